using BriskoGames.Vistelle;

namespace Buzzcut.Demos;

/// <summary>
/// Switches the page-flow demo's pages and overlays for its buttons, and plays the flow once by itself so
/// screenshots show each step without input (timeline seconds count 60-per-second frames, see <see cref="DemoTimeline"/>).
/// </summary>
public sealed class PageFlowDriver : MonoBehaviour
{
    public const float PageBAt = 2f;
    public const float NoticeAt = 4f;
    public const float NoticeLeaveAt = 5.5f;
    public const float PageCAt = 6f;
    public const float ConfirmAt = 8f;
    public const float ConfirmLeaveAt = 10f;
    public const float BackToAAt = 10.5f;

    public bool autoRun = true;

    private IEnumerator Start()
    {
        // The controller builds its tables on its first frame.
        yield return null;
        Go(PageFlowDemo.PageA);
        if (!autoRun) yield break;
        (float at, Action step)[] timeline =
        [
            (PageBAt, () => Go(PageFlowDemo.PageB)),
            (NoticeAt, () => Show(PageFlowDemo.Notice)),
            (NoticeLeaveAt, () => Leave(PageFlowDemo.Notice)),
            (PageCAt, () => Go(PageFlowDemo.PageC)),
            (ConfirmAt, () => Show(PageFlowDemo.Confirm)),
            (ConfirmLeaveAt, () => Leave(PageFlowDemo.Confirm)),
            (BackToAAt, () => Go(PageFlowDemo.PageA)),
        ];
        var start = Time.frameCount;
        foreach (var (at, step) in timeline)
        {
            yield return DemoTimeline.Until(start, at);
            step();
        }
    }

    public void Go(string page) => ViewControllerBase.FullPageChanger().SetPage(page).Show();

    /// <summary>Shows the overlay, or leaves it when it is already up.</summary>
    public void Toggle(string overlay)
    {
        var vc = ViewController.Instance;
        if (vc is not null && vc.IsOverPageLive(overlay, false)) Leave(overlay);
        else Show(overlay);
    }

    private static void Show(string overlay) => ViewControllerBase.OverlayPageChanger().SetPage(overlay).Show();

    private static void Leave(string overlay) => ViewControllerBase.OverlayPageChanger().SetPage(overlay).Leave();
}
