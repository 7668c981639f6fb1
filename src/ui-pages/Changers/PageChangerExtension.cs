namespace BriskoGames.Vistelle;

/// <summary>
/// Show and leave forms for any changer, and the polled-wait forms that task executors can wait on (a yielded
/// engine task handle is not something an executor routine can wait for; a polled wait is).
/// </summary>
public static class PageChangerExtension
{
    /// <summary>Starts the changer's request (a full-page change or an overlay show); returns its coroutine, or null when refused.</summary>
    public static Coroutine? Show(this PageChanger changer) => changer._Show();

    /// <summary>Starts the changer's request and returns a polled wait on it, for routines run by a task executor (which cannot wait on a coroutine handle). The flag only picks this form; its value is not read.</summary>
    public static WaitForStandardYieldInstruction Show(this PageChanger changer, bool customYieldInstruction) =>
        new(PageChanger.viewController, changer._Show());

    /// <summary>Starts the overlay's leave and returns a polled wait on it, for routines run by a task executor. The flag only picks this form.</summary>
    public static WaitForStandardYieldInstruction Leave(this OverlayPageChanger changer, bool customYieldInstruction) =>
        new(PageChanger.viewController, changer.Leave());
}
