namespace Engine;

/// <summary>The ears of the scene: one overall volume and pause for everything that plays.</summary>
public static class AudioListener
{
    private static State S => EngineRuntime.Current.audioListener;

    /// <summary>Overall linear volume in [0, 1].</summary>
    public static float volume
    {
        get => S.master;
        set => S.master = float.IsNaN(value) ? S.master : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true no source advances or sounds.</summary>
    public static bool pause
    {
        get => S.pause;
        set => S.pause = value;
    }

    /// <summary>One run's listener settings, at their defaults.</summary>
    internal sealed class State
    {
        internal float master = 1f;
        internal bool pause;
    }
}
