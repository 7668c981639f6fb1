using BriskoGames.Vistelle;

/// <summary>The game's screens as the rules and the bot reach them: the splash, the play and win pages, the dialogs.</summary>
public sealed class GameScreens : IGameScreens
{
    public void LoadingEnding()
    {
        if (LoadingManager.Instance != null) LoadingManager.Instance.LoadingEnding();
    }

    public IPlayPage? PlayPage => ViewController.Instance?.GetInjectionInstance<UI_PlayContainer>();

    public IEnumerator? WinPerformance(int stars) =>
        ViewController.Instance?.GetInjectionInstance<UI_WinContainer>()?.WinPerformance(stars);

    public bool PauseMenuOpen => UI_PauseMenu.Instance is { IsOpen: true };

    public Button? OpenDialogButton()
    {
        var menu = UI_PauseMenu.Instance;
        return menu is not null && menu.IsOpen ? menu.resumeButton : Object.FindObjectOfType<UI_MessageBox>()?.GetComponentInChildren<Button>();
    }
}
