using Brisko.Kit;

namespace Buzzcut;

/// <summary>
/// The first scene: the wordmark, a cover picture, the version, a progress bar with its percentage, and a transition
/// image on a canvas of its own above them (it must outlive the splash canvas, which is turned off at the end).
/// The <see cref="LoadingManager"/> lives on its own object so turning the canvas off does not stop its tasks.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>Builds the splash; <paramref name="warmUp"/>, if given, runs while the logo stands still.</summary>
    public static void Build(Scene scene, Action? warmUp)
    {
        var canvas = RootCanvas(scene, "SplashCanvas", 0);
        UiKit.Fill(canvas, "Background", Palette.Ink);

        var cover = UiKit.Stretch(canvas, "Cover");
        var coverGroup = cover.gameObject.AddComponent<CanvasGroup>();
        BuildCover(cover);

        var logo = Wordmark.Build(canvas, "Logo", UiKit.Center, new Vector2(0f, 80f));
        var logoGroup = logo.gameObject.AddComponent<CanvasGroup>();
        logoGroup.alpha = 0f;

        var version = UiKit.Label(canvas, "Version", "", 34, new Color(1f, 1f, 1f, 0.7f), UiKit.Bottom, new Vector2(0f, 70f), new Vector2(900f, 60f), false);

        var (slider, percent) = BuildProgress(canvas);

        var transitionCanvas = RootCanvas(scene, "TransitionCanvas", 1000);
        var transition = UiKit.Fill(transitionCanvas, "Transition", Palette.Ink);
        var transitionGroup = transition.gameObject.AddComponent<CanvasGroup>();
        transitionGroup.blocksRaycasts = false;

        var manager = scene.CreateRoot("LoadingManager");
        manager.SetActive(false);
        var loading = manager.AddComponent<LoadingManager>();
        loading.canvasObject = canvas.gameObject;
        loading.Logo = logoGroup;
        loading.Cover = coverGroup;
        loading.transitionImage = transitionGroup;
        loading.versionText = version;
        loading.progressSlider = slider;
        loading.percentText = percent;
        // Awake reads the fields, so the object wakes only once they are set.
        manager.SetActive(true);
        if (warmUp is not null) manager.AddComponent<SplashWarmUp>().work = warmUp;
    }

    private static RectTransform RootCanvas(Scene scene, string name, int sortingOrder)
    {
        var go = scene.CreateRoot(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        go.GetComponent<Canvas>()!.sortingOrder = sortingOrder;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // The whole reference layout fits any window: on wide or squat windows the canvas grows sideways.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return (RectTransform)go.transform;
    }

    /// <summary>The cover picture: a warm sky, a big friendly head with a fresh stripe shaved through its hair.</summary>
    private static void BuildCover(RectTransform cover)
    {
        UiKit.Fill(cover, "Sky", UiKit.Hex("#FFB55C"));
        UiKit.Circle(cover, "Sun", UiKit.Center, new Vector2(0f, 160f), 1300f, UiKit.Hex("#FFD27A"));
        UiKit.Circle(cover, "Halo", UiKit.Center, new Vector2(0f, 160f), 900f, UiKit.Hex("#FFE3A3"));
        UiKit.Circle(cover, "Head", UiKit.Center, new Vector2(0f, -40f), 720f, UiKit.Hex("#F6C7A1"));
        UiKit.Box(cover, "Hair", UiKit.Center, new Vector2(0f, 180f), new Vector2(700f, 340f), UiKit.Hex("#5B3A29"), 170f);
        UiKit.Box(cover, "Stripe", UiKit.Center, new Vector2(0f, 210f), new Vector2(130f, 300f), UiKit.Hex("#F6C7A1"), 60f);
        UiKit.Circle(cover, "EyeLeft", UiKit.Center, new Vector2(-130f, -40f), 70f, Palette.Ink);
        UiKit.Circle(cover, "EyeRight", UiKit.Center, new Vector2(130f, -40f), 70f, Palette.Ink);
        UiKit.Box(cover, "Smile", UiKit.Center, new Vector2(0f, -200f), new Vector2(200f, 50f), UiKit.Hex("#C0504D"), 25f);
        UiKit.Box(cover, "Ground", UiKit.Bottom, new Vector2(0f, 180f), new Vector2(1400f, 560f), UiKit.Hex("#2E3A6B"), 120f);
    }

    private static (Slider slider, Text percent) BuildProgress(RectTransform canvas)
    {
        var bar = UiKit.Node(canvas, "Progress", UiKit.Bottom, new Vector2(0f, 260f), new Vector2(760f, 48f));
        bar.gameObject.AddComponent<CanvasGroup>();
        UiKit.Fill(bar, "Rim", new Color(1f, 1f, 1f, 0.9f), -8f, 32f);
        UiKit.Fill(bar, "Track", Palette.Track, 0f, 24f);
        var area = UiKit.Stretch(bar, "FillArea", 5f);
        var fill = UiKit.Fill(area, "Fill", Palette.Lime, 0f, 19f);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.transition = Selectable.Transition.None;
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        var percent = UiKit.Label(bar, "Percent", "10%", 44, Palette.White, UiKit.Center, new Vector2(0f, 72f), new Vector2(300f, 60f));
        return (slider, percent);
    }
}
