/*
 * Checks full-page changes from request to completion: which elements are kept, moved, left or
 * shown, which requests are refused or deferred, and in what order callbacks and events come.
 * Pages A and B belong to state S and page C to state T, so A to B stays within a state while a
 * change to C crosses states. Y is an item of both A and B and is the usual kept element; X is on
 * A and C, and Z on B. A typical test settles on one page, requests the next, then settles again
 * or steps part of the way to look inside the change. Instances are compared by reference, since
 * keeping and pooling are about which instance is used.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class PageChangeTests
{
    [Fact]
    public void A_to_B_keeps_Y_and_moves_it_while_X_leaves_and_Z_shows()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var x = f.Live("A", f.X);
        var y = f.Live("A", f.Y);
        Assert.True(PageFixture.Visible(x));
        Assert.True(PageFixture.Visible(y));
        // On A the element sits directly under the page root. B's item names another parent, so
        // the same instance has to be moved there.
        Assert.Equal("Page_FullPage", y!.transform.parent!.name);

        f.ChangeAndSettle("B");
        Assert.Same(y, f.Live("B", f.Y));
        Assert.True(PageFixture.Visible(y));
        Assert.Same(f.RightSlot, y.transform.parent);
        // The position is relative to the new parent, so zero means that no offset from the old
        // place was carried over.
        Assert.Equal(Vector3.Zero, y.rectTransform.anchoredPosition3D);
        Assert.False(x!.gameObject.activeSelf);
        Assert.False(x.IsShowed);
        Assert.True(PageFixture.Visible(f.Live("B", f.Z)));
        Assert.Equal("B", f.Controller.currentViewPage.name);
        Assert.Equal("A", f.Controller.lastViewPage!.name);
    }

    [Fact]
    public void A_kept_element_tweens_to_its_new_place_with_quad_ease_out()
    {
        using var f = new PageFixture(fx =>
        {
            // Item 0 of B is the one for Y. It gets x = 100 as its target and a 0.4 s tween, so
            // stepping 0.2 s stops half way.
            var b = fx.PageOf("B").viewPageItems[0];
            b.defaultTransformDatas.parentPath = "";
            b.defaultTransformDatas.rectTransformData.anchoredPosition = new Vector3(100, 0, 0);
            b.TweenTime = 0.4f;
        });
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!;
        f.Change("B");
        f.Host.StepSeconds(0.2f);
        var midway = y.rectTransform.anchoredPosition3D.X;
        // Quad ease-out is ahead of linear half way: 100 * (1 - 0.5^2) = 75.
        Assert.InRange(midway, 65f, 85f);
        f.Settle();
        Assert.Equal(100f, y.rectTransform.anchoredPosition3D.X, 3);
        Assert.True(PageFixture.Visible(y));
    }

    /// <summary>
    /// WithPervious shows the next page along with the leave, AfterPervious waits out the 0.25 s
    /// leave fade, and Custom uses the page's own wait, which is 0.5 s in this fixture's data.
    /// </summary>
    [Theory]
    [InlineData(ViewPageTransitionTimingType.WithPervious, 0f)]
    [InlineData(ViewPageTransitionTimingType.AfterPervious, 0.25f)]
    [InlineData(ViewPageTransitionTimingType.Custom, 0.5f)]
    public void The_next_page_waits_as_its_timing_asks(ViewPageTransitionTimingType timing, float expectedWait)
    {
        using var f = new PageFixture(fx => fx.PageOf("B").viewPageTransitionTimingType = timing);
        f.ChangeAndSettle("A");
        var start = Time.time;
        float? shownAt = null;
        f.Change("B");
        var z = f.Live("B", f.Z)!;
        // The condition is tested as frames are stepped, and ??= keeps the first time at which Z
        // counts as shown. The limit of 120 stops the loop if that never happens, and the null
        // check then fails.
        f.Host.StepUntil(() =>
        {
            if (z.IsShowed) shownAt ??= Time.time;
            return shownAt is not null;
        }, 120);
        Assert.NotNull(shownAt);
        // Three frames of slack cover the change starting a frame after its request and the show
        // being noticed only on a frame step. The lower slack is for float rounding.
        Assert.InRange(shownAt!.Value - start, expectedWait - 0.001f, expectedWait + 3 * PageFixture.Frame);
    }

    [Fact]
    public void State_elements_stay_within_a_state_and_leave_across_states_with_one_state_event()
    {
        using var f = new PageFixture();
        var stateChanges = new List<(string?, string?)>();
        // Subscribed before the first page, so that entering S from no state is recorded too, as
        // ("S", "").
        f.Controller.OnViewStateChange += (_, e) => stateChanges.Add((e.currentViewState?.name, e.lastViewState?.name));
        f.ChangeAndSettle("A");
        var header = f.LiveInState("S", f.H);
        Assert.True(PageFixture.Visible(header));
        f.ChangeAndSettle("B");
        Assert.Same(header, f.LiveInState("S", f.H));
        Assert.True(PageFixture.Visible(header));
        // Still a single entry after A and B, because moving between two pages of S raises no
        // state event.
        Assert.Equal([("S", "")], stateChanges);

        f.ChangeAndSettle("C");
        Assert.False(header!.IsShowed);
        Assert.Equal([("S", ""), ("T", "S")], stateChanges);
        Assert.Equal("T", f.Controller.currentViewState.name);
    }

    [Fact]
    public void Refused_requests_return_null_with_their_warnings()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var events = 0;
        // Attached after A has settled, so the count of 1 below is B's start alone. The refused
        // requests for A and C must not raise the event.
        f.Controller.OnViewPageChangeStart += (_, _) => events++;
        Assert.Null(f.Change("A"));
        Assert.Equal(1, f.Warnings("The ViewPage request to change is same as current ViewPage, nothing will happen!"));

        Assert.NotNull(f.Change("B"));
        // B has been requested but not settled, so this call falls inside its transition and,
        // without the auto-wait option, is refused and not queued.
        Assert.Null(f.Change("C"));
        Assert.Equal(1, f.Warnings("Page is in Transition. You can set AutoWaitPreviousPageFinish to 'True'"));
        Assert.Equal(1, events);
        f.Settle();
        Assert.Equal("B", f.Controller.currentViewPage.name);
    }

    [Fact]
    public void An_unknown_page_is_an_error_and_leaves_no_transition_behind()
    {
        using var f = new PageFixture();
        f.Change("Nope");
        Assert.Equal(1, f.Errors("No view page match Nope Found"));
        // One frame is stepped so that an exception in a change that had been started after all
        // would reach the log before it is counted.
        f.Host.Step();
        Assert.Equal(0, f.Log.Count(LogType.Exception));
        Assert.False(f.Controller.IsPageTransition);
        // A request made during a transition without auto-wait returns null, so a non-null result
        // proves that the failed one let go.
        Assert.NotNull(f.Change("A"));
    }

    [Fact]
    public void An_auto_wait_request_runs_after_the_first_change_with_its_own_time_scale()
    {
        using var f = new PageFixture(fx => fx.PageOf("C").viewPageTransitionTimingType = ViewPageTransitionTimingType.Custom);
        var completed = new List<string>();
        f.Controller.ChangePage("A", OnComplete: () => completed.Add("A"));
        // The deferred request returns a non-null result at once. It alone passes ignoreTimeScale:
        // false, so the two changes run on different clocks.
        Assert.NotNull(f.Controller.ChangePage("C", OnComplete: () => completed.Add("C"), AutoWaitPreviousPageFinish: true, ignoreTimeScale: false));
        // A is not current yet: it becomes current at its change's step, a frame after the request.
        Assert.Equal(1, f.Warnings("Page is in Transition but AutoWaitPreviousPageFinish Leaving page is [] Entering page is [A] next page is [C]"));
        // Scaled time stops the deferred change's custom wait, not the first change's real-time waits.
        Time.timeScale = 0f;
        f.Host.StepUntil(() => completed.Count == 1, 120);
        Assert.Equal(["A"], completed);
        f.Host.Step(60);
        // After 60 frames with scaled time stopped, C must not be shown, current and completed all
        // together, which would mean that its wait had run on real time.
        Assert.False(f.Live("C", f.X)!.IsShowed && f.Controller.currentViewPage.name == "C" && completed.Count == 2);
        // Scaled time has to move again before settling, or C's custom wait could not run out.
        Time.timeScale = 1f;
        f.Settle();
        Assert.Equal(["A", "C"], completed);
        Assert.Equal("C", f.Controller.currentViewPage.name);
    }

    [Fact]
    public void A_change_without_a_wait_still_runs_as_a_task_so_a_second_request_that_frame_is_in_transition()
    {
        using var f = new PageFixture();
        var shown = false;

        Assert.NotNull(f.Controller.ChangePage("A", OnChanged: () => shown = true));

        // Nothing past the wait step has run inside the request.
        Assert.Equal("", f.Controller.currentViewPage.name);
        Assert.False(shown);
        Assert.True(f.Controller.IsPageTransition);
        Assert.Null(f.Controller.ChangePage("A"));
        Assert.Equal(1, f.Warnings("Page is in Transition. You can set AutoWaitPreviousPageFinish"));
        // A is not current yet, so asking for it again is refused because of the running
        // transition and not as a repeat of the current page.
        Assert.Equal(0, f.Warnings("same as current ViewPage"));

        f.Host.Step();
        Assert.Equal("A", f.Controller.currentViewPage.name);
        Assert.True(shown);
        f.Settle();
        Assert.Null(f.Controller.ChangePage("A"));
        // Now that A is current and at rest, the same call is refused for the other reason.
        Assert.Equal(1, f.Warnings("same as current ViewPage"));
    }

    [Fact]
    public void A_page_and_its_state_that_use_one_template_each_keep_their_own_element_on_coming_back()
    {
        // X becomes an item of both page A and state S, so A needs two live instances of one
        // template at the same time.
        using var f = new PageFixture(fx => fx.StateOf("S").viewPageItems.Add(PageFixture.Item(fx.X)));
        f.ChangeAndSettle("A");
        var stateX = f.LiveInState("S", f.X);
        Assert.NotSame(stateX, f.Live("A", f.X));

        f.ChangeAndSettle("B");
        f.ChangeAndSettle("A");

        var pageX = f.Live("A", f.X);
        // A to B stays within S, so the state's instance is never left, while the page's own is
        // left and requested again. On return the page must not take over the one that the state
        // still holds.
        Assert.Same(stateX, f.LiveInState("S", f.X));
        Assert.NotSame(stateX, pageX);
        Assert.True(PageFixture.Visible(pageX));
        Assert.True(PageFixture.Visible(stateX));
    }

    [Fact]
    public void A_change_within_a_state_places_the_states_elements_again_for_the_active_break_points()
    {
        using var f = new PageFixture(fx =>
        {
            // The state's item gets a second placement: y is 120 while Wide is active and 0
            // otherwise.
            var wide = new BreakPointViewElementTransform { breakPointName = "Wide" };
            wide.transformData.rectTransformData.anchoredPosition = new Vector3(0, 120, 0);
            fx.StateOf("S").viewPageItems[0].breakPointViewElementTransforms.Add(wide);
            // Added to the template before a page is shown, so the live header has the component.
            fx.H.gameObject.AddComponent<ViewElementLifeCycle>();
        });
        f.ChangeAndSettle("A");
        var header = f.LiveInState("S", f.H)!;
        Assert.Equal(0f, header.rectTransform.anchoredPosition3D.Y);
        var changed = 0;
        // Only a call with true adds 1, so the count of 1 below means that the kept header was
        // told of a show exactly once.
        header.GetComponent<ViewElementLifeCycle>()!.OnChangePageHandler.AddListener(show => changed += show ? 1 : 0);

        f.Controller.SetBreakPoint("Wide");
        // The header is not shown anew here, as B is in the same state. The new break point can
        // reach it only if a change also places kept state elements again.
        f.ChangeAndSettle("B");

        Assert.Same(header, f.LiveInState("S", f.H));
        Assert.Equal(120f, header.rectTransform.anchoredPosition3D.Y, 3);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void An_element_of_the_old_state_that_the_next_page_uses_stays_and_only_moves()
    {
        // C belongs to state T, so H would leave along with S. As an item of C it is needed by the
        // next page as well.
        using var f = new PageFixture(fx => fx.PageOf("C").viewPageItems.Add(PageFixture.Item(fx.H)));
        f.ChangeAndSettle("A");
        var header = f.LiveInState("S", f.H)!;

        f.Change("C");
        f.Host.Step();

        // Looked at after a single frame, because a leave followed by a new show would look the
        // same once everything had settled. By now the instance already belongs to C's item.
        Assert.Same(header, f.Live("C", f.H));
        Assert.False(header.OnLeaveWorking);
        f.Settle();
        Assert.True(PageFixture.Visible(header));
    }

    [Fact]
    public void Leaving_and_showing_elements_fade_over_their_time_and_the_live_lists_hold_only_what_is_on_screen()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!;
        var header = f.LiveInState("S", f.H)!;

        f.Change("C");
        f.StepSeconds(0.1f);

        var x = f.Live("C", f.X)!;
        // C uses neither Y, an item of A, nor the header of S, so both are fading out at this
        // moment.
        Assert.All(new[] { y, header }, e => Assert.InRange(e.canvasGroup!.alpha, 0.05f, 0.95f));
        f.Settle();
        // X is on both A and C and is the only element left. Those that faded out must be off the
        // list by the end of the change.
        Assert.Equal([x], f.Controller.currentLiveElements);
        f.ChangeAndSettle("B");
        var z = f.Live("B", f.Z)!;
        Assert.Equal(1f, z.canvasGroup!.alpha);
        // The order of the live list is not part of the rule, so both sides are sorted by instance
        // id. B has three elements: Y, Z and the header of S.
        Assert.Equal(new[] { f.Live("B", f.Y)!, z, f.LiveInState("S", f.H)! }.OrderBy(e => e.GetInstanceID()), f.Controller.currentLiveElements.OrderBy(e => e.GetInstanceID()));
    }

    [Fact]
    public void A_change_started_from_OnComplete_keeps_its_own_transition()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var chained = false;
        // The change to C is accepted only if B's change has let go of the transition before it
        // calls OnComplete. Otherwise chained stays false.
        f.Controller.ChangePage("B", OnComplete: () => chained = f.Change("C") is not null);
        f.Host.StepUntil(() => chained, 240);

        // B's change must not clear the flag after its callback returns, or it would wipe out the
        // transition that C has just taken.
        Assert.True(f.Controller.IsPageTransition);
        Assert.Null(f.Controller.ChangePage("A"));
        Assert.Equal(1, f.Warnings("Page is in Transition."));
        f.Settle();
        Assert.Equal("C", f.Controller.currentViewPage.name);
    }

    [Fact]
    public void Two_items_of_one_template_each_get_their_own_element_and_kept_elements_stay_on_coming_back()
    {
        // C now has two items of template X, so a single instance cannot serve both.
        using var f = new PageFixture(fx => fx.PageOf("C").viewPageItems.Add(PageFixture.Item(fx.X)));
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!;
        f.ChangeAndSettle("B");
        f.ChangeAndSettle("A");
        Assert.Same(y, f.Live("A", f.Y));

        f.ChangeAndSettle("C");
        // Live looks elements up by template and cannot tell these two items apart, so the
        // instance is read from each item directly.
        var items = f.PageOf("C").viewPageItems.Select(i => i.runtimeViewElement).ToList();
        Assert.Equal(2, items.Distinct().Count());
        Assert.All(items, e => Assert.True(PageFixture.Visible(e)));
    }

    [Fact]
    public void Each_change_tells_every_live_element_it_happened_and_applies_the_items_overrides()
    {
        using var f = new PageFixture(fx =>
        {
            fx.H.gameObject.AddComponent<ViewElementLifeCycle>();
            // Item 1 of B is the one for Z, whose override is checked on the live element below.
            var item = fx.PageOf("B").viewPageItems[1];
            var off = new ViewElementPropertyOverrideData { targetComponentType = "CanvasGroup", targetPropertyName = "ignoreParentGroups" };
            off.Value.s_Type = PropertyOverride.S_Type._bool;
            // The override holds its value as text next to a type tag, so the boolean is written
            // as a string and has to be converted when it is applied.
            off.Value.StringValue = "true";
            item.overrideDatas.Add(off);
        });
        f.ChangeAndSettle("A");
        var changed = 0;
        // Attached once A is up, so the change to A itself is not counted.
        f.LiveInState("S", f.H)!.GetComponent<ViewElementLifeCycle>()!.OnChangedPageHandler.AddListener(_ => changed++);

        f.ChangeAndSettle("B");
        Assert.True(f.Live("B", f.Z)!.canvasGroup!.ignoreParentGroups);
        f.ChangeAndSettle("C");

        // A to B keeps the header and calls the handler once. B to C leaves it along with S and
        // must add nothing.
        Assert.Equal(1, changed);
    }

    [Fact]
    public void An_item_without_a_template_is_skipped_with_an_error_naming_it_and_the_rest_shows()
    {
        var id = "";
        using var f = new PageFixture(fx =>
        {
            var empty = new ViewPageItem(null!);
            // The error names the item by its id, so the id is kept for the check. The fixture
            // runs this callback before the change to C, so it is set in time.
            id = empty.Id;
            // Placed first, so X shows only if the loop goes on past the item without a template.
            fx.PageOf("C").viewPageItems.Insert(0, empty);
        });

        f.ChangeAndSettle("C");

        Assert.Equal(1, f.Errors("The viewElement in ViewPageItem : " + id + " is null or missing"));
        Assert.True(PageFixture.Visible(f.Live("C", f.X)));
    }

    [Fact]
    public void A_change_that_throws_part_way_lets_go_of_the_transition()
    {
        // Data built in code can name a break point the controller does not know; placing the item then throws.
        using var f = new PageFixture(fx =>
        {
            var b = fx.PageOf("B");
            b.viewPageTransitionTimingType = ViewPageTransitionTimingType.Custom;
            b.viewPageItems[1].breakPointViewElementTransforms.Add(new BreakPointViewElementTransform { breakPointName = "Nowhere" });
        });
        f.ChangeAndSettle("A");

        Assert.NotNull(f.Change("B"));
        // One second is enough to pass B's 0.5 s custom wait, so the exception comes from the
        // running change, after Change has returned to the test.
        f.Host.StepSeconds(1f);

        Assert.Equal(1, f.Log.Count(LogType.Exception));
        Assert.False(f.Controller.IsPageTransition);
        // The controller must also accept and finish another change after the failure, not just
        // report that it is idle.
        f.ChangeAndSettle("C");
        Assert.Equal("C", f.Controller.currentViewPage.name);
    }

    [Fact]
    public void Callbacks_and_events_come_in_their_fixed_order()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var order = new List<string>();
        var c = f.Controller;
        var x = f.Live("A", f.X)!;
        c.OnViewPageChangeStart += (_, e) => order.Add("start " + e.viewPageWillLeave?.name + ">" + e.viewPageWillShow?.name);
        c.OnViewPageChange += (_, e) => order.Add("change " + e.currentViewPage?.name);
        c.OnViewPageChangeEnd += (_, e) => order.Add("end " + e.currentViewPage?.name + "<" + e.lastViewPage?.name);
        // The callbacks record state as they run: at OnStart X is not leaving yet, at OnChanged Z
        // is shown and the recycle queue is empty, and at OnComplete the transition is already
        // over.
        c.ChangePage("B",
            OnStart: () => order.Add("OnStart, X leaving " + x.OnLeaveWorking),
            OnChanged: () => order.Add("OnChanged, Z shown " + f.Live("B", f.Z)!.IsShowed + ", queue " + ViewController.runtimePool!.RecycleQueueCount),
            OnComplete: () => order.Add("OnComplete " + c.IsPageTransition));
        f.Settle();
        // At each of the three stages the event comes before the matching callback.
        Assert.Equal(
        [
            "start A>B", "OnStart, X leaving False", "change B", "OnChanged, Z shown True, queue 0", "end B<A", "OnComplete False",
        ], order);
    }

    [Fact]
    public void Items_excluded_on_this_platform_are_neither_shown_nor_left()
    {
        using var f = new PageFixture(fx => fx.PageOf("A").viewPageItems[0].excludePlatform = PlatformOption.Android);
        // The platform is set after the page data is built, so the exclusion has to be evaluated
        // when the page is shown.
        Application.platform = RuntimePlatform.Android;
        f.ChangeAndSettle("A");
        Assert.Null(f.Live("A", f.X));
        Assert.True(PageFixture.Visible(f.Live("A", f.Y)));
    }

    [Fact]
    public void Looking_up_items_by_name_finds_the_live_instance()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        Assert.Same(f.Live("A", f.Y), f.Controller.GetCurrentViewPageElementByName("Y"));
        Assert.Same(f.LiveInState("S", f.H), f.Controller.GetCurrentViewStateElementByName("H"));
        Assert.NotNull(f.Controller.GetViewPageElementComponentByName<CanvasGroup>("A", "X"));
        // An unknown item name on a known page gives null, not an exception.
        Assert.Null(f.Controller.GetViewPageElementByName("A", "missing"));
    }

    [Fact]
    public void Round_trips_reuse_pooled_instances()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        f.ChangeAndSettle("C");
        f.ChangeAndSettle("A");
        // The first round trip makes the instances that the two pages need. The count is taken
        // only then, so the second trip must make none.
        var created = ViewController.runtimePool!.CreatedCount;
        f.ChangeAndSettle("C");
        f.ChangeAndSettle("A");
        Assert.Equal(created, ViewController.runtimePool.CreatedCount);
    }

    [Fact]
    public void An_element_kept_across_a_change_takes_its_place_in_the_next_pages_draw_order()
    {
        using var f = new PageFixture(fx =>
        {
            // Y is drawn under X on A and over Z on B, all under one parent.
            var a = fx.PageOf("A").viewPageItems;
            (a[0].sortingOrder, a[1].sortingOrder) = (2, 1);
            var b = fx.PageOf("B").viewPageItems;
            b[0].defaultTransformDatas.parentPath = "";
            (b[0].sortingOrder, b[1].sortingOrder) = (3, 0);
        });
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!.transform;
        // On A the orders are 1 for Y and 2 for X, so Y has the lower index.
        Assert.True(y.GetSiblingIndex() < f.Live("A", f.X)!.transform.GetSiblingIndex());

        f.ChangeAndSettle("B");

        Assert.Same(y, f.Live("B", f.Y)!.transform);
        var z = f.Live("B", f.Z)!.transform;
        Assert.Same(y.parent, z.parent);
        // Y is the same instance as on A, so its index has to be updated on the kept element. With
        // Z at 0 and Y at 3, Z must now come first.
        Assert.True(z.GetSiblingIndex() < y.GetSiblingIndex(), $"Z at {z.GetSiblingIndex()}, Y at {y.GetSiblingIndex()}");
    }
}

