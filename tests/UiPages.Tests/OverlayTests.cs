/*
 * Checks how overlays are shown, replaced, replayed and left on top of a page, and which requests
 * the controller refuses. Each test settles a full page first, then sends overlay requests and
 * compares live instances, alpha, parents and log messages. Overlays with the same state share one
 * slot, keyed by the state, and an overlay without a state has a slot of its own. Requests made
 * without stepping in between meet a transition that is still running, so the place of each Settle
 * call decides which case is tested.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class OverlayTests
{
    [Fact]
    public void Same_slot_requests_are_refused_while_it_shows_or_when_the_page_is_already_there()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        // The second request comes in the same frame and meets the running transition. After
        // Settle the same request is refused for another reason, because the page is already
        // there. An unknown name fails on a third path.
        Assert.NotNull(c.ShowOverlayViewPage("O3"));
        Assert.Null(c.ShowOverlayViewPage("O3"));
        Assert.Equal(1, f.Errors("The Overlay page with same state O3 is in Transition, ignore the ShowOverlayViewPage call."));
        f.Settle();
        Assert.Null(c.ShowOverlayViewPage("O3"));
        Assert.Equal(1, f.Errors("The Overlay page O3 is in already exsit, ignore the ShowOverlayViewPage call."));
        Assert.Null(c.ShowOverlayViewPage("Nope"));
        Assert.Equal(1, f.Errors("No overlay viewPage match the name: Nope  found"));
        // O3 has no state, so its slot key is its page name with the prefix vp_. Overlays with a
        // state are listed under the state name instead.
        Assert.Equal(["vp_O3"], c.GetCurrentOverpageNames());
    }

    [Fact]
    public void A_replay_plays_the_show_again_in_place()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();
        var u = f.Live("O3", f.U)!;
        var group = u.canvasGroup!;
        Assert.Equal(1f, group.alpha);
        // The same instance must fade in again, not a new one. Three frames are 0.05 s of the 0.25
        // s fade, so alpha is clearly above 0 and below 1; a show that did not restart would still
        // read 1.
        Assert.NotNull(f.Controller.ShowOverlayViewPage("O3", RePlayOnShowWhileSamePage: true));
        Assert.Same(u, f.Live("O3", f.U));
        f.Host.Step(3);
        Assert.InRange(group.alpha, 0.01f, 0.9f);
        f.Settle();
        Assert.Equal(1f, group.alpha);
        Assert.True(PageFixture.Visible(u));
    }

    [Fact]
    public void An_overlay_of_the_same_state_replaces_the_elements_it_does_not_use_with_their_fade_and_a_warning()
    {
        using var f = new PageFixture(fx =>
        {
            // Item 1 of O2 is Z. The override is stored as text with a type tag and must arrive as
            // a real bool on Z's CanvasGroup, which is checked after the change.
            var ignore = new ViewElementPropertyOverrideData { targetComponentType = "CanvasGroup", targetPropertyName = "ignoreParentGroups" };
            ignore.Value.s_Type = PropertyOverride.S_Type._bool;
            ignore.Value.StringValue = "true";
            fx.PageOf("O2").viewPageItems[1].overrideDatas.Add(ignore);
        });
        f.ChangeAndSettle("C");
        f.Controller.ShowOverlayViewPage("O1");
        f.Settle();
        var x = f.Live("O1", f.X)!;
        var y = f.Live("O1", f.Y)!;
        f.Controller.ShowOverlayViewPage("O2");
        // 0.1 s into a 0.25 s fade, X must be partly transparent: it is dropped by O2 but fades
        // out instead of vanishing.
        f.StepSeconds(0.1f);
        Assert.InRange(x.canvasGroup!.alpha, 0.05f, 0.95f);
        Assert.Equal(1, f.Warnings("X not exsit in next page"));
        f.Settle();
        Assert.False(x.IsShowed);
        Assert.True(f.Live("O2", f.Z)!.canvasGroup!.ignoreParentGroups);
        // Y is on both overlays, so its instance is carried over rather than left and shown anew.
        Assert.Same(y, f.Live("O2", f.Y));
        Assert.True(PageFixture.Visible(y));
        Assert.True(PageFixture.Visible(f.Live("O2", f.Z)));
        // O2 took over the slot of O1, so there is one entry, and the state now reports O2 as its
        // occupant.
        Assert.Equal(["OS"], f.Controller.GetCurrentOverpageNames());
        Assert.True(f.Controller.IsOverPageStateLive("OS", out var occupant));
        Assert.Equal("O2", occupant);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_while_showing_is_refused_unless_it_waits_for_the_show(bool wait)
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var c = f.Controller;
        c.ShowOverlayViewPage("O3");
        var done = false;
        // Sent with no step after the show, so the show is still running. Without waiting, the
        // call returns null and the overlay stays; with waiting, it returns a coroutine that
        // leaves once the show is over.
        var leave = c.LeaveOverlayViewPage("O3", OnComplete: () => done = true, waitForShowFinish: wait);
        if (!wait)
        {
            Assert.Null(leave);
            Assert.Equal(1, f.Errors("The Overlay page O3 is in Transition, ignore the LeaveOverlayViewPage call."));
            f.Settle();
            Assert.True(c.IsOverPageLive("O3", false));
            return;
        }
        Assert.NotNull(leave);
        Assert.Equal(1, f.Log.Entries.Count(e => e.Message.EndsWith("Leave Overlay Page wait for pervious page")));
        Assert.False(c.IsOverPageLive("O3", true) && done);
        // The second argument of IsOverPageLive decides whether an overlay that is leaving still
        // counts. Live with true but not with false is therefore the leaving phase, and a second
        // leave is refused during it.
        f.Host.StepUntil(() => c.IsOverPageLive("O3", true) && !c.IsOverPageLive("O3", false), 120);
        Assert.True(c.IsOverPageLive("O3", true));
        Assert.Null(c.LeaveOverlayViewPage("O3"));
        Assert.Equal(1, f.Errors("The Overlay page O3 is in Leaving, ignore the LeaveOverlayViewPage call."));
        f.Settle();
        Assert.True(done);
        Assert.False(c.HasOverlayPageLive());
        Assert.False(f.Live("O3", f.U)!.IsShowed);
    }

    [Fact]
    public void Leaving_an_overlay_that_is_not_live_still_leaves_its_elements_and_keeps_the_slot_map()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("C");
        f.Controller.ShowOverlayViewPage("O1");
        f.Settle();
        // O3 was never shown. The call logs an error yet still returns a coroutine, and the slot
        // held by O1 must survive it.
        Assert.NotNull(f.Controller.LeaveOverlayViewPage("O3"));
        Assert.Equal(1, f.Errors("No live overlay viewPage of name: O3 found, try to fix."));
        f.Settle();
        Assert.Equal(["OS"], f.Controller.GetCurrentOverpageNames());
    }

    [Fact]
    public void A_unique_element_borrowed_from_the_page_goes_back_to_the_page_when_the_overlay_leaves()
    {
        // U is unique, so page A and overlay O3 compete for one instance. Showing O3 moves that
        // instance away from the page.
        using var f = new PageFixture(fx => fx.PageOf("A").viewPageItems.Add(PageFixture.Item(fx.U)));
        f.ChangeAndSettle("A");
        var u = f.Live("A", f.U)!;
        // Remembered before the overlay takes U, so the later check compares with the very same
        // parent and not just one of the same name.
        var pageRoot = u.transform.parent;
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();
        Assert.Same(u, f.Live("O3", f.U));
        Assert.Equal("Page_O3", u.transform.parent!.name);
        f.Controller.LeaveOverlayViewPage("O3");
        f.Settle();
        Assert.Same(pageRoot, u.transform.parent);
        Assert.True(PageFixture.Visible(u));
        Assert.Equal(1, f.Warnings("ViewElement : UTry to back to origin Transfrom parent : Page_FullPage"));
    }

    [Fact]
    public void A_unique_element_borrowed_from_the_state_goes_back_to_the_state_when_the_overlay_leaves()
    {
        // Here the state S owns U, not the page. U is therefore absent from the page's live
        // elements, and its way home has to be found through the state.
        using var f = new PageFixture(fx => fx.StateOf("S").viewPageItems.Add(PageFixture.Item(fx.U)));
        f.ChangeAndSettle("A");
        var u = f.LiveInState("S", f.U)!;
        var stateParent = u.transform.parent;
        Assert.DoesNotContain(u, f.Controller.currentLiveElementsInViewPage);
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();
        Assert.Equal("Page_O3", u.transform.parent!.name);

        f.Controller.LeaveOverlayViewPage("O3");
        f.Settle();

        Assert.Same(stateParent, u.transform.parent);
        Assert.True(PageFixture.Visible(u));
        Assert.Equal(1, f.Warnings("ViewElement : UTry to back to origin Transfrom parent : Page_FullPage"));
    }

    [Fact]
    public void During_a_page_change_a_borrowed_unique_element_leaves_with_the_overlay_and_the_next_page_shows_it_again()
    {
        using var f = new PageFixture(fx =>
        {
            fx.PageOf("A").viewPageItems.Add(PageFixture.Item(fx.U));
            fx.PageOf("B").viewPageItems.Add(PageFixture.Item(fx.U));
        });
        f.ChangeAndSettle("A");
        var u = f.Live("A", f.U)!;
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();

        // The change to B is started but not stepped, so the overlay leaves in the middle of a
        // page transition.
        Assert.NotNull(f.Change("B"));
        Assert.True(f.Controller.IsPageTransition);
        Assert.NotNull(f.Controller.LeaveOverlayViewPage("O3"));

        // During the change U is not handed back to A: it starts to leave at once and no return is
        // logged. B lists U too, so it shows the element again under the page root.
        Assert.True(u.OnLeaveWorking);
        Assert.Equal(0, f.Warnings("Try to back to origin"));
        f.Settle();
        Assert.True(PageFixture.Visible(u));
        Assert.Equal("Page_FullPage", u.transform.parent!.name);
        Assert.False(f.Controller.HasOverlayPageLive());
    }

    [Fact]
    public void An_overlay_show_completes_after_its_show_time_plus_its_longest_delay()
    {
        using var f = new PageFixture(fx => fx.PageOf("O3").viewPageItems[0].delayIn = 0.3f);
        f.ChangeAndSettle("A");
        var start = Time.unscaledTime;
        var completedAfter = -1f;

        // The time is taken before the request and read in the callback. 0.3 s delay plus 0.25 s
        // fade is 0.55 s; the range up to 0.6 s leaves room for about three frames of 1/60 s.
        f.Controller.ShowOverlayViewPage("O3", OnComplete: () => completedAfter = Time.unscaledTime - start);
        f.Settle();

        // The fade takes 0.25 s and starts after the 0.3 s delay.
        Assert.InRange(completedAfter, 0.54f, 0.6f);
        Assert.True(PageFixture.Visible(f.Live("O3", f.U)));
    }

    [Fact]
    public void Leave_all_leaves_every_slot_once()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("C");
        // O1 uses the slot of OS and O3 its own, so both can be shown in the same frame without
        // one refusing the other.
        f.Controller.ShowOverlayViewPage("O1");
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();
        var leaves = 0;
        f.Controller.OnOverlayPageLeave += (_, _) => leaves++;
        f.Controller.TryLeaveAllOverlayPage();
        // The second call finds both overlays already leaving and must not raise the event again,
        // so the count stays at 2.
        f.Controller.TryLeaveAllOverlayPage();
        f.Settle();
        Assert.Equal(2, leaves);
        Assert.False(f.Controller.HasOverlayPageLive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_overlay_that_takes_no_time_still_completes_a_frame_later_and_is_in_transition_until_then(bool leave)
    {
        // Switching an object on or off takes no time, unlike the fade. It is set on the template
        // before the controller starts, so the live instance uses it.
        using var f = new PageFixture(fx => fx.U.transition = ViewElement.TransitionType.ActiveSwitch);
        f.ChangeAndSettle("A");
        var completed = false;
        if (leave)
        {
            f.Controller.ShowOverlayViewPage("O3");
            f.Settle();
            Assert.NotNull(f.Controller.LeaveOverlayViewPage("O3", OnComplete: () => completed = true));
        }
        else
        {
            Assert.NotNull(f.Controller.ShowOverlayViewPage("O3", OnComplete: () => completed = true));
            // Even a show without duration holds its transition until a later frame, so a leave in
            // the same frame is refused.
            Assert.Null(f.Controller.LeaveOverlayViewPage("O3"));
            Assert.Equal(1, f.Errors("The Overlay page O3 is in Transition, ignore the LeaveOverlayViewPage call."));
        }

        // No frame has passed since the request, so the callback must not have run inside the call
        // itself.
        Assert.False(completed);
        Assert.True(f.Controller.IsOverlayTransition);
        f.Host.Step(2);
        Assert.True(completed);
        Assert.False(f.Controller.IsOverlayTransition);
        // After a show the overlay is live, after a leave it is not, so the expected value is the
        // opposite of the row's flag.
        Assert.Equal(!leave, f.Controller.IsOverPageLive("O3", false));
    }

    [Fact]
    public void Leave_warnings_name_the_element_by_its_template()
    {
        using var f = new PageFixture(fx =>
        {
            fx.PageOf("A").viewPageItems.Add(PageFixture.Item(fx.U));
            // The item gets a name that differs from its template. The warning must say U, and
            // Badge must not appear in any warning.
            fx.PageOf("O3").viewPageItems[0].name = "Badge";
        });
        f.ChangeAndSettle("A");
        f.Controller.ShowOverlayViewPage("O3");
        f.Settle();

        f.Controller.LeaveOverlayViewPage("O3");
        f.Settle();

        Assert.Equal(1, f.Warnings("ViewElement : UTry to back to origin Transfrom parent : Page_FullPage"));
        Assert.Equal(0, f.Warnings("Badge"));
    }
}
