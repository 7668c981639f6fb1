namespace Engine;

/// <summary>The ears of the scene: one overall volume and pause for everything that plays.</summary>
public static class AudioListener
{
    private static State S => EngineRuntime.Current.audioListener;

    /// <summary>Overall linear volume, 0..1 (clamped; NaN is ignored), multiplying every source; 1 by default. Not stored: set it again at start-up from your own saved setting. A game without a mixer mutes everything here.</summary>
    public static float volume
    {
        get => S.master;
        set => S.master = float.IsNaN(value) ? S.master : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true no source advances or sounds (every voice holds its place); false resumes them. Independent of <see cref="Time.timeScale"/>.</summary>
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
