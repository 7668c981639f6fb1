/*
 * Checks how the page changers of ViewControllerBase are handed out, configured, shown and reused.
 * Each test sets up its own fixture, asks for a changer through the static calls, chains its
 * settings and lets the page change settle before it reads the controller. Reuse is judged by
 * object identity, so the order of asking, showing and asking again matters. The last test covers
 * asking with no controller alive.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class ChangerTests
{
    [Fact]
    public void Factory_changers_start_reset_and_come_back_after_a_default_completion()
    {
        using var f = new PageFixture();
        var first = ViewControllerBase.FullPageChanger();
        // Both settings are moved away from the values that Reset must restore, or the two asserts
        // below would hold without it.
        first.SetIgnoreTimeScale(false).SetWaitPreviousPageFinish(true);
        first.Reset();
        Assert.True(first.ignoreTimeScale);
        Assert.False(first.waitPreviousPageFinish);
        Assert.NotNull(first.SetPage("A").Show());
        f.Settle();
        Assert.Equal("A", f.Controller.currentViewPage.name);
        // The change to A has completed, so the changer is free again: the next request returns
        // the same object with its target page cleared.
        var again = ViewControllerBase.FullPageChanger();
        Assert.Same(first, again);
        Assert.Equal(string.Empty, again.targetPage);
        Assert.True(again.RecyclesOnComplete);

        // With a completion callback of the caller's own, the changer is not handed out again
        // after it completes, so a reference the caller keeps stays theirs.
        var custom = ViewControllerBase.FullPageChanger().SetPage("B").OnComplete(() => { });
        custom.Show();
        f.Settle();
        Assert.NotSame(custom, ViewControllerBase.FullPageChanger());
    }

    [Fact]
    public void A_recycled_overlay_changer_comes_back_with_every_setting_reset()
    {
        using var f = new PageFixture();
        var used = ViewControllerBase.OverlayPageChanger()
            .SetPage("O3").SetTweenTime(1.5f).SetReplayWhileSamePage(true).SetIgnoreTransition(true)
            .SetIgnoreTimeScale(false).SetWaitPreviousPageFinish(true);
        // Nothing is shown here: the changer is given back by hand, so the reset is tested apart
        // from any page change.
        ViewControllerBase.RecoveryChanger(used);

        var again = ViewControllerBase.OverlayPageChanger();

        Assert.Same(used, again);
        Assert.Equal((0.4f, false, false, true, false, string.Empty),
            (again.tweenTime, again.replayWhileSamePage, again.ignoreTransition, again.ignoreTimeScale, again.waitPreviousPageFinish, again.targetPage));
    }

    [Fact]
    public void Overlay_changers_have_no_changed_step_and_refusals_return_null()
    {
        using var f = new PageFixture();
        var overlay = ViewControllerBase.OverlayPageChanger();
        // The refusal leaves the changer usable: the same object shows O3 further down.
        var ex = Assert.Throws<InvalidOperationException>(() => overlay.OnChanged(() => { }));
        Assert.Equal("Overpage doesn't have callback of OnChanged.", ex.Message);
        Assert.Equal(0.4f, overlay.tweenTime);
        // A must be the current page first, as Show returns null only because the page asked for
        // is already up.
        f.ChangeAndSettle("A");
        Assert.Null(ViewControllerBase.FullPageChanger().SetPage("A").Show());
        Assert.NotNull(overlay.SetPage("O3").Show());
        f.Settle();
        Assert.Null(ViewControllerBase.OverlayPageChanger().SetPage("O3").Show());
    }

    [Fact]
    public void The_polled_wait_works_inside_an_executor_routine()
    {
        using var f = new PageFixture();
        var steps = new List<string>();
        // Each wait is followed by a log entry that reads the transition flag at that moment, so
        // an executor that resumed too early would log True.
        IEnumerator Flow()
        {
            steps.Add("ask A");
            yield return ViewControllerBase.FullPageChanger().SetPage("A").Show(true);
            steps.Add("A done " + f.Controller.IsPageTransition);
            yield return ViewControllerBase.OverlayPageChanger().SetPage("O3").Show(true);
            steps.Add("O3 shown " + f.Controller.IsOverlayTransition);
            yield return ViewControllerBase.OverlayPageChanger().SetPage("O3").Leave(true);
            steps.Add("O3 left " + f.Controller.HasOverlayPageLive());
        }
        var executor = new Executor();
        executor.Add(Flow());
        // The condition does the work as well: every check resumes the executor by one frame's
        // delta, and the wait throws if the routine needs more than 300 frames.
        f.Host.StepUntil(() =>
        {
            executor.Resume(Time.deltaTime);
            return executor.finished;
        }, 300);
        Assert.Equal(["ask A", "A done False", "O3 shown False", "O3 left False"], steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_running_page_controller_asking_for_a_changer_says_so(bool controllerGone)
    {
        // Two ways to have no controller: a scene that never made one, and one whose controller is
        // destroyed after it ran.
        using var f = controllerGone ? new PageFixture() : new SceneFixture();
        if (f is PageFixture pages)
        {
            Object.Destroy(pages.Controller.gameObject);
            f.Step();
        }

        // The methods are stored uncalled, so that each one throws inside Assert.Throws.
        foreach (var ask in new Func<object>[] { ViewControllerBase.FullPageChanger, ViewControllerBase.OverlayPageChanger })
        {
            var error = Assert.Throws<InvalidOperationException>(ask);
            Assert.Equal("No page controller is running.", error.Message);
        }
    }
}

