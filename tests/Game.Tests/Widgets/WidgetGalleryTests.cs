/*
 * Runs the widget gallery scene on a headless host at a fixed 60 frames a second and checks which
 * pages are live as game time passes, ending with a log free of errors and exceptions.
 */
using BriskoGames.Vistelle;
using Buzzcut;
using Buzzcut.Demos;

namespace Game.Tests.Widgets;

public sealed class WidgetGalleryTests
{
    [Fact]
    public void Gallery_shows_the_bar_then_the_bubble_then_the_counting_box_without_errors()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 1f / 60f, Width = 540, Height = 960 });
        SceneManager.RegisterScene(WidgetGallery.Name, WidgetGallery.Build);
        SceneManager.LoadScene(WidgetGallery.Name);
        host.StepSeconds(1.5f);
        var vc = ViewController.Instance!;
        Assert.Equal(ViewPages.Welcome_P1, vc.currentViewPage.name);
        Assert.NotNull(vc.GetInjectionInstance<UI_NavigationBar>());
        Assert.True(vc.IsOverPageLive(ViewPages.MessageBubble, false));
        host.StepSeconds(3.5f);
        Assert.True(vc.IsOverPageLive(ViewPages.MessageBox, false));
        Assert.Equal(3, vc.GetInjectionInstance<UI_MessageBox>()!.BtnLinkers.Count);
        // The steps add up, so the checks fall at 1.5, 5 and 11 seconds of game time: the bubble
        // must be live at the first, the box at the second and gone by the third.
        host.StepSeconds(6f);
        Assert.False(vc.IsOverPageLive(ViewPages.MessageBox, false));
        Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
