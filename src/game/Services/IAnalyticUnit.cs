/// <summary>An analytics back end that receives the level events, each with the level's display name.</summary>
public interface IAnalyticUnit
{
    void LevelStartedEvent(string level);

    void LevelRestartEvent(string level);

    void LevelFailedEvent(string level);

    void LevelCompleteEvent(string level);
}
