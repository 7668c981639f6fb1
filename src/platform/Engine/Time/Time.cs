namespace Engine;

/// <summary>Frame timing, set by <see cref="EngineLoop"/> at the start of every step; the values live in the running <see cref="EngineRuntime"/>.</summary>
public static class Time
{
    private static State S => EngineRuntime.Current.time;

    /// <summary>Seconds of game time this frame: the real frame time capped at <see cref="maximumDeltaTime"/>, times <see cref="timeScale"/> (0 while paused). Inside <c>FixedUpdate</c> it reads <see cref="fixedDeltaTime"/>. Multiply speeds by it in <c>Update</c>.</summary>
    public static float deltaTime { get => S.deltaTime; internal set => S.deltaTime = value; }
    /// <summary>Seconds of real frame time this frame, capped at <see cref="maximumDeltaTime"/>, ignoring <see cref="timeScale"/>: for menus and effects that run while paused.</summary>
    public static float unscaledDeltaTime { get => S.unscaledDeltaTime; internal set => S.unscaledDeltaTime = value; }
    /// <summary>Seconds of game time since the engine started (the sum of <see cref="deltaTime"/>), advanced just before <c>Update</c>.</summary>
    public static float time { get => S.time; internal set => S.time = value; }
    /// <summary>Seconds of capped real time since the engine started (the sum of <see cref="unscaledDeltaTime"/>).</summary>
    public static float unscaledTime { get => S.unscaledTime; internal set => S.unscaledTime = value; }
    /// <summary>Seconds since the engine started, uncapped, as a float (loses precision after many hours: prefer <see cref="realtimeSinceStartupAsDouble"/>). Headless it follows the fixed steps, not the wall clock.</summary>
    public static float realtimeSinceStartup { get => S.realtimeSinceStartup; internal set => S.realtimeSinceStartup = value; }
    /// <summary>Seconds since the engine started, uncapped, as a double.</summary>
    public static double realtimeSinceStartupAsDouble { get => S.realtimeSinceStartupAsDouble; internal set => S.realtimeSinceStartupAsDouble = value; }
    /// <summary>Game time of the current or last fixed step, in seconds (the sum of fixed steps taken).</summary>
    public static float fixedTime { get => S.fixedTime; internal set => S.fixedTime = value; }
    /// <summary>Kept for callers: the loop does not advance it, so it stays 0; use <see cref="fixedTime"/> or <see cref="unscaledTime"/>.</summary>
    public static float fixedUnscaledTime { get => S.fixedUnscaledTime; internal set => S.fixedUnscaledTime = value; }
    /// <summary>The same as <see cref="time"/>: not reset by scene loads.</summary>
    public static float timeSinceLevelLoad => time;
    /// <summary>The number of the current frame: 1 in the first frame, one more each step.</summary>
    public static int frameCount { get => S.frameCount; internal set => S.frameCount = value; }
    /// <summary>True while the fixed steps run (inside <c>FixedUpdate</c>, physics messages and fixed-step coroutines).</summary>
    public static bool inFixedTimeStep { get => S.inFixedTimeStep; internal set => S.inFixedTimeStep = value; }
    /// <summary>The length of one fixed step in game seconds (0.02 by default): each frame runs as many fixed steps as the accumulated game time holds, possibly none or several. 0 or less turns fixed steps off.</summary>
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    /// <summary>The longest frame time counted, in seconds (1/3 by default): after a stall the game moves on by at most this, instead of jumping.</summary>
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }
    /// <summary>The same as <see cref="fixedDeltaTime"/>.</summary>
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;

    /// <summary>How fast game time runs: 1 normal, 0 paused (negative counts as 0). Scales <see cref="deltaTime"/>, fixed steps, timed waits and tweens that do not ignore it; audio, real-time waits and UI fades are not affected. A change takes effect from the next frame.</summary>
    public static float timeScale
    {
        get => S.scale;
        set => S.scale = value < 0f ? 0f : value;
    }

    /// <summary>Starts the clocks of the running runtime over.</summary>
    internal static void Reset() => EngineRuntime.Current.time = new State();

    /// <summary>The frame timing of one runtime; a new one starts from the defaults.</summary>
    internal sealed class State
    {
        public float deltaTime;
        public float unscaledDeltaTime;
        public float time;
        public float unscaledTime;
        public float realtimeSinceStartup;
        public double realtimeSinceStartupAsDouble;
        public float fixedTime;
        public float fixedUnscaledTime;
        public int frameCount;
        public bool inFixedTimeStep;
        public float fixedDeltaTime = 0.02f;
        public float maximumDeltaTime = 1f / 3f;
        public float scale = 1f;
    }
}
