/*
 * Checks the lobby's navigation bar: presses change the page, raise the chosen icon and slide a
 * highlight under it. The constructor opens the first page, so the bar starts at index 0. Tests go
 * through a real press or through GoToPage, whose result tells whether the request was taken. Page
 * transitions and the bar's own animation end at different times, so tests often step further
 * after settling.
 */
namespace Game.Tests.Widgets;

public sealed class NavigationBarTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the frame rate test replaces the fixture; Dispose then releases
    /// whichever one is current.
    /// </summary>
    private WidgetFixture f = new();

    public NavigationBarTests() => f.GoTo(ViewPages.Welcome_P1);

    public void Dispose() => f.Dispose();

    private UI_NavigationBar Bar => f.BarInstance;

    private static float IconY(UI_NavBtn b) => b.Image!.rectTransform.anchoredPosition.Y;

    [Fact]
    public void A_press_changes_the_page_and_raises_the_selected_icon()
    {
        UiPress.Press(f.Host, "SETTINGS");
        f.Settle();
        // Settle waits for page and overlay transitions but not for the bar's animation, which
        // gets this extra half second.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(ViewPages.Welcome_P3, f.Controller.currentViewPage.name);
        Assert.Equal(2, Bar.CurrentIndex);
        // A resting icon sits at -42 and the selected one at 2, so all three values show that just
        // the third is raised.
        Assert.Equal([-42f, -42f, 2f], Bar.NavBtns.Select(IconY));
        Assert.Equal(Vector3.One, Bar.NavBtns[2].ImageCircle!.rectTransform.localScale);
        Assert.Equal(Vector3.Zero, Bar.NavBtns[0].ImageCircle!.rectTransform.localScale);
        Assert.Equal(0f, Bar.NavBtns[2].Text!.color.a, 3);
        var icon = Bar.NavBtns[2].Image!.color;
        Assert.Equal(Bar.IconColorSelected.g, icon.g, 3);
        Assert.Equal(Bar.IconColorSelected.b, icon.b, 3);
        Assert.Equal(Bar.NavBtns[1].activeColor, Bar.NavBtns[1].Image!.color);
    }

    [Fact]
    public void Pressing_the_current_page_or_during_a_transition_changes_nothing()
    {
        f.Host.StepSeconds(1f);
        var highlightX = Bar.navBgCenterRect!.anchoredPosition.X;
        Assert.False(Bar.GoToPage(0));

        // Starts the change on the controller and not through the bar, so the bar's index stays 0
        // and a refused press can be told from an accepted one.
        Assert.NotNull(f.Controller.ChangePage(ViewPages.Welcome_P2));
        Assert.True(f.Controller.IsPageTransition);
        Assert.False(Bar.GoToPage(2));
        f.Host.Step(3);
        Assert.Equal(0, Bar.CurrentIndex);
        Assert.Equal(highlightX, Bar.navBgCenterRect.anchoredPosition.X, 2);
        Assert.False(Bar.GoToPage(-1));
        Assert.False(Bar.GoToPage(3));
    }

    [Fact]
    public void A_quick_second_press_kills_the_first_animation()
    {
        Assert.True(Bar.GoToPage(1));
        var first = Bar.MoveSequence!;
        // A press during the page transition is refused, so the second one waits for its end, but
        // no longer, as the first animation must still be playing.
        f.Host.StepUntil(() => !f.Controller.IsPageTransition, 60);
        Assert.True(first.IsPlaying);

        Assert.True(Bar.GoToPage(2));
        Assert.False(first.IsActive);
        f.Settle();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(ViewPages.Welcome_P3, f.Controller.currentViewPage.name);
        // The middle icon was already moving up when its animation was killed; it must come back
        // to -42 and not stay halfway.
        Assert.Equal([-42f, -42f, 2f], Bar.NavBtns.Select(IconY));
        Assert.Equal(Bar.NavBtns[1].activeColor, Bar.NavBtns[1].Image!.color);
    }

    [Fact]
    public void Highlight_spans_the_bar_and_settles_under_the_selected_button()
    {
        Assert.True(Bar.GoToPage(2));
        f.Settle();
        f.Host.StepSeconds(2f);
        var centre = Bar.navBgCenterRect!;
        Assert.Equal(Bar.NavTargetPosition, centre.anchoredPosition.X, 1);
        var selected = Bar.NavBtns[2].rectTransform!;
        // Half the width is added because the centre part's X marks its left edge, while a
        // button's X marks its middle.
        Assert.Equal(selected.anchoredPosition.X, centre.anchoredPosition.X + centre.rect.width / 2, 1);
        var width = Bar.NavWidth;
        Assert.True(width > 0f);
        // Left and right parts meet the centre part, overlapping it by 4 on each side.
        Assert.Equal(width + 8f, Bar.navBgLRect!.rect.width + centre.rect.width + Bar.navBgRRect!.rect.width, 1);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 120f)]
    public void Highlight_covers_the_same_distance_in_the_same_time_at_any_frame_rate(float frame)
    {
        // Builds a new fixture with the given frame time and returns the share of the highlight's
        // way still left after 0.1 s: 1 means it has not moved, 0 that it has arrived.
        float RemainingAfter(float frameTime)
        {
            f.Dispose();
            f = new WidgetFixture(frameTime);
            f.GoTo(ViewPages.Welcome_P1);
            f.Host.StepSeconds(2f);
            Assert.True(Bar.GoToPage(2));
            var start = Bar.NavTargetPosition;
            // One frame lets the bar take up its new target; the start point is read after it, so
            // that frame's movement is left out of the measured share.
            f.Host.Step(1);
            var from = Bar.navBgCenterRect!.anchoredPosition.X;
            var target = Bar.NavTargetPosition;
            Assert.NotEqual(start, target);
            f.Host.StepSeconds(0.1f);
            return (target - Bar.navBgCenterRect.anchoredPosition.X) / (target - from);
        }

        var reference = RemainingAfter(WidgetFixture.Frame);
        // At 1/60 s, 0.1 s is six frames that each keep 85% of the distance, leaving about 0.377.
        // To match, a 1/30 s frame has to keep 0.85 squared, about 0.72, over three frames.
        Assert.Equal(MathF.Pow(0.85f, 6f), reference, 2);
        Assert.Equal(reference, RemainingAfter(frame), 2);
        Assert.Equal(0.15f, UI_NavigationBar.HighlightStep(1f / 60f), 4);
    }
}
