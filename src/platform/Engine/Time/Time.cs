namespace Engine;

/// <summary>Frame timing, set by <see cref="EngineLoop"/> at the start of every step; the values live in the running <see cref="EngineRuntime"/>.</summary>
public static class Time
{
    private static State S => EngineRuntime.Current.time;

    public static float deltaTime { get => S.deltaTime; internal set => S.deltaTime = value; }
    public static float unscaledDeltaTime { get => S.unscaledDeltaTime; internal set => S.unscaledDeltaTime = value; }
    public static float time { get => S.time; internal set => S.time = value; }
    public static float unscaledTime { get => S.unscaledTime; internal set => S.unscaledTime = value; }
    public static float realtimeSinceStartup { get => S.realtimeSinceStartup; internal set => S.realtimeSinceStartup = value; }
    public static double realtimeSinceStartupAsDouble { get => S.realtimeSinceStartupAsDouble; internal set => S.realtimeSinceStartupAsDouble = value; }
    public static float fixedTime { get => S.fixedTime; internal set => S.fixedTime = value; }
    public static float fixedUnscaledTime { get => S.fixedUnscaledTime; internal set => S.fixedUnscaledTime = value; }
    public static float timeSinceLevelLoad => time;
    public static int frameCount { get => S.frameCount; internal set => S.frameCount = value; }
    public static bool inFixedTimeStep { get => S.inFixedTimeStep; internal set => S.inFixedTimeStep = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;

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
