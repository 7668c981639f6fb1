namespace Engine;

/// <summary>The ears of the scene: one overall volume and pause for everything that plays.</summary>
public static class AudioListener
{
    private static float master = 1f;

    static AudioListener() => EngineLoop.OnReset(() =>
    {
        master = 1f;
        pause = false;
    });

    /// <summary>Overall linear volume in [0, 1].</summary>
    public static float volume
    {
        get => master;
        set => master = float.IsNaN(value) ? master : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true no source advances or sounds.</summary>
    public static bool pause { get; set; }
}
