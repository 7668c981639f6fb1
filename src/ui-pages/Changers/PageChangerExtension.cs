namespace BriskoGames.Vistelle;

/// <summary>
/// Show and leave forms for any changer, and the polled-wait forms that task executors can wait on (a yielded
/// engine task handle is not something an executor routine can wait for; a polled wait is).
/// </summary>
public static class PageChangerExtension
{
    public static Coroutine? Show(this PageChanger changer) => changer._Show();

    public static WaitForStandardYieldInstruction Show(this PageChanger changer, bool customYieldInstruction) =>
        new(PageChanger.viewController, changer._Show());

    public static WaitForStandardYieldInstruction Leave(this OverlayPageChanger changer, bool customYieldInstruction) =>
        new(PageChanger.viewController, changer.Leave());
}
