using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

/// <summary>The handlers of the lobby and result buttons; each receives the clicked component, which it does not use.</summary>
public class UIManager : MonoBehaviourLifeCycle
{
    /// <summary>The game's rules object; when the scene leaves it unset, the application's game-play data is used.</summary>
    public MainGamePlayData? gamePlaydata;

    private MainGamePlayData? GamePlayData
    {
        get
        {
            if (Object.IsAlive(gamePlaydata)) return gamePlaydata;
            var app = ApplicationController.Instance;
            if (!Object.IsAlive(app) || !app.IsInit) return null;
            gamePlaydata = app.GetGamePlayController().GetGamePlayData<MainGamePlayData>();
            return gamePlaydata;
        }
    }

    private GamePlayController? Controller => GamePlayData?.gamePlayController;

    public override void Init()
    {
    }

    /// <summary>Starts a game unless a page change is running (a second tap while the lobby leaves is ignored).</summary>
    public void OnPlayButtonClick(Component? c)
    {
        _ = c;
        var view = ViewController.Instance;
        if (Object.IsAlive(view) && view!.IsPageTransition) return;
        var app = ApplicationController.Instance;
        if (!Object.IsAlive(app)) return;
        app.StartGame();
    }

    public void OnExitGameButtonClick(Component? c)
    {
        _ = c;
        Controller?.QuitGamePlay();
    }

    public void OnGameResultClick(Component? c)
    {
        _ = c;
        GamePlayData?.ResultComplete();
    }

    public void OnGameWinBtnClick(Component? c)
    {
        _ = c;
        Controller?.SuccessGamePlay();
    }

    public void OnGameLoseBtnClick(Component? c)
    {
        _ = c;
        Controller?.FailedGamePlay();
    }
}
