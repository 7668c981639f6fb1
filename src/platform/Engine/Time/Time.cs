namespace Engine;

/// <summary>Frame timing, set by <see cref="EngineLoop"/> at the start of every step.</summary>
public static class Time
{
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float realtimeSinceStartup { get; internal set; }
    public static double realtimeSinceStartupAsDouble { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float fixedUnscaledTime { get; internal set; }
    public static float timeSinceLevelLoad => time;
    public static int frameCount { get; internal set; }
    public static bool inFixedTimeStep { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static float fixedUnscaledDeltaTime => fixedDeltaTime;

    private static float scale = 1f;

    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = realtimeSinceStartup = fixedTime = fixedUnscaledTime = 0f;
        realtimeSinceStartupAsDouble = 0d;
        frameCount = 0;
        inFixedTimeStep = false;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        scale = 1f;
    }
}
