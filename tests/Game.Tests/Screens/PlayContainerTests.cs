/*
 * Checks the play bar's stage numbers, progress slider, star fills and visibility by calling
 * UI_PlayContainer directly and reading back the UI components it writes to. The constructor
 * builds a bar by hand with its texts, slider and three stars wired up, and the setter tests share
 * that layout. The last test uses a second bar with nothing wired, to show that the parts are
 * optional.
 */
namespace Game.Tests.Screens;

public sealed class PlayContainerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly UI_PlayContainer play;

    public PlayContainerTests()
    {
        var root = new GameObject("PlayBar", typeof(RectTransform), typeof(Canvas), typeof(CanvasGroup));
        play = root.AddComponent<UI_PlayContainer>();
        play.canvasGroup = root.GetComponent<CanvasGroup>();
        play.currentStageText = Child<Text>(root, "Current");
        play.nextStageText = Child<Text>(root, "Next");
        play.slider = Child<Slider>(root, "Bar");
        // List order matters: SetScore fills stars[0] first and stars[2] last.
        for (var i = 0; i < 3; i++)
        {
            var star = Child<Image>(root, "Star" + i);
            star.type = Image.Type.Filled;
            play.stars.Add(star);
        }
    }

    public void Dispose() => host.Dispose();

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Each star covers a third of the ratio, so star i holds ratio * 3 - i, limited to 0..1. For
    /// 0.9 that is 2.7, giving 1, 1 and 0.7; at exactly 1/3 the first star is full and the second
    /// still empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 0.5f, 0f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1f / 3f, 1f, 0f, 0f)]
    [InlineData(0.9f, 1f, 1f, 0.7f)]
    public void SetScore_FillsTheStarsOneAfterAnother(float ratio, float first, float second, float third)
    {
        play.SetScore(ratio);

        Assert.Equal(first, play.stars[0].fillAmount, 3);
        Assert.Equal(second, play.stars[1].fillAmount, 3);
        Assert.Equal(third, play.stars[2].fillAmount, 3);
    }

    /// <summary>
    /// Fills follow the latest ratio instead of keeping the highest: after 1, a score of 0.1 leaves
    /// 0.3 in the first star and resets the other two to 0.
    /// </summary>
    [Fact]
    public void SetScore_GoingDown_EmptiesStarsAgain()
    {
        play.SetScore(1f);
        play.SetScore(0.1f);

        Assert.Equal(0.3f, play.stars[0].fillAmount, 3);
        Assert.Equal(0f, play.stars[1].fillAmount);
        Assert.Equal(0f, play.stars[2].fillAmount);
    }

    /// <summary>
    /// The stage argument counts from zero while the labels count from one, so index 41 shows 42 as
    /// current and 43 as next.
    /// </summary>
    [Fact]
    public void SetStage_ShowsStageNumbersFromOne()
    {
        play.SetStage(0);
        Assert.Equal("1", play.currentStageText!.text);
        Assert.Equal("2", play.nextStageText!.text);

        play.SetStage(41);
        Assert.Equal("42", play.currentStageText.text);
        Assert.Equal("43", play.nextStageText.text);
    }

    [Fact]
    public void SetProgress_MovesTheSlider_AndShowHideSetTheGroupAlpha()
    {
        play.SetProgress(0.25f);
        Assert.Equal(0.25f, play.slider!.value, 3);

        play.Hide();
        Assert.Equal(0f, play.canvasGroup!.alpha);
        play.Show();
        Assert.Equal(1f, play.canvasGroup.alpha);
    }

    [Fact]
    public void ABarWithoutItsParts_StillAcceptsEveryCall()
    {
        var bare = new GameObject("Bare").AddComponent<UI_PlayContainer>();

        bare.SetStage(3);
        bare.SetProgress(0.5f);
        bare.SetScore(0.5f);
        bare.Show();
        bare.Hide();
        // Runs a frame as well, so an error logged during the update would also fail the check
        // below.
        host.Step();

        Assert.Empty(host.Log.Errors);
    }
}
