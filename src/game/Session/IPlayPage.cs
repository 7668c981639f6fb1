/// <summary>The play page as the rules drive it: the level's number, the score and progress bars, the hearts, shown or hidden.</summary>
public interface IPlayPage
{
    /// <summary>Shows the level at this zero-based index (and the one after it).</summary>
    void SetStage(int index);

    /// <summary>The tool's way to the goal, 0 at the start and 1 at the goal.</summary>
    void SetProgress(float progress);

    /// <summary>The share of the stage's hairs shaved so far.</summary>
    void SetScore(float ratio);

    /// <summary>The hearts left: the row shows that many, and one lost since the last call pops out.</summary>
    void SetHearts(int hearts);

    void Show();

    void Hide();
}
