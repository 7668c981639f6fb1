/// <summary>Every level finished in this run, in order; the executable's report and its --levels limit read it.</summary>
public static class LevelResultLog
{
    private static readonly PerRun<State> state = new(static () => new State());

    private static State S => state.Value;

    public static IReadOnlyList<LevelResult> Results => S.results;

    /// <summary>Result screens the player left with a tap (or a key that acts as one).</summary>
    public static int ResultsContinued => S.resultsContinued;

    /// <summary>The farthest the player rolled the tool each way in this run, in degrees (positive is left).</summary>
    public static float RollMin => S.rollMin;

    public static float RollMax => S.rollMax;

    /// <summary>Levels started over from the pause menu; they count as neither won nor lost.</summary>
    public static int LevelsRestarted => S.levelsRestarted;

    public static void NoteContinued() => S.resultsContinued++;

    public static void NoteRestarted() => S.levelsRestarted++;

    public static void NoteRoll(float degrees)
    {
        var s = S;
        if (degrees < s.rollMin) s.rollMin = degrees;
        if (degrees > s.rollMax) s.rollMax = degrees;
    }

    /// <summary>Raised as each level's result is added; listeners belong to the run.</summary>
    public static event Action<LevelResult>? LevelFinished
    {
        add => S.levelFinished += value;
        remove => S.levelFinished -= value;
    }

    /// <summary>
    /// Adds the result, then tells each listener. A listener that throws is logged and the others still hear it:
    /// the level's own steps go on whatever a listener does.
    /// </summary>
    public static void Add(LevelResult result)
    {
        S.results.Add(result);
        if (S.levelFinished is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LevelResult>)listener)(result);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private sealed class State
    {
        internal readonly List<LevelResult> results = new();
        internal int resultsContinued;
        internal int levelsRestarted;
        internal float rollMin;
        internal float rollMax;
        internal Action<LevelResult>? levelFinished;
    }
}
