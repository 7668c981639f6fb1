/*
 * Looks up the splash, page containers and dialogs afresh on each call and keeps no reference to
 * them, so callers get null or a skipped call when a screen is absent.
 */
using BriskoGames.Vistelle;

/// <summary>The game's screens as the rules and the bot reach them: the splash, the play and win pages, the dialogs.</summary>
public sealed class GameScreens : IGameScreens
{
    public void LoadingEnding()
    {
        if (LoadingManager.Instance != null) LoadingManager.Instance.LoadingEnding();
    }

    public IPlayPage? PlayPage => ViewController.Instance?.GetInjectionInstance<UI_PlayContainer>();

    /// <summary>
    /// Fills in the summary at once, then hands back the performance for the caller to run; null
    /// means there is no win container to play it.
    /// </summary>
    public IEnumerator? WinPerformance(LevelSummary summary)
    {
        var win = ViewController.Instance?.GetInjectionInstance<UI_WinContainer>();
        if (win is null) return null;
        win.ShowSummary(summary);
        return win.WinPerformance(summary.Stars);
    }

    public void ShowLoss(LevelSummary summary) =>
        ViewController.Instance?.GetInjectionInstance<UI_LoseContainer>()?.ShowSummary(summary);

    public bool PauseMenuOpen => UI_PauseMenu.Instance is { IsOpen: true };

    public Button? OpenDialogButton()
    {
        var menu = UI_PauseMenu.Instance;
        // The quit confirmation is tested before the menu, so with both open the cancel button
        // wins over resume.
        if (menu is { QuitConfirmOpen: true }) return menu.cancelQuitButton;
        return menu is not null && menu.IsOpen ? menu.resumeButton : Object.FindObjectOfType<UI_MessageBox>()?.GetComponentInChildren<Button>();
    }
}
