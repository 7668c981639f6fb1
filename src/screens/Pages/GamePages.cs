using BriskoGames.Vistelle;

/// <summary>
/// The element templates the game's pages show, by the names the pages file gives them, built in this order. Each
/// template is built by the folder of the page (or dialog) that shows it, beside its behaviour; a new page adds its
/// folder, its row here, its name to <see cref="ViewPages"/> and its entry in the pages file.
/// </summary>
public static class GamePages
{
    public static readonly IReadOnlyList<UiTemplate> Templates =
    [
        new("PlayBar", PlayBarTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha, Unique: true),
        new("Dimmer", DimmerTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha),
        new("Scrim", ScrimTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha),
        new("DragHint", DragHintTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha, Unique: true),
        new("WinPanel", WinPanelTemplate.Build, ViewElement.TransitionType.Animator, Unique: true),
        new("LosePanel", LosePanelTemplate.Build, ViewElement.TransitionType.Animator, Unique: true),
        new("LoadingOverlay", LoadingOverlayTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha),
        new("MessageBox", MessageBoxTemplate.Build),
        new("MessageBubble", MessageBubbleTemplate.Build),
        new("NavigationBar", NavigationBarTemplate.Build),
        new("WelcomeHeader", WelcomeHeaderTemplate.Build, ViewElement.TransitionType.CanvasGroupAlpha),
        new("WelcomePlay", WelcomePlayTemplate.Build, ViewElement.TransitionType.Animator),
        new("WelcomeTools", WelcomeCardTemplate.Tools, ViewElement.TransitionType.Animator),
        new("WelcomeSettings", WelcomeCardTemplate.Settings, ViewElement.TransitionType.Animator),
        new("ResultPanel", ResultPanelTemplate.Build, ViewElement.TransitionType.Animator),
    ];
}
