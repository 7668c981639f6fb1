/*
 * Checks the analytics manager's log lines, its single instance and the way it passes level events
 * to registered units. The instance belongs to the running engine, so a host is created before the
 * manager is used, and a new host gives a new manager. Recording units write into one shared list,
 * which shows both the order of the calls and where an event stopped.
 */
namespace Game.Tests.Screens;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stands in for an analytics service: it notes each event as name:event:level, or fails on the
    /// one named in `throwOn`.
    /// </summary>
    private sealed class RecordingUnit(List<string> calls, string name, string? throwOn = null) : IAnalyticUnit
    {
        public void LevelStartedEvent(string level) => Record("Started", level);

        public void LevelRestartEvent(string level) => Record("Restart", level);

        public void LevelFailedEvent(string level) => Record("Failed", level);

        public void LevelCompleteEvent(string level) => Record("Complete", level);

        private void Record(string evt, string level)
        {
            // Throws before the call is added, so a failed event leaves no entry in the list.
            if (evt == throwOn) throw new InvalidOperationException(name + " broke");
            calls.Add($"{name}:{evt}:{level}");
        }
    }

    /// <summary>
    /// Pairs each call with its full log line; the calls are delegates so that one test body can
    /// serve all four.
    /// </summary>
    public static TheoryData<Action<AnalyticsManager>, string> Events => new()
    {
        { m => m.LevelStartedEvent("3"), "[ Analytics ] Started. Level 3" },
        { m => m.LevelRestartEvent("3"), "[ Analytics ] Restart. Level 3" },
        { m => m.LevelFailedEvent("3"), "[ Analytics ] Failed. Level 3" },
        { m => m.LevelCompleteEvent("3"), "[ Analytics ] Complete. Level 3" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void WithoutUnits_EachEventWritesExactlyItsLine(Action<AnalyticsManager> send, string line)
    {
        send(AnalyticsManager.Instance);

        // Asks for a single entry in the whole log, so creating the manager must not write
        // anything either.
        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(LogType.Log, entry.Type);
        Assert.Equal(line, entry.Message);
    }

    /// <summary>
    /// A unit is registered first, so the empty list on the second instance shows that nothing was
    /// carried over.
    /// </summary>
    [Fact]
    public void TheInstance_IsReadyOnFirstUse_AndFreshAfterAnEngineReset()
    {
        var first = AnalyticsManager.Instance;
        first.RegisterAnalyticUnit(new EmptyAnalyticUnit());
        Assert.True(first.IsInit);

        using var next = new HeadlessHost();
        Assert.NotSame(first, AnalyticsManager.Instance);
        Assert.Empty(AnalyticsManager.Instance.Units);
    }

    /// <summary>
    /// Counts the calls as well as the entries, because a unit kept twice would report the level
    /// twice.
    /// </summary>
    [Fact]
    public void RegisteringAUnitTwice_KeepsOneEntry()
    {
        var calls = new List<string>();
        var unit = new RecordingUnit(calls, "a");
        var manager = AnalyticsManager.Instance;

        manager.RegisterAnalyticUnit(unit);
        manager.RegisterAnalyticUnit(unit);
        manager.LevelCompleteEvent("1");

        Assert.Single(manager.Units);
        Assert.Equal(["a:Complete:1"], calls);
    }

    /// <summary>
    /// Units are called in the order they were registered. On Started, a records, b throws and c is
    /// not reached; on Failed all three record, so b stays registered after its fault.
    /// </summary>
    [Fact]
    public void AThrowingUnit_StopsLaterUnitsForThatEventOnly_AndTheCallerNeverSeesIt()
    {
        var calls = new List<string>();
        var manager = AnalyticsManager.Instance;
        manager.RegisterAnalyticUnit(new RecordingUnit(calls, "a"));
        manager.RegisterAnalyticUnit(new RecordingUnit(calls, "b", throwOn: "Started"));
        manager.RegisterAnalyticUnit(new RecordingUnit(calls, "c"));

        manager.LevelStartedEvent("7");
        manager.LevelFailedEvent("7");

        Assert.Equal(["a:Started:7", "a:Failed:7", "b:Failed:7", "c:Failed:7"], calls);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("b broke", error.Message);
        // The error also names the unit's type, which tells a reader of the log which unit broke.
        Assert.Contains("RecordingUnit", error.Message);
    }
}
