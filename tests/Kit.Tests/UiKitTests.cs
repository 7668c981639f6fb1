/*
 * Checks the kit's building blocks on a fresh headless scene for each test: what a page element is
 * given, where its animator comes from, how it comes in, and whether template listeners survive
 * onto pages. Some tests build objects directly, while others need a page controller, made through
 * OneCardPage or by hand when the page list has to be empty.
 */
using Brisko.Kit;
using BriskoGames.Vistelle;

namespace Kit.Tests;

public sealed class UiKitTests : IDisposable
{
    private readonly SceneFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(ViewElement.TransitionType.Animator, true)]
    [InlineData(ViewElement.TransitionType.CanvasGroupAlpha, false)]
    public void A_page_element_gets_its_group_and_the_animator_only_when_it_animates(ViewElement.TransitionType transition, bool animates)
    {
        var root = UiKit.Stretch(UiKit.UiRoot(new GameObject("Templates").transform).transform, "Panel").gameObject;

        var element = UiKit.PageElement(root, transition, unique: true);

        Assert.Equal(transition, element.transition);
        Assert.True(element.IsUnique);
        Assert.NotNull(root.GetComponent<CanvasGroup>());
        // False both when there is no Animator and when there is one without a controller, so
        // either outcome passes for the fading element.
        Assert.Equal(animates, root.GetComponent<Animator>()?.runtimeAnimatorController is not null);
    }

    [Fact]
    public void The_element_animator_comes_from_the_assembly_once_per_run_without_any_content()
    {
        // Rules out a content file as the source, so the controller loaded below has to come from
        // elsewhere.
        Assert.False(ContentFiles.Exists("animation/" + UiKit.ElementAnimator + ".json"));

        var controller = UiKit.ElementAnimatorController();

        Assert.Same(controller, UiKit.ElementAnimatorController());
        Assert.Same(controller, AnimatorControllerLoader.Load(UiKit.ElementAnimator));
        Assert.True(controller.layers[0].HasState("In") && controller.layers[0].HasState("Out") && controller.layers[0].HasState("Disable"));
        // A second fixture begins a new run, which must not hand out the controller cached by the
        // first.
        using var next = new SceneFixture();
        Assert.NotSame(controller, UiKit.ElementAnimatorController());
    }

    [Fact]
    public void A_shown_element_pops_in_and_settles_at_full_size()
    {
        var canvas = UiKit.UiRoot(new GameObject("Page").transform);
        var root = UiKit.Box(canvas.transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(300f, 200f), Color.white, 20f).gameObject;
        UiKit.PageElement(root, ViewElement.TransitionType.Animator);

        // The scale is sampled after a single frame, while the element is still growing, and again
        // half a second later, when scale and alpha must both have reached 1.
        ui.Step();
        var early = root.transform.localScale.X;
        ui.StepSeconds(0.5f);

        Assert.True(early < 1f, $"scale {early} at the first frame");
        Assert.Equal(1f, root.transform.localScale.X, 3);
        Assert.Equal(1f, root.GetComponent<CanvasGroup>()!.alpha, 3);
    }

    [Fact]
    public void A_listener_added_to_a_button_template_answers_clicks_on_the_page_that_shows_it()
    {
        var clicks = 0;
        // The listener goes on the template, but the tap lands on the copy the page shows. The
        // button is centred with no offset, so the middle of the screen hits it.
        OneCardPage.Show(ui, card =>
            UiKit.Button(card, "Play", "PLAY", UiKit.Center, Vector2.Zero, new Vector2(400f, 160f), Color.white).onClick.AddListener(() => clicks++));
        ui.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));

        Assert.Equal(1, clicks);
        Assert.Empty(ui.LoggedErrors);
    }

    [Fact]
    public void A_loading_overlay_page_the_pages_lack_is_reported_once_not_at_every_ad()
    {
        var templates = PageSetup.TemplateRoot(SceneManager.GetActiveScene());
        var byName = new Dictionary<string, GameObject> { ["UIRoot"] = UiKit.UiRoot(templates) };
        // UIRoot resolves but the page list is empty, so the controller itself works and the
        // missing "Loading" page is the one thing left to report.
        var config = VistelleSaveDataLoader.Parse("""{ "globalSetting": { "UIRoot": "UIRoot" }, "viewPages": [] }""", "pages.json", name => byName.GetValueOrDefault(name));
        var controllerObject = new GameObject("ViewController", typeof(RectTransform));
        controllerObject.SetActive(false);
        controllerObject.AddComponent<ViewController>().vistelleSaveData = config;
        controllerObject.SetActive(true);
        ui.Step();
        var overlay = new PageLoadingOverlay("Loading");

        // Three ads' worth of calls, six in all, must leave one warning and no error.
        for (var i = 0; i < 3; i++)
        {
            overlay.Show();
            overlay.Leave();
        }

        Assert.Empty(ui.LoggedErrors);
        Assert.Single(ui.Log.Warnings, w => w.Message.Contains("[PageLoadingOverlay] the pages have none of that name", StringComparison.Ordinal));
    }
}
