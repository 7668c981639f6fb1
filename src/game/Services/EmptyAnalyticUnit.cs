/// <summary>An analytics unit that ignores every event.</summary>
public sealed class EmptyAnalyticUnit : IAnalyticUnit
{
    public void LevelStartedEvent(string level)
    {
    }

    public void LevelRestartEvent(string level)
    {
    }

    public void LevelFailedEvent(string level)
    {
    }

    public void LevelCompleteEvent(string level)
    {
    }
}
