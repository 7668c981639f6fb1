/// <summary>
/// The game's one channel for level analytics: logs each event and forwards it to every registered unit.
/// A unit that throws is logged and stops the later units for that event only.
/// </summary>
public sealed class AnalyticsManager : IAnalyticUnit
{
    private static readonly PerRun<AnalyticsManager> instance = new(static () => new AnalyticsManager { isInit = true });

    private readonly List<IAnalyticUnit> units = new();
    private bool isInit;

    /// <summary>This run's channel, made on first use.</summary>
    public static AnalyticsManager Instance => instance.Value;

    public bool IsInit => isInit;

    public IReadOnlyList<IAnalyticUnit> Units => units;

    public void Init() => isInit = true;

    public void RegisterAnalyticUnit(IAnalyticUnit unit)
    {
        if (!units.Contains(unit)) units.Add(unit);
    }

    public void LevelStartedEvent(string level) => Send("[ Analytics ] Started. Level ", level, static (u, l) => u.LevelStartedEvent(l));

    public void LevelRestartEvent(string level) => Send("[ Analytics ] Restart. Level ", level, static (u, l) => u.LevelRestartEvent(l));

    public void LevelFailedEvent(string level) => Send("[ Analytics ] Failed. Level ", level, static (u, l) => u.LevelFailedEvent(l));

    public void LevelCompleteEvent(string level) => Send("[ Analytics ] Complete. Level ", level, static (u, l) => u.LevelCompleteEvent(l));

    public void LogException(Exception e) => Debug.LogError(e.ToString());

    private void Send(string prefix, string level, Action<IAnalyticUnit, string> call)
    {
        Debug.Log(prefix + level);
        try
        {
            foreach (var unit in units) call(unit, level);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }
}
