/// <summary>Every level finished in this run, in order; the executable's report and its --levels limit read it.</summary>
public static class LevelResultLog
{
    private static readonly List<LevelResult> results = new();

    static LevelResultLog() => EngineLoop.OnReset(results.Clear);

    public static IReadOnlyList<LevelResult> Results => results;

    public static event Action<LevelResult>? LevelFinished;

    public static void Add(LevelResult result)
    {
        results.Add(result);
        LevelFinished?.Invoke(result);
    }
}
