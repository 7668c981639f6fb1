/*
 * Checks that an element finishes its show or leave when a step on the way fails, and that the
 * failure is logged. A test alters the fixture's templates in the callback it passes to
 * PageFixture, then changes pages and lets them settle. It follows the live element that Live
 * returns, not the template, and compares its final state and the number of logged errors.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

/// <summary>
/// The steps of an element's change, show and leave that meet trouble and go on: a lifecycle listener that
/// throws, a show with no parent, a fade with no canvas group.
/// </summary>
public sealed class ElementStepTests
{
    /// <summary>A listener that throws from the one step named in <see cref="failingStep"/>, every time it is told of it.</summary>
    private sealed class Thrower : MonoBehaviour, IViewElementLifeCycle
    {
        /// <summary>
        /// Set on the template, but it has to reach the live copy, as the errors are expected with
        /// the live element as their context. The initial value matches no step, so nothing throws
        /// until a test names one.
        /// </summary>
        public string failingStep = "";

        public void OnBeforeShow() => Step("BeforeShow");

        public void OnBeforeLeave() => Step("BeforeLeave");

        public void OnStartShow() => Step("StartShow");

        public void OnStartLeave() => Step("StartLeave");

        /// <summary>
        /// The flag is ignored, so a listener set to ChangePage throws both when the element is
        /// shown and when it is sent away; that is why its case expects two errors.
        /// </summary>
        public void OnChangePage(bool show) => Step("ChangePage");

        public void OnChangedPage() => Step("ChangedPage");

        /// <summary>
        /// Every callback ends here, and those not named in failingStep do nothing.
        /// </summary>
        private void Step(string step)
        {
            if (step == failingStep) throw new InvalidOperationException("listener failed in " + step);
        }
    }

    // Page A shows X (change, before show, start show, changed page); page B sends it away (change, before
    // leave, start leave). The change and show steps log the whole exception, the others only its message.
    [Theory]
    [InlineData("ChangePage", true, 2)]
    [InlineData("BeforeShow", true, 1)]
    [InlineData("StartShow", true, 1)]
    [InlineData("ChangedPage", false, 1)]
    [InlineData("BeforeLeave", false, 1)]
    [InlineData("StartLeave", false, 1)]
    public void A_throwing_listener_is_logged_at_its_step_and_the_element_still_shows_and_leaves(string step, bool fullText, int times)
    {
        using var f = new PageFixture(fx => fx.X.gameObject.AddComponent<Thrower>().failingStep = step);

        f.ChangeAndSettle("A");
        // Fetched while A is up, since the same object is examined again after B has sent it away.
        var x = f.Live("A", f.X)!;
        Assert.True(PageFixture.Visible(x));
        Assert.Equal(1f, x.canvasGroup!.alpha, 3);

        f.ChangeAndSettle("B");
        // The leave must have run to its end: not shown, no longer leaving, and inactive.
        Assert.False(x.IsShowed || x.OnLeaveWorking || x.gameObject.activeSelf);

        var logged = f.Log.Entries.Where(e => e.Type == LogType.Error && e.Message.Contains("listener failed in " + step)).ToList();
        Assert.Equal(times, logged.Count);
        // The exception's type name appears only when the whole exception is logged, which tells
        // the two forms of logging apart.
        Assert.All(logged, e => Assert.Equal(fullText, e.Message.Contains(nameof(InvalidOperationException))));
        Assert.All(logged, e => Assert.Same(x, e.Context));
    }

    [Fact]
    public void A_show_without_a_parent_is_logged_and_dropped_whether_the_element_is_shown_or_not()
    {
        using var f = new PageFixture();
        f.ChangeAndSettle("A");
        var shown = f.Live("A", f.X)!;
        var parent = shown.transform.parent;
        // Taken straight from the pool and on no page, so this is the element that was never
        // shown.
        var hidden = ViewController.runtimePool!.RequestViewElement(f.Z);

        hidden.ChangePage(true, null, null);
        // Without reshowIfSamePage the request might be passed over because the element is already
        // shown, before the missing parent matters.
        shown.ChangePage(true, null, null, reshowIfSamePage: true);
        // Gives a show that was wrongly started time to become visible before the asserts.
        f.Host.Step(30);

        // One error from each of the two calls.
        Assert.Equal(2, f.Errors(" does not set the parent for next viewpage."));
        Assert.False(hidden.IsShowed || hidden.IsTransitioning);
        Assert.True(PageFixture.Visible(shown));
        Assert.Same(parent, shown.transform.parent);
        Assert.False(shown.IsTransitioning);
    }

    [Fact]
    public void A_kept_element_moved_under_a_new_parent_without_a_placement_gets_its_margins_put_back_after_the_move()
    {
        using var f = new PageFixture(fx =>
        {
            // Only the left margin is controlled. With the anchors stretched over the parent
            // below, a margin of 20 reads directly as offsetMin.X = 20.
            fx.Y.gameObject.AddComponent<ViewMarginFixer>().margin = new Margin { modifyLeft = true, left = 20 };
            var placement = fx.PageOf("A").viewPageItems[1].defaultTransformDatas.rectTransformData;
            placement.anchorMin = Vector2.Zero;
            placement.anchorMax = Vector2.One;
            // A tween time above zero makes the move take time, so the margin has to be right
            // after the tween and not just at its start.
            fx.PageOf("B").viewPageItems[0].TweenTime = 0.2f;
        });
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!;
        Assert.Equal(20f, y.rectTransform.offsetMin.X, 3);

        f.ChangeAndSettle("B");

        // The object fetched on page A now sits in B's slot: it was moved and not replaced by
        // another copy.
        Assert.Same(f.RightSlot, y.transform.parent);
        Assert.Equal(Vector3.One, y.rectTransform.localScale);
        Assert.Equal(20f, y.rectTransform.offsetMin.X, 3);
        Assert.True(PageFixture.Visible(y));
    }

    [Fact]
    public void A_fade_element_without_a_canvas_group_logs_at_its_show_and_its_leave_and_still_ends_its_leave()
    {
        // Declared outside the callback because the template is made in there and is needed
        // afterwards to find its live copy.
        ViewElement? bare = null;
        using var f = new PageFixture(fx =>
        {
            var go = new GameObject("Bare", typeof(RectTransform));
            go.transform.SetParent(fx.Templates.transform, false);
            bare = go.AddComponent<ViewElement>();
            // The fade works on a canvas group's alpha, and this object is given none.
            bare.transition = ViewElement.TransitionType.CanvasGroupAlpha;
            fx.Page("N", "", ViewPageType.FullPage, PageFixture.Item(bare));
        });

        f.ChangeAndSettle("N");
        var e = f.Live("N", bare!)!;
        Assert.Equal(1, f.Errors("No Canvas Group Found on this Object"));
        // With nothing to fade, the element must still end up visible.
        Assert.True(PageFixture.Visible(e));

        f.ChangeAndSettle("A");
        // The count runs over the whole test: one error from the show, one more from the leave.
        Assert.Equal(2, f.Errors("No Canvas Group Found on this Object"));
        Assert.False(e.IsShowed || e.OnLeaveWorking || e.gameObject.activeSelf);
    }
}
