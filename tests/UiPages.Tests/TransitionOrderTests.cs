/*
 * Records callbacks and events in lists while overlays are shown and left, then compares the whole
 * sequence, so a wrong order fails as well as a missing call. Several tests make two requests in a
 * row before stepping a frame, which sets a show and a leave against each other. The last test
 * covers full-page changes: a coroutine waits on the value that a deferred ChangePage returns.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

/// <summary>
/// The order in which shows, leaves and chained changes happen, as a caller that waits on them sees it: the game
/// waits on these for the loading overlay around an interstitial and for the message bubble.
/// </summary>
public class TransitionOrderTests
{
    [Fact]
    public void An_overlay_show_calls_back_in_order_and_its_elements_are_placed_under_its_page()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        var order = new List<string>();
        c.OnOverlayPageShow += (_, e) => order.Add("event " + e.currentViewPage?.name);

        // OnStart and OnChanged come before the event, and OnComplete comes last, when
        // IsOverlayTransition is already false.
        c.ShowOverlayViewPage("O3", RePlayOnShowWhileSamePage: true,
            OnStart: () => order.Add("start"),
            OnChanged: () => order.Add("changed"),
            OnComplete: () => order.Add("complete " + c.IsOverlayTransition));
        f.Settle();

        Assert.Equal(["start", "changed", "event O3", "complete False"], order);
        // Replay on the first show still places the element: there is nothing to replay yet.
        var u = f.Live("O3", f.U)!;
        Assert.Equal("Page_O3", u.transform.parent!.name);
        Assert.True(PageFixture.Visible(u));
        Assert.Equal(1f, u.canvasGroup!.alpha);
    }

    [Fact]
    public void A_leave_that_waits_for_the_show_starts_only_once_the_show_is_complete()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        var order = new List<string>();
        c.ShowOverlayViewPage("O3", OnComplete: () => order.Add("shown"));
        // The handler samples alpha as the leave begins. A value of 1 proves that the fade-in had
        // ended; a leave that did not wait would record less.
        c.OnOverlayPageLeave += (_, _) => order.Add("leave at alpha " + f.Live("O3", f.U)!.canvasGroup!.alpha);

        Assert.NotNull(c.LeaveOverlayViewPage("O3", OnComplete: () => order.Add("left"), waitForShowFinish: true));
        f.Settle();

        Assert.Equal(["shown", "leave at alpha 1", "left"], order);
        Assert.False(c.HasOverlayPageLive());
    }

    [Fact]
    public void Showing_the_overlay_again_as_its_show_completes_cancels_a_leave_waiting_for_that_show()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        var left = false;
        // The second show is requested from the first one's OnComplete, before the waiting leave
        // gets its turn. The newer show wins, and the leave is dropped without calling its
        // OnComplete.
        c.ShowOverlayViewPage("O3", OnComplete: () => c.ShowOverlayViewPage("O3", RePlayOnShowWhileSamePage: true));
        c.LeaveOverlayViewPage("O3", OnComplete: () => left = true, waitForShowFinish: true);
        f.Settle();
        // Sixty more frames give a late leave time to act before its absence is asserted.
        f.Host.Step(60);

        Assert.False(left);
        Assert.True(c.IsOverPageLive("O3", false));
        Assert.True(PageFixture.Visible(f.Live("O3", f.U)));
    }

    [Fact]
    public void A_leave_of_an_overlay_that_was_not_up_does_not_take_away_the_slot_of_one_shown_meanwhile()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        // Shown and left once, so the page's element exists and a second leave takes its out-time.
        c.ShowOverlayViewPage("O3");
        f.Settle();
        c.LeaveOverlayViewPage("O3");
        f.Settle();

        // O3 is already down, yet this leave is accepted and runs for the element's out-time, so
        // the show that follows overlaps with it.
        Assert.NotNull(c.LeaveOverlayViewPage("O3"));
        Assert.NotNull(c.ShowOverlayViewPage("O3"));
        f.Settle();

        // The slot now belongs to the newer show. When the older leave ends, it must not remove
        // that entry.
        Assert.Equal(["vp_O3"], c.GetCurrentOverpageNames());
        Assert.True(c.IsOverPageLive("O3", false));
        Assert.True(PageFixture.Visible(f.Live("O3", f.U)));
    }

    [Fact]
    public void An_overlay_counts_as_up_only_while_its_own_page_holds_the_slot()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("C");
        var c = f.Controller;
        Assert.False(c.IsOverPageLive("O3", true));

        c.ShowOverlayViewPage("O1");
        f.Settle();
        Assert.True(c.IsOverPageLive("O1", false));
        Assert.False(c.IsOverPageLive("O2", true));
        // An unknown name gives false and one logged error, not an exception.
        Assert.False(c.IsOverPageLive("Nope", true));
        Assert.Equal(1, f.Errors("No view page match Nope Found"));

        c.LeaveOverlayViewPage("O1");
        // No frame has passed since the leave was requested. With false the overlay stops counting
        // as up at once; with true it still counts while it is leaving.
        Assert.False(c.IsOverPageLive("O1", false));
        Assert.True(c.IsOverPageLive("O1", true));
    }

    [Fact]
    public void A_caller_waiting_on_a_deferred_change_resumes_once_that_change_is_complete()
    {
        using var f = new PageFixture();
        var c = f.Controller;
        var completed = new List<string>();
        string? seen = null;
        c.ChangePage("A", OnComplete: () => completed.Add("A"));
        // A is still changing, so C is deferred. The value returned has to stand for the whole
        // change to C, not just for the wait until A is done.
        var deferred = c.ChangePage("C", OnComplete: () => completed.Add("C"), AutoWaitPreviousPageFinish: true)!;

        // StartCoroutine runs Wait up to its first yield at once, so it is already waiting when
        // the first frame is stepped.
        c.StartCoroutine(Wait());
        f.Settle();

        // The expected text is "C A,C". Resuming when only A was complete would leave C out of the
        // list, and never resuming would leave seen null.
        Assert.Equal("C " + string.Join(",", ["A", "C"]), seen);
        Assert.Equal("C", c.currentViewPage.name);

        IEnumerator Wait()
        {
            yield return deferred;
            seen = c.currentViewPage.name + " " + string.Join(",", completed);
        }
    }
}
