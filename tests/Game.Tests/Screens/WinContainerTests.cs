/*
 * Checks the win panel: its verdict texts, and the coroutine that pops in the stars and then shows
 * the tap hint. The constructor builds a bare panel with three star slots and a hint, without text
 * labels. The animation tests add WinPerformance to an executor and move it with Run, which
 * advances engine and executor by the same step. The headline test builds its own host and panel
 * instead, because its texts come from the content folder.
 */
namespace Game.Tests.Screens;

public sealed class WinContainerTests : IDisposable
{
    private const float Dt = 0.02f;
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = Dt });
    private readonly UI_WinContainer win;
    private readonly Executor executor = new();

    public WinContainerTests()
    {
        var root = new GameObject("WinPanel", typeof(RectTransform));
        win = root.AddComponent<UI_WinContainer>();
        for (var i = 0; i < 3; i++)
        {
            var star = new GameObject("Star" + i, typeof(RectTransform));
            star.transform.SetParent(root.transform, false);
            win.stars.Add(star.transform);
        }
        win.tapTip = new GameObject("TapTip", typeof(RectTransform));
        win.tapTip.transform.SetParent(root.transform, false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Advances the engine and the executor together, as the game's executor is resumed every frame.</summary>
    private void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed time, so no extra step slips in: 0.6 s
        // gives 30 steps of 0.02 s and 0.14 s gives 7.
        for (var t = 0f; t < seconds - 1e-4f; t += Dt)
        {
            host.StepDelta(Dt);
            executor.Resume(Dt);
        }
    }

    private int ActiveStars => win.stars.Count(s => s.gameObject.activeSelf);

    [Theory]
    [InlineData(0, "MISSED A SPOT…")]
    [InlineData(1, "NICE SHAVE!")]
    [InlineData(2, "GREAT SHAVE!")]
    [InlineData(3, "PERFECT SHAVE!")]
    public void TheHeadline_TellsTheStarsEarned_FromTheContentTexts(int stars, string expected)
    {
        // The class's host has no content path, so the texts need this second host, which is
        // disposed when the test ends.
        using var game = new HeadlessHost(new HeadlessOptions { ContentPath = RepoPaths.Content });
        var panel = new GameObject("Win").AddComponent<UI_WinContainer>();
        panel.headline = new GameObject("Headline", typeof(RectTransform)).AddComponent<Text>();
        panel.line = new GameObject("Line", typeof(RectTransform)).AddComponent<Text>();
        panel.SetVerdict(stars);
        Assert.Equal(expected, panel.headline.text);
        Assert.False(string.IsNullOrWhiteSpace(panel.line.text));
        if (stars == 0) Assert.DoesNotContain("GREAT", panel.line.text);
    }

    [Fact]
    public void NoStars_ShowsNoStar_AndShowsTheHintAfterSevenTenths()
    {
        executor.Add(win.WinPerformance(0));
        // Resuming with zero time runs the coroutine to its first wait, so its starting state can
        // be checked before time passes.
        executor.Resume(0f);
        Assert.False(win.tapTip!.activeSelf);

        Run(0.6f);
        Assert.False(win.tapTip.activeSelf);
        // Brings the total to 0.74 s, just past the 0.7 s wait, while the check before it sits at
        // 0.6 s.
        Run(0.14f);

        Assert.True(win.tapTip.activeSelf);
        Assert.Equal(0, ActiveStars);
        Assert.True(executor.finished);
    }

    [Fact]
    public void TwoStars_PopInOneAfterAnother_AndSettleAtFullSize()
    {
        // Turned on beforehand, so the zero count below proves that the performance itself hides
        // the stars.
        foreach (var s in win.stars) s.gameObject.SetActive(true);
        executor.Add(win.WinPerformance(2));
        executor.Resume(0f);
        Assert.Equal(0, ActiveStars);

        Run(0.3f);
        Assert.Equal(2, ActiveStars);
        Assert.False(win.stars[2].gameObject.activeSelf);
        // The second star waits 0.15 s longer, so it is still smaller than the first.
        Assert.True(win.stars[0].localScale.X > win.stars[1].localScale.X);

        Run(1f);
        foreach (var star in win.stars.Take(2))
        {
            Assert.Equal(1f, star.localScale.X, 2);
            // The remainder lets a star that stops on a full turn of 360 degrees count as upright.
            Assert.Equal(0f, star.localEulerAngles.Z % 360f, 1);
        }
    }

    [Fact]
    public void MoreStarsThanSlots_ShowsEverySlotWithoutFailing()
    {
        // Five stars for three slots: the performance must stop at the last slot and still go on
        // to the hint.
        executor.Add(win.WinPerformance(5));
        Run(1f);

        Assert.Equal(3, ActiveStars);
        Assert.True(win.tapTip!.activeSelf);
        Assert.Empty(host.Log.Errors);
    }
}
