/*
 * Checks the message bubble, which points at a target on the live page and hides itself after a
 * keep time. The constructor goes to the first lobby page, because the bubble needs that page's
 * "Target" element. Tests show the bubble, settle, then step the engine past or short of the keep
 * time and ask the controller whether the overlay is still live. Being live ends as soon as the
 * leave starts, while the object stays active until its fade is over, so the two are checked
 * apart.
 */
namespace Game.Tests.Widgets;

public sealed class MessageBubbleTests : IDisposable
{
    private readonly WidgetFixture f = new();

    public MessageBubbleTests() => f.GoTo(ViewPages.Welcome_P1);

    public void Dispose() => f.Dispose();

    private void ShowAndSettle(string text, TriPosition tri = TriPosition.Up, float keep = 2f)
    {
        UI_MessageBubble.Show(text, f.LiveTarget(), tri, 0f, 0.3f, 0.2f, keep);
        f.Settle();
    }

    [Fact]
    public void Show_grows_in_at_the_target_and_hides_itself_after_the_keep_time()
    {
        ShowAndSettle("Hello");
        var bubble = f.BubbleInstance;
        Assert.True(f.OverlayLive(ViewPages.MessageBubble));
        Assert.Equal("Hello", bubble.text!.text);
        Assert.Equal(Vector3.One, bubble.transform.localScale);
        Assert.Equal(1f, bubble.canvasGroup!.alpha, 3);
        // Up: half the 100-high target below its centre.
        var target = f.LiveTarget();
        // The offset is half of the target's height of 100, multiplied by its world scale because
        // positions here are in world units.
        Assert.Equal(target.position.Y - 50f * target.lossyScale.Y, bubble.transform.position.Y, 1);
        Assert.False(bubble.flippable!.Vertical);
        Assert.True(bubble.IsHideCounting);

        // Slightly more than the default keep time of 2 s, so the hide has begun before the bubble
        // settles.
        f.Host.StepSeconds(2.1f);
        f.Settle();
        Assert.False(f.OverlayLive(ViewPages.MessageBubble));
        Assert.False(bubble.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_second_show_moves_the_bubble_and_restarts_the_hide_timer()
    {
        ShowAndSettle("First");
        // Uses up 1.5 s of the first 2 s, so a timer that was not restarted would end soon after
        // the second show.
        f.Host.StepSeconds(1.5f);
        ShowAndSettle("Second", TriPosition.Down);
        var bubble = f.BubbleInstance;
        Assert.Equal("Second", bubble.text!.text);
        Assert.True(bubble.flippable!.Vertical);
        var target = f.LiveTarget();
        Assert.Equal(target.position.Y + 50f * target.lossyScale.Y, bubble.transform.position.Y, 1);

        // The first timer would have hidden it by now.
        f.Host.StepSeconds(1.2f);
        Assert.True(f.OverlayLive(ViewPages.MessageBubble));
        // Now 2.4 s of waiting follow the second show, past its own keep time of 2 s.
        f.Host.StepSeconds(1.2f);
        f.Settle();
        Assert.False(f.OverlayLive(ViewPages.MessageBubble));
    }

    [Fact]
    public void Hide_when_not_live_only_logs()
    {
        UI_MessageBubble.Hide();
        f.Host.Step(2);
        Assert.Equal(1, f.Count(LogType.Log, "uimessagebubble return "));
        // The type pattern covers both errors and warnings, and the text test applies to either,
        // so one of them naming Vistelle fails the test.
        Assert.Equal(0, f.Log.Entries.Count(e => e.Type is LogType.Error or LogType.Warning && e.Message.Contains("Vistelle")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_page_change_or_another_overlay_leaving_hides_the_bubble(bool pageChange)
    {
        // The overlay that is to leave must be live first; the page change case needs no such
        // setup.
        if (!pageChange)
        {
            Assert.NotNull(f.Controller.ShowOverlayViewPage(WidgetFixture.OtherOverlay));
            f.Settle();
        }
        // A keep time of 30 s rules out the bubble's own timer as the cause of the hide.
        ShowAndSettle("Hello", keep: 30f);
        if (pageChange) Assert.NotNull(f.Controller.ChangePage(ViewPages.Welcome_P2));
        else Assert.NotNull(f.Controller.LeaveOverlayViewPage(WidgetFixture.OtherOverlay));
        // Stops at the first frame where the bubble is no longer live, so the check that it is
        // still active catches it in mid-fade.
        f.Host.StepUntil(() => !f.OverlayLive(ViewPages.MessageBubble), 20);
        Assert.False(f.OverlayLive(ViewPages.MessageBubble));
        // The leave fades the bubble out instead of cutting it.
        var bubble = f.BubbleInstance;
        Assert.True(bubble.gameObject.activeInHierarchy);
        f.Settle();
        Assert.False(bubble.gameObject.activeInHierarchy);
        Assert.Equal(0f, bubble.canvasGroup!.alpha, 3);
    }

    [Fact]
    public void Zero_keep_time_hides_on_the_frame_after_the_show_finished()
    {
        UI_MessageBubble.Show("Quick", f.LiveTarget(), TriPosition.Up, 0f, 0.3f, 0.2f, 0f);
        var bubble = f.BubbleInstance;
        // Waits for the hide count to begin instead of settling, so the two frames that follow are
        // measured from the end of the show.
        f.Host.StepUntil(() => bubble.IsHideCounting, 120);
        f.Host.Step(2);
        Assert.False(f.OverlayLive(ViewPages.MessageBubble));
    }
}
