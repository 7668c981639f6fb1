namespace BriskoGames.Vistelle;

/// <summary>Global settings of the page framework.</summary>
[Serializable]
public class VistelleBaseSetting
{
    /// <summary>Kept with the setting; the page flow does not read it (a page's own IsNavigation decides).</summary>
    public bool UseNavigationSetting;

    /// <summary>Expected name of the scene object that carries the page controller.</summary>
    public string? ViewControllerObjectPath;

    /// <summary>The UI root (canvas) template instantiated under the page controller at start.</summary>
    public GameObject? UIRoot;

    /// <summary>Kept with the setting; not read at run time.</summary>
    public GameObject? UIRootScene;
    /// <summary>The configured upper bound of computed waits, in seconds; read through <see cref="MaxWaitingTime"/>, which never allows more than 1.</summary>
    public float _maxWaitingTime = 1.5f;
    /// <summary>Seconds between page requests that are recorded as separate; requests are never refused for it.</summary>
    public float minimumTimeInterval = 0.2f;
    /// <summary>The layout break points items may name, in order; all start off (<see cref="ViewController.SetBreakPoint"/> turns one on).</summary>
    public List<string> userBreakPoints = new();

    /// <summary>Upper bound of computed show and leave waits, never beyond one second.</summary>
    public float MaxWaitingTime => Math.Clamp(_maxWaitingTime, 0f, 1f);

    /// <summary>The same list as <see cref="userBreakPoints"/>.</summary>
    public List<string> breakPoints => userBreakPoints;
}
