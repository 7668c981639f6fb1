/*
 * Drives the page-flow demo scene on a headless host and checks which page, view state and overlay
 * the view controller reports as time passes. One test follows the flow the scene runs unattended,
 * stepping by the gaps between the driver's time constants; the other lets that flow end, then
 * works the control bar by taps. Both register and load the scene on a host of their own and end
 * by requiring a log without errors or exceptions.
 */
using BriskoGames.Vistelle;
using Buzzcut;
using Buzzcut.Demos;
using Game.Tests.Screens;

namespace Game.Tests.Galleries;

public sealed class PageFlowDemoTests
{
    [Fact]
    public void Flow_goes_A_B_notice_C_confirm_and_back_without_errors()
    {
        using var host = ScreenHost.Create();
        SceneManager.RegisterScene(PageFlowDemo.Name, PageFlowDemo.Build);
        SceneManager.LoadScene(PageFlowDemo.Name);
        // This second stays in the sum of all later steps, so each check falls one second after
        // its driver constant: the first at 1 + PageBAt, the next at 1 + NoticeAt. Transitions
        // have that long to finish.
        host.StepSeconds(1f);
        var vc = ViewController.Instance!;
        Assert.Equal(PageFlowDemo.PageA, vc.currentViewPage.name);
        Assert.Equal("Lobby", vc.currentViewState.name);

        host.StepSeconds(PageFlowDriver.PageBAt);
        Assert.Equal(PageFlowDemo.PageB, vc.currentViewPage.name);

        host.StepSeconds(PageFlowDriver.NoticeAt - PageFlowDriver.PageBAt);
        Assert.True(vc.IsOverPageLive(PageFlowDemo.Notice, false));

        host.StepSeconds(PageFlowDriver.PageCAt - PageFlowDriver.NoticeAt);
        Assert.Equal(PageFlowDemo.PageC, vc.currentViewPage.name);
        Assert.Equal("Shop", vc.currentViewState.name);
        Assert.False(vc.IsOverPageLive(PageFlowDemo.Notice, false));

        host.StepSeconds(PageFlowDriver.ConfirmAt - PageFlowDriver.PageCAt);
        Assert.True(vc.IsOverPageLive(PageFlowDemo.Confirm, false));

        // With the extra second this check comes two seconds after BackToAAt, when the overlay
        // must be closed and page A current again.
        host.StepSeconds(PageFlowDriver.BackToAAt - PageFlowDriver.ConfirmAt + 1f);
        Assert.False(vc.IsOverPageLive(PageFlowDemo.Confirm, false));
        Assert.Equal(PageFlowDemo.PageA, vc.currentViewPage.name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Buttons_toggle_an_overlay_and_switch_pages()
    {
        using var host = ScreenHost.Create();
        SceneManager.RegisterScene(PageFlowDemo.Name, PageFlowDemo.Build);
        SceneManager.LoadScene(PageFlowDemo.Name);
        // Let the unattended flow finish first; it ends back on page A.
        host.StepSeconds(PageFlowDriver.BackToAAt + 1.5f);
        var vc = ViewController.Instance!;

        // The same button opens and closes the overlay, so the second press must come after the
        // first has taken full effect.
        Press(host, "ConfirmButton");
        host.StepSeconds(1f);
        Assert.True(vc.IsOverPageLive(PageFlowDemo.Confirm, false));
        Press(host, "ConfirmButton");
        host.StepSeconds(1f);
        Assert.False(vc.IsOverPageLive(PageFlowDemo.Confirm, false));

        Press(host, "CButton");
        host.StepSeconds(1.5f);
        Assert.Equal(PageFlowDemo.PageC, vc.currentViewPage.name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>Taps the centre of the named control-bar button on screen.</summary>
    private static void Press(HeadlessHost host, string name)
    {
        var button = Object.FindObjectsOfType<Button>().Single(b => b.name == name);
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their midpoint is the centre: (100, 20) and
        // (180, 60) give (140, 40). The point goes to the tap unconverted, which needs a canvas
        // whose world units are screen pixels.
        var centre = (corners[0] + corners[2]) * 0.5f;
        host.Tap(new Vector2(centre.X, centre.Y));
    }
}
