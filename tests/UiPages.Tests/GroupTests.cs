/*
 * Checks how an element group passes shows and leaves on to its children, and which life-cycle
 * steps an element reports. Most tests build a small tree by hand and call its elements directly,
 * stepping the shared fixture's host between calls. Tests that need pages or the pool create a
 * second fixture whose templates they change before its controller starts. Recorders write into
 * one shared list, so the order of its entries is the order of the steps.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

/// <summary>
/// Element groups and life-cycle hooks, on a tree built for each test: an outer element O (with a group) holding
/// A, B and an inner element E whose own group holds C. Every element fades its canvas group.
/// </summary>
public sealed class GroupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the engine and the list start
    /// fresh. The engine has to exist before a test creates its objects.
    /// </summary>
    private readonly PageFixture f = new();
    private readonly List<string> calls = new();

    public void Dispose() => f.Dispose();

    private sealed class Tree
    {
        public ViewElement O = null!, A = null!, B = null!, E = null!, C = null!;
    }

    /// <summary>Records each step it is told about, in order.</summary>
    private sealed class Recorder : ViewElementLifeCycle
    {
        /// <summary>
        /// Steps are dropped while this is null, so a test can attach the recorder early and start
        /// listening only when it assigns the list.
        /// </summary>
        public List<string>? calls;

        public override void OnBeforeShow() => calls?.Add("BeforeShow");

        public override void OnStartShow() => calls?.Add("StartShow");

        public override void OnBeforeLeave() => calls?.Add("BeforeLeave");

        public override void OnStartLeave() => calls?.Add("StartLeave");

        public override void OnChangePage(bool show) => calls?.Add("ChangePage " + show);

        public override void OnChangedPage() => calls?.Add("ChangedPage");
    }

    /// <summary>
    /// Builds the whole tree under an inactive root and wakes it in one go, so that groups and
    /// elements find each other complete. Use beforeAwake for components that must be there at that
    /// moment; anything added after the return misses it.
    /// </summary>
    private Tree Build(bool manualOnly = false, Action<Tree>? beforeAwake = null)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var root = new GameObject("Holder", typeof(RectTransform));
        root.transform.SetParent(canvas.transform, false);
        root.SetActive(false);
        var t = new Tree();
        t.O = Element("O", root.transform);
        t.A = Element("A", t.O.transform);
        t.B = Element("B", t.O.transform);
        t.E = Element("E", t.O.transform);
        t.C = Element("C", t.E.transform);
        t.E.gameObject.AddComponent<ViewElementGroup>();
        t.O.gameObject.AddComponent<ViewElementGroup>().OnlyManualMode = manualOnly;
        beforeAwake?.Invoke(t);
        root.SetActive(true);
        // Parked like pooled instances: inactive until shown.
        foreach (var e in new[] { t.O, t.A, t.B, t.E, t.C }) e.gameObject.SetActive(false);
        return t;
    }

    private static ViewElement Element(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        go.AddComponent<CanvasGroup>();
        var ve = go.AddComponent<ViewElement>();
        ve.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        // Keeps an element that leaves without a pool in existence, so a test can still read its
        // flags afterwards.
        ve.DestroyIfNoPool = false;
        return ve;
    }

    [Fact]
    public void Each_element_is_a_child_of_its_nearest_group_only()
    {
        var t = Build();

        // C is missing from O's list although it lies below O: the inner group on E claims it, and
        // O reaches it only through E.
        Assert.Equal([t.A, t.B, t.E], t.O.viewElementGroup!.GetChildElement());
        Assert.Equal([t.C], t.E.viewElementGroup!.GetChildElement());
        Assert.Same(t.O.viewElementGroup, t.A.parentViewElementGroup);
        Assert.Same(t.E.viewElementGroup, t.C.parentViewElementGroup);
    }

    [Fact]
    public void The_outer_show_and_leave_drive_every_child_and_its_durations_cover_the_slowest_child()
    {
        var t = Build();
        // The slowest show sits two levels down, so O's 0.6 s can only come through E's group. The
        // slowest leave is on the direct child B. Everything else keeps 0.25 s.
        t.C.canvasInTime = 0.6f;
        t.B.canvasOutTime = 0.8f;

        Assert.Equal(0.6f, t.O.GetInDuration(), 4);
        Assert.Equal(0.8f, t.O.GetOutDuration(), 4);
        t.O.OnShow();
        // 0.7 s is past C's 0.6 s fade, so even the slowest child has reached full alpha.
        f.Host.StepSeconds(0.7f);
        Assert.All(new[] { t.O, t.A, t.B, t.E, t.C }, e => Assert.True(PageFixture.Visible(e), e.name));
        Assert.Equal(1f, t.C.canvasGroup!.alpha, 3);

        t.O.OnLeave(NeedPool: false);
        // After 0.5 s the 0.25 s fades are over, but B still has 0.3 s to go and O must go on
        // leaving with it. The next 0.4 s bring the total to 0.9 s, past B's 0.8 s.
        f.Host.StepSeconds(0.5f);
        Assert.True(t.B.OnLeaveWorking);
        Assert.True(t.O.OnLeaveWorking);
        f.Host.StepSeconds(0.4f);
        // Children are not pooled: they are switched off when their leave ends.
        Assert.All(new[] { t.O, t.A, t.B, t.E, t.C }, e => Assert.False(e.gameObject.activeSelf || e.IsShowed, e.name));
        Assert.All(new[] { t.A, t.B, t.E, t.C }, e => Assert.False(e.needPool, e.name));
    }

    [Fact]
    public void A_manual_only_group_keeps_its_element_hidden_until_shown_by_hand()
    {
        var t = Build(manualOnly: true);

        // The argument tells a show by hand (true) from an automatic one (false). The group blocks
        // only the latter, for its own element and for the children.
        t.O.OnShow(false);
        f.Host.Step(30);
        Assert.False(t.O.gameObject.activeSelf);
        Assert.False(t.A.IsShowed);

        t.O.OnShow(true);
        f.Host.Step(30);
        Assert.True(PageFixture.Visible(t.O));
        Assert.True(PageFixture.Visible(t.A));
    }

    [Fact]
    public void A_manual_only_element_on_a_page_stays_hidden_after_the_page_change()
    {
        // The group goes on the template before the controller starts, so the live instance
        // carries it too.
        using var pages = new PageFixture(fx => fx.X.gameObject.AddComponent<ViewElementGroup>().OnlyManualMode = true);

        pages.ChangeAndSettle("A");

        var x = pages.Live("A", pages.X)!;
        Assert.False(x.gameObject.activeSelf);
        Assert.True(PageFixture.Visible(pages.Live("A", pages.Y)));
        // The page change left the instance in place but switched off, so it can still be shown by
        // hand.
        x.OnShow(true);
        pages.Host.Step(30);
        Assert.True(PageFixture.Visible(x));
    }

    [Fact]
    public void A_child_destroyed_at_run_time_is_dropped_at_the_next_show()
    {
        var t = Build();
        // Destroys at once instead of at the end of the frame, so the group still has B from its
        // setup when the show begins.
        Object.DestroyImmediate(t.B.gameObject);

        t.O.OnShow();
        f.Host.Step(30);

        Assert.Equal([t.A, t.E], t.O.viewElementGroup!.GetChildElement());
        Assert.True(PageFixture.Visible(t.A));
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void A_life_cycle_component_on_a_child_object_gets_the_elements_steps_until_it_is_destroyed()
    {
        Recorder? recorder = null;
        // The recorder sits on an object below A, not on A itself, and is added before the tree
        // wakes so that A can find it and set its viewElement.
        var t = Build(beforeAwake: tree =>
        {
            var holder = new GameObject("Hooks", typeof(RectTransform));
            holder.transform.SetParent(tree.A.transform, false);
            recorder = holder.AddComponent<Recorder>();
            recorder.calls = calls;
        });
        Assert.Same(t.A, recorder!.viewElement);

        t.A.ChangePage(true, t.O.transform, null);
        f.Host.Step(30);
        // Called by hand because no controller runs this change. That is why ChangedPage stands
        // between the show and leave steps in the expected list.
        t.A.OnChangedPage();
        t.A.ChangePage(false, null, null);
        f.Host.Step(30);

        Assert.Equal(["ChangePage True", "BeforeShow", "StartShow", "ChangedPage", "ChangePage False", "BeforeLeave", "StartLeave"], calls);
        calls.Clear();
        // With the recorder gone, the show must neither report to it nor fail on the dead
        // reference.
        Object.DestroyImmediate(recorder.gameObject);
        t.A.OnShow();
        f.Host.Step(30);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_life_cycle_component_raises_its_bound_events()
    {
        ViewElementLifeCycle? hooks = null;
        var t = Build(beforeAwake: tree => hooks = tree.A.gameObject.AddComponent<ViewElementLifeCycle>());
        var shown = new List<bool>();
        var steps = 0;
        // The page-change event passes on its show flag, so the flags are collected; the other
        // three events are only counted. One show followed by OnChangedPage gives one flag and 3
        // steps.
        hooks!.OnChangePageHandler.AddListener(shown.Add);
        hooks.OnBeforeShowHandler.AddListener(_ => steps++);
        hooks.OnStartShowHandler.AddListener(_ => steps++);
        hooks.OnChangedPageHandler.AddListener(_ => steps++);

        t.A.ChangePage(true, t.O.transform, null);
        f.Host.Step(30);
        t.A.OnChangedPage();

        Assert.Same(t.A, hooks.viewElement);
        Assert.Equal([true], shown);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_leave_that_ignores_its_transition_ends_at_once_but_still_notifies_and_goes_back_to_the_pool()
    {
        using var pages = new PageFixture(fx => fx.X.gameObject.AddComponent<Recorder>());
        pages.ChangeAndSettle("A");
        var x = pages.Live("A", pages.X)!;
        var hooks = x.GetComponent<Recorder>()!;
        // Assigned only after the page has settled, so the steps of the first show are not in the
        // list.
        hooks.calls = calls;

        // Leaving is asked of the element directly, with no page change, so nothing but this call
        // can cause the steps checked below.
        x.ChangePage(false, null, null, 0, 0f, 0f, ignoreTransition: true);
        pages.Host.Step();

        Assert.Equal(["ChangePage False", "BeforeLeave", "StartLeave"], calls);
        Assert.False(x.IsShowed || x.OnLeaveWorking || x.gameObject.activeSelf);
        // Not faded out: the out transition was skipped.
        Assert.Equal(1f, x.canvasGroup!.alpha, 3);
        // The flag marks the element for the pool, but the return goes through a queue. After one
        // more frame the queue is empty and the template has one free instance.
        Assert.True(x.needPool);
        var pool = ViewController.runtimePool!;
        pages.Host.Step();
        Assert.Equal(0, pool.RecycleQueueCount);
        Assert.Equal(1, pool.FreeCount(pages.X));
    }

    [Fact]
    public void A_kept_element_with_a_negative_tween_time_leaves_and_shows_again_under_its_new_parent()
    {
        // Item 0 of B is Y, which A shows as well. The negative time makes the kept element fade
        // out and in again instead of tweening to its new place.
        using var pages = new PageFixture(fx => fx.PageOf("B").viewPageItems[0].TweenTime = -1f);
        pages.ChangeAndSettle("A");
        var y = pages.Live("A", pages.Y)!;

        pages.Change("B");
        // The leave is over before the change settles, so it has to be sampled in each step of the
        // wait; checking at the end would miss it.
        var leftOnTheWay = false;
        pages.Host.StepUntil(() =>
        {
            leftOnTheWay |= y.OnLeaveWorking;
            return !pages.Controller.IsPageTransition && !y.IsTransitioning;
        }, 240);

        Assert.True(leftOnTheWay);
        Assert.Equal(1, pages.Warnings("Try to ReShow "));
        Assert.Same(y, pages.Live("B", pages.Y));
        // The instance is the same as on A, but it now hangs under the slot that B's item names as
        // its parent path.
        Assert.Same(pages.RightSlot, y.transform.parent);
        pages.Host.Step(30);
        Assert.True(PageFixture.Visible(y));
        Assert.Equal(1f, y.canvasGroup!.alpha, 3);
    }
}
