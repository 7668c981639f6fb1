using BriskoGames.Vistelle;

/// <summary>
/// How a finished level is shown: the win page with its stars and the camera's win framing, the tool thrown off
/// the head before the loss page, and the tap that goes on.
/// </summary>
public static class ResultPresentation
{
    /// <summary>The "Win" overlay over a hidden play page, the camera's win framing, then the star animation.</summary>
    public static IEnumerator Win(IGameScreens? screens, IPlayPage? playPage, FollowCamera camera, LevelSummary summary)
    {
        ShowOverlay(ViewPages.Win);
        playPage?.Hide();
        camera.SetCameraWin();
        var performance = screens?.WinPerformance(summary);
        if (performance != null) yield return performance;
    }

    /// <summary>The camera lets go, the tool is thrown off the head, and half a second later the "Lose" overlay.</summary>
    public static IEnumerator Lose(IGameScreens? screens, FollowCamera camera, Player player, LevelSummary summary)
    {
        camera.Active = false;
        Player.Throw(player.rigid);
        yield return Executor.Sleep(0.5f);
        ShowOverlay(ViewPages.Lose);
        screens?.ShowLoss(summary);
    }

    /// <summary>
    /// Waits for a fresh tap (a finger still down from play must lift first), or for <paramref name="chosen"/> to
    /// turn true (the card's button was clicked).
    /// </summary>
    public static IEnumerator WaitForTap(Func<bool> chosen)
    {
        while (Input.GetMouseButton(0) && !chosen()) yield return null;
        while (!TapDown() && !chosen()) yield return null;
        LevelResultLog.NoteContinued();
    }

    /// <summary>A tap on the result screen: the pointer, Space, Enter or the gamepad's A.</summary>
    public static bool TapDown() =>
        Input.GetMouseButtonDown(0) || Input.confirmKeyDown;

    private static void ShowOverlay(string page)
    {
        if (ViewController.Instance != null) ViewController.OverlayPageChanger().SetPage(page).Show();
    }
}
