/*
 * Loads the UI scene without a level and checks its pages, panels and animations, as well as the
 * errors given for a broken pages file. The constructor builds the scene from the content folder,
 * `ChangePage` and `ShowOverlay` bring up a page and let it settle, and the tests then read the
 * panels through the view controller. Win and loss are overlays, so those tests open the play page
 * first. The host, the controller and `Application.contentPath` are shared state that a test must
 * leave usable.
 */
using Brisko.Kit;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;
using Buzzcut;

namespace Game.Tests.Screens;

public sealed class GameUiTests : IDisposable
{
    private readonly HeadlessHost host = ScreenHost.Create();

    public GameUiTests()
    {
        // The scene has to be registered before it can be loaded by name; the steps after it let
        // the new objects start.
        SceneManager.RegisterScene("UiOnly", GameUi.Build);
        SceneManager.LoadScene("UiOnly");
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    private static ViewController Controller => ViewController.Instance!;

    /// <summary>
    /// `Show` must return something, or the request was not accepted; then the host steps until the
    /// transition is over, for 300 steps at most.
    /// </summary>
    private void ChangePage(string page)
    {
        Assert.NotNull(ViewControllerBase.FullPageChanger().SetPage(page).Show());
        host.StepUntil(() => !Controller.IsPageTransition, 300);
    }

    /// <summary>
    /// Overlays get a fixed 1.2 seconds instead of a wait on `IsPageTransition`.
    /// </summary>
    private void ShowOverlay(string page)
    {
        Assert.NotNull(ViewControllerBase.OverlayPageChanger().SetPage(page).Show());
        host.StepSeconds(1.2f);
    }

    /// <summary>
    /// Reads the page names from the constants of `ViewPages` by reflection, so a constant added
    /// there without a page in the configuration fails here.
    /// </summary>
    [Fact]
    public void TheConfiguration_HoldsEveryGamePage_AndTheUniquePanelsAreInjected()
    {
        foreach (var page in typeof(ViewPages).GetFields().Select(f => (string)f.GetRawConstantValue()!)) Assert.True(Controller.IsViewPageExsit(page), page);
        Assert.Equal(ViewStates.Play, Controller.viewPages[ViewPages.Play].viewState);
        Assert.Equal(ViewPageType.Overlay, Controller.viewPages[ViewPages.Win].viewPageType);

        Assert.NotNull(Controller.GetInjectionInstance<UI_PlayContainer>());
        Assert.NotNull(Controller.GetInjectionInstance<UI_WinContainer>());
        Assert.NotNull(Controller.GetInjectionInstance<UI_LoseContainer>());
        Assert.Empty(host.Log.Errors);
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void ThePlayPage_ShowsTheInjectedBar_WithStagesAndStars()
    {
        ChangePage(ViewPages.Play);

        var play = Controller.GetInjectionInstance<UI_PlayContainer>()!;
        Assert.True(play.gameObject.activeInHierarchy);
        Assert.Equal(3, play.stars.Count);
        // Stages count from zero: 4 shows as "5" with "6" as the next one.
        play.SetStage(4);
        play.SetScore(0.5f);
        Assert.Equal("5", play.currentStageText!.text);
        Assert.Equal("6", play.nextStageText!.text);
        // Half of three stars is 1.5, so the first is full and the second half filled.
        Assert.Equal(0.5f, play.stars[1].fillAmount, 3);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_praise_pop_has_a_dark_rim_and_clears_after_its_time()
    {
        ChangePage(ViewPages.Play);
        var play = Controller.GetInjectionInstance<UI_PlayContainer>()!;
        var text = play.scorePop!.GetComponent<Text>()!;
        var rim = text.GetComponent<Outline>()!;
        // Gold on a dark rim: the rim is far darker than the gold, so the word reads on skin and on sky.
        Assert.True(rim.effectColor.a > 0.8f && rim.effectColor.r + rim.effectColor.g + rim.effectColor.b < 0.8f, rim.effectColor.ToString());
        // Gold is strong in red and green: a colour such as (1.0, 0.8) sums to 1.8 and passes.
        Assert.True(text.color.r + text.color.g > 1.5f);

        // Just over a third, the share at which the first of three stars is full, brings up the
        // praise word.
        play.SetScore(0.34f);
        host.Step();
        Assert.NotEqual("", text.text);
        // Waits a tenth of a second beyond the pop's own time so that rounding to whole steps
        // cannot leave the word standing.
        host.StepSeconds(play.scorePopSeconds + 0.1f);
        Assert.Equal("", text.text);
    }

    [Theory]
    [InlineData(ViewPages.Win)]
    [InlineData(ViewPages.Lose)]
    public void The_result_banners_are_slanted_and_their_titles_keep_a_mirrored_shadow(string page)
    {
        ChangePage(ViewPages.Play);
        ShowOverlay(page);

        // A page may hold several elements, some without a runtime object, so the one that
        // contains a "Panel" child is picked out.
        var panel = Controller.viewPages[page].viewPageItems
            .Select(i => i.runtimeViewElement)
            .First(e => e is not null && e.transform.Find("Panel") is not null)!.transform.Find("Panel")!;
        // `IsType` wants exactly `UI_SkewedImage`; a plain image would show an upright banner.
        var banner = Assert.IsType<UI_SkewedImage>(panel.Find("Banner")!.GetComponent<Image>());
        Assert.NotEqual(0f, banner.SkewX);
        var title = panel.Find("Title")!.GetComponent<Text>()!;
        Assert.Same(panel.Find("TitleShadow")!.GetComponent<Text>(), title.GetComponent<UI_TextShadow>()!.ShadowTarget);
        // Changed after the page is up, to show that the shadow follows its title and is not just
        // given the same text at the start.
        title.text = "CHANGED";
        host.Step();
        Assert.Equal("CHANGED", panel.Find("TitleShadow")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The test runs the animation itself, with two stars, so it needs neither a finished level nor
    /// a score.
    /// </summary>
    [Fact]
    public void TheWinOverlay_PlaysItsStars_OverThePlayPage()
    {
        ChangePage(ViewPages.Play);
        ShowOverlay(ViewPages.Win);

        var win = Controller.GetInjectionInstance<UI_WinContainer>()!;
        Assert.True(win.gameObject.activeInHierarchy);
        var executor = new Executor();
        executor.Add(win.WinPerformance(2));
        // Steps the engine and the executor together by the same time, and gives up after 60
        // rounds so that a stuck animation fails instead of hanging.
        for (var i = 0; i < 60 && !executor.finished; i++)
        {
            host.Step();
            executor.Resume(host.Options.FixedDelta);
        }

        Assert.True(executor.finished);
        Assert.True(win.tapTip!.activeInHierarchy);
        Assert.Equal(2, win.stars.Count(s => s.gameObject.activeSelf));
        Assert.True(Controller.GetInjectionInstance<UI_PlayContainer>()!.gameObject.activeInHierarchy);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The same click is sent twice, during the transition and after it, and may start the game the
    /// second time only.
    /// </summary>
    [Fact]
    public void APlayClickDuringAPageTransition_DoesNothing()
    {
        var appObject = new GameObject("ApplicationController");
        // Keeps the controller's start-up code from running, since the test needs just its
        // `isInGame` flag.
        appObject.SetActive(false);
        var app = appObject.AddComponent<ApplicationController>();
        ApplicationController.Instance = app;
        var manager = Object.FindObjectsOfType<UIManager>()[0];

        ViewControllerBase.FullPageChanger().SetPage(ViewPages.Welcome_P1).Show();
        host.Step();
        // Makes sure the transition is still under way; otherwise the ignored click below would
        // prove nothing.
        Assert.True(Controller.IsPageTransition);
        manager.OnPlayButtonClick(null);
        Assert.False(app.isInGame);

        host.StepUntil(() => !Controller.IsPageTransition, 300);
        manager.OnPlayButtonClick(null);
        Assert.True(app.isInGame);
    }

    /// <summary>
    /// Unlike the test above, this one taps the screen, so the button's place, its raycast and its
    /// link to the manager all have to work.
    /// </summary>
    [Fact]
    public void TheLobbyPlayButton_StartsTheGameWhenTapped()
    {
        var appObject = new GameObject("ApplicationController");
        appObject.SetActive(false);
        var app = appObject.AddComponent<ApplicationController>();
        ApplicationController.Instance = app;
        ChangePage(ViewPages.Welcome_P1);
        host.StepSeconds(0.5f);

        // `Single` also fails if a second such button is active, which would make the tapped one
        // ambiguous.
        var button = Object.FindObjectsOfType<UIManagerButton>().Single(b => b.gameObject.activeInHierarchy);
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        host.Tap(new Vector2(center.X, center.Y));

        Assert.True(app.isInGame);
    }

    /// <summary>
    /// Each case swaps one value in a copy of the pages file and expects the error to name the
    /// exact field. The index counts from zero and the page's name follows it, as in
    /// `viewPages[3](Play)`.
    /// </summary>
    [Theory]
    [InlineData("\"viewElementObject\": \"PlayBar\"", "\"viewElementObject\": \"NoSuchPanel\"", "viewPages[3](Play).viewPageItems[0].viewElementObject")]
    [InlineData("\"viewState\": \"Play\"", "\"viewState\": \"Nowhere\"", "viewPages[3](Play).viewState")]
    [InlineData("\"viewPageType\": \"Overlay\"", "\"viewPageType\": \"Popup\"", "viewPages[5](Win).viewPageType")]
    public void ABrokenPagesFile_FailsWithItsFileAndField(string find, string replace, string field)
    {
        using var dir = new TempFolder("pages");
        // Kept so that the `finally` block can put it back; the path is static and outlives the
        // test.
        var source = Application.contentPath;
        try
        {
            CopyDirectory(source, dir);
            var file = Path.Combine(dir, "ui", "pages.json");
            var text = File.ReadAllText(file);
            var at = text.IndexOf(find, StringComparison.Ordinal);
            // If the wording of the pages file changes, this says which text was not found instead
            // of testing an unbroken file.
            Assert.True(at >= 0, find);
            // Replaces the first match and leaves later ones, so the fault sits in the one field
            // the case names.
            File.WriteAllText(file, text[..at] + replace + text[(at + find.Length)..]);
            Application.contentPath = dir;
            SceneManager.RegisterScene("Broken", GameUi.Build);

            var e = Assert.Throws<ContentException>(() => SceneManager.LoadScene("Broken"));

            Assert.Contains("ui/pages.json", e.Message);
            Assert.Contains(field, e.Message);
        }
        finally
        {
            // Runs even when a check fails, and before the temporary folder is disposed, so later
            // tests do not read content from it.
            Application.contentPath = source;
        }
    }

    /// <summary>
    /// Copies the whole tree by exchanging the source root for the target root in each path.
    /// Folders are made before files because `File.Copy` does not create them.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var d in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(d.Replace(from, to));
        // Covers a source without subfolders, for which the loop above creates nothing.
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(f, f.Replace(from, to));
    }
}
