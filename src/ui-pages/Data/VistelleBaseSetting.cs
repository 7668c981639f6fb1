namespace BriskoGames.Vistelle;

/// <summary>Global settings of the page framework.</summary>
[Serializable]
public class VistelleBaseSetting
{
    public bool UseNavigationSetting;

    /// <summary>Expected name of the scene object that carries the page controller.</summary>
    public string? ViewControllerObjectPath;

    /// <summary>The UI root (canvas) template instantiated under the page controller at start.</summary>
    public GameObject? UIRoot;

    public GameObject? UIRootScene;
    public float _maxWaitingTime = 1.5f;
    public float minimumTimeInterval = 0.2f;
    public List<string> userBreakPoints = new();

    /// <summary>Upper bound of computed show and leave waits, never beyond one second.</summary>
    public float MaxWaitingTime => Math.Clamp(_maxWaitingTime, 0f, 1f);

    public List<string> breakPoints => userBreakPoints;
}
