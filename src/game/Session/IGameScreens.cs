/// <summary>
/// What the rules and the bot need of the game's screens. The screens are built on the rules and use them, so the
/// rules reach them only through this face, which the scene builder hands to the rules object.
/// </summary>
public interface IGameScreens
{
    /// <summary>Starts the loading screen's ending animation when the splash is still up.</summary>
    void LoadingEnding();

    /// <summary>The play page of the page controller, or null in a scene without pages.</summary>
    IPlayPage? PlayPage { get; }

    /// <summary>
    /// Fills the win page with the level's summary and returns its star animation, or null when there is no win page.
    /// </summary>
    IEnumerator? WinPerformance(LevelSummary summary);

    /// <summary>Fills the lose page, just shown, with the level's summary.</summary>
    void ShowLoss(LevelSummary summary);

    /// <summary>The button an open dialog waits on (Resume of the pause menu, a message box's), or null.</summary>
    Button? OpenDialogButton();

    /// <summary>True while the pause menu is open, whatever the game state says.</summary>
    bool PauseMenuOpen { get; }
}
