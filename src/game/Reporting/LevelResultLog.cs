/// <summary>Every level finished in this run, in order; the executable's report and its --levels limit read it.</summary>
public static class LevelResultLog
{
    private static readonly List<LevelResult> results = new();

    static LevelResultLog() => EngineLoop.OnReset(Clear);

    public static IReadOnlyList<LevelResult> Results => results;

    /// <summary>Result screens the player left with a tap (or a key that acts as one).</summary>
    public static int ResultsContinued { get; private set; }

    /// <summary>The farthest the player rolled the tool each way in this run, in degrees (positive is left).</summary>
    public static float RollMin { get; private set; }

    public static float RollMax { get; private set; }

    public static void NoteContinued() => ResultsContinued++;

    public static void NoteRoll(float degrees)
    {
        if (degrees < RollMin) RollMin = degrees;
        if (degrees > RollMax) RollMax = degrees;
    }

    private static void Clear()
    {
        results.Clear();
        ResultsContinued = 0;
        RollMin = RollMax = 0f;
    }

    public static event Action<LevelResult>? LevelFinished;

    public static void Add(LevelResult result)
    {
        results.Add(result);
        LevelFinished?.Invoke(result);
    }
}
