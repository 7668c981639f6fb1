/*
 * Builds the UI gallery in one pass: three canvases with sorting orders 0, 1 and 10 are created as
 * scene roots and filled through the small factory helpers at the bottom. The two public entry
 * points share one private build and differ only in autoRun, which goes to the service row. State
 * lives in components on the objects: one UiGalleryCounter on the main canvas is handed its labels
 * and images as they are made. The slider is wired last, once those references are set, so its
 * starting value reaches them.
 */
using Brisko.Kit;

namespace Buzzcut.Demos;

/// <summary>
/// A scene of UI pieces to look at: texts (rich, sizes, alignment, shadow), images (rounded, sprite, horizontal
/// and radial fills, skewed, gradient), buttons, a slider driving a progress bar, canvases at different sorting
/// orders, a fading canvas group, a looping tween sequence, an element on the page-element animator, and a row of
/// service buttons (interstitial, toast, alert, share). Laid out for the 1080×1920 reference resolution.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    /// <summary>The same gallery pressing its service buttons itself on a timeline, for unattended screenshots.</summary>
    public const string ServicesName = "ui-gallery-services";

    private static readonly Color Panel = new(0.16f, 0.18f, 0.26f);
    private static readonly Color Accent = new(1f, 0.82f, 0.29f);
    /// <summary>
    /// Anchor at the middle of the parent's top edge, so positions below it have a negative y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(Scene scene) => Build(scene, autoRun: false);

    /// <summary>
    /// With autoRun on, UiGalleryServices plays its own timeline from Start; the layout is the same
    /// apart from the first text of the status line.
    /// </summary>
    public static void BuildWithServices(Scene scene) => Build(scene, autoRun: true);

    /// <summary>
    /// Rows are placed by hand, with y offsets from the canvas top in reference units, from -110
    /// for the title to -1908 for the service status. Making one row taller means shifting the rows
    /// below it.
    /// </summary>
    private static void Build(Scene scene, bool autoRun)
    {
        // Clicks and drags are dispatched by the EventSystem; without one the buttons and the
        // slider would not respond.
        scene.CreateRoot("EventSystem", typeof(EventSystem));

        var background = MakeCanvas(scene, "Background", 0);
        var bg = Add<Image>(background.transform, "Backdrop", Vector2.Zero, Vector2.Zero);
        UiKit.Cover(bg.rectTransform);
        bg.color = new Color(0.09f, 0.1f, 0.15f);
        bg.raycastTarget = false;

        var main = MakeCanvas(scene, "Main", 1).transform;
        // Created before the widgets so that each label or fill it updates can be assigned as soon
        // as it exists.
        var counter = main.gameObject.AddComponent<UiGalleryCounter>();

        var title = Label(main, "Title", new Vector2(0, -110), new Vector2(1000, 110), "UI gallery", 80, TextAnchor.MiddleCenter);
        title.bold = true;
        var shadow = title.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(5, -5);
        shadow.effectColor = new Color(0f, 0f, 0f, 0.8f);

        Label(main, "Rich", new Vector2(0, -220), new Vector2(1000, 60),
            "<color=#FFD24A>Rich</color> text with <b>bold</b> and <color=cyan>colours</color>", 44, TextAnchor.MiddleCenter);

        var sizes = Add<VerticalLayoutGroup>(main, "Sizes", new Vector2(-270, -390), new Vector2(460, 220));
        sizes.childForceExpandHeight = false;
        sizes.spacing = 6;
        foreach (var size in new[] { 24, 36, 48, 60 })
        {
            // Each row asks for 1.2 times its font size: 28.8 + 43.2 + 57.6 + 72 = 201.6, and
            // three gaps of 6 bring that to 219.6, just inside the group's 220.
            var t = Add<Text>(sizes.transform, "Size" + size, Vector2.Zero, new Vector2(460, size * 1.2f));
            t.fontSize = size;
            t.text = "Size " + size;
            t.color = Color.white;
        }

        var box = Add<Image>(main, "AlignBox", new Vector2(250, -390), new Vector2(480, 220));
        box.color = Panel;
        box.cornerRadius = 24;
        // The three texts share the same rect inside the box, so only their alignment keeps them
        // apart.
        foreach (var (anchor, words) in new[] { (TextAnchor.UpperLeft, "upper left"), (TextAnchor.MiddleCenter, "middle centre"), (TextAnchor.LowerRight, "lower right") })
        {
            var t = Label(box.transform, anchor.ToString(), Vector2.Zero, Vector2.Zero, words, 32, anchor);
            UiKit.Cover(t.rectTransform, 16);
        }

        var wrap = Add<Image>(main, "WrapBox", new Vector2(0, -620), new Vector2(1000, 160));
        wrap.color = Panel;
        wrap.cornerRadius = 16;
        var wrapped = Label(wrap.transform, "Wrapped", Vector2.Zero, Vector2.Zero,
            "A long line that wraps inside its rect, word by word, and keeps <color=#7FE07F>styled words</color> styled on every line.", 34, TextAnchor.MiddleLeft);
        UiKit.Cover(wrapped.rectTransform, 20);

        // Three buttons of 280 and two gaps of 30 need 900 of the row's 1000.
        var row = Add<HorizontalLayoutGroup>(main, "Buttons", new Vector2(0, -800), new Vector2(1000, 120));
        row.spacing = 30;
        row.childAlignment = TextAnchor.MiddleCenter;
        var play = MakeButton(row.transform, "Play", new Color(0.22f, 0.7f, 0.35f));
        play.onClick.AddListener(counter.Count);
        MakeButton(row.transform, "Shop", new Color(0.25f, 0.5f, 0.9f));
        MakeButton(row.transform, "Locked", new Color(0.8f, 0.3f, 0.3f)).interactable = false;
        // The wording repeats the string in UiGalleryCounter.Count, which replaces the whole text
        // on each click; change both together.
        counter.clicksLabel = Label(main, "Clicks", new Vector2(0, -905), new Vector2(600, 60), "Clicks: <b>0</b>", 36, TextAnchor.MiddleCenter);

        var slider = MakeSlider(main, new Vector2(-120, -1010));
        // Left empty because the Show call at the end of the build writes the first percentage.
        counter.valueLabel = Label(main, "Value", new Vector2(400, -1010), new Vector2(260, 60), "", 36, TextAnchor.MiddleLeft);

        var track = Add<Image>(main, "ProgressTrack", new Vector2(0, -1110), new Vector2(900, 44));
        track.color = Panel;
        track.cornerRadius = 22;
        var progress = Add<Image>(track.transform, "Progress", Vector2.Zero, Vector2.Zero);
        UiKit.Cover(progress.rectTransform);
        progress.cornerRadius = 22;
        progress.color = Accent;
        // fillAmount, which the counter sets from the slider, only cuts the image when its type is
        // Filled.
        progress.type = Image.Type.Filled;
        progress.fillMethod = Image.FillMethod.Horizontal;
        var gradient = progress.gameObject.AddComponent<UiGalleryGradient>();
        // The gradient multiplies the image's own colour: white leaves Accent as it is at the top,
        // and the bottom comes out as about (1, 0.45, 0.06).
        gradient.top = Color.white;
        gradient.bottom = new Color(1f, 0.55f, 0.2f);
        counter.progress = progress;

        var star = LoadStar();
        // Left to right: a full star, a half star and an empty one where just the dim slot shows.
        var fills = new[] { 1f, 0.5f, 0f };
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 200f;
            // The faint copy lies behind its child, the filled star, so the part cut from the fill
            // still shows as an outline of what is missing.
            var dim = Add<Image>(main, "StarSlot" + i, new Vector2(x, -1260), new Vector2(150, 150));
            dim.sprite = star;
            dim.color = new Color(1f, 1f, 1f, 0.2f);
            dim.preserveAspect = true;
            var fill = Add<Image>(dim.transform, "Star" + i, Vector2.Zero, Vector2.Zero);
            UiKit.Cover(fill.rectTransform);
            fill.sprite = star;
            fill.preserveAspect = true;
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillAmount = fills[i];
        }

        var dial = Add<Image>(main, "DialTrack", new Vector2(-330, -1445), new Vector2(170, 170));
        dial.cornerRadius = 85;
        dial.color = Panel;
        var radial = Add<Image>(dial.transform, "Dial", Vector2.Zero, Vector2.Zero);
        UiKit.Cover(radial.rectTransform, 12);
        // The inset of 12 on each side turns the 170 track into a 146 square; half of that, 73,
        // keeps the dial round inside a visible ring.
        radial.cornerRadius = 73;
        radial.color = new Color(0.35f, 0.85f, 0.95f);
        radial.type = Image.Type.Filled;
        radial.fillMethod = Image.FillMethod.Radial360;
        radial.fillOrigin = (int)Image.Origin360.Top;
        counter.radial = radial;

        var radialStar = Add<Image>(main, "RadialStar", new Vector2(-100, -1445), new Vector2(170, 170));
        radialStar.sprite = star;
        radialStar.type = Image.Type.Filled;
        radialStar.fillMethod = Image.FillMethod.Radial360;
        // Fixed at 0.7, as this star is not handed to the counter and does not follow the slider.
        radialStar.fillAmount = 0.7f;

        var banner = Add<UI_SkewedImage>(main, "Skewed", new Vector2(250, -1445), new Vector2(340, 110));
        banner.color = new Color(0.9f, 0.35f, 0.55f);
        banner.SkewX = 20f;
        Label(banner.transform, "BannerText", Vector2.Zero, new Vector2(340, 110), "<b>SALE</b>", 52, TextAnchor.MiddleCenter);

        BuildMotionRow(main, -1615);

        var fader = Add<CanvasGroup>(main, "Fading", new Vector2(0, -1745), new Vector2(900, 70));
        var fadeBack = fader.gameObject.AddComponent<Image>();
        fadeBack.color = new Color(0.3f, 0.25f, 0.5f);
        fadeBack.cornerRadius = 30;
        Label(fader.transform, "FadeText", Vector2.Zero, new Vector2(900, 70), "This canvas group fades", 34, TextAnchor.MiddleCenter);
        // The fader looks up the CanvasGroup on its own object once, in Awake, so the group has to
        // be there already; without it the fader does nothing.
        fader.gameObject.AddComponent<UiGalleryFader>();

        BuildServiceRow(main, -1850, autoRun);

        var overlay = MakeCanvas(scene, "Overlay", 10).transform;
        var badge = Add<Image>(overlay, "Badge", new Vector2(360, -200), new Vector2(300, 90));
        badge.color = new Color(0.95f, 0.45f, 0.2f, 0.9f);
        badge.cornerRadius = 45;
        // The badge draws above the main canvas, so it must not catch pointer hits meant for what
        // lies beneath it.
        badge.raycastTarget = false;
        var badgeText = Label(badge.transform, "BadgeText", Vector2.Zero, new Vector2(300, 90), "sort order 10", 32, TextAnchor.MiddleCenter);
        badgeText.raycastTarget = false;

        slider.onValueChanged.AddListener(counter.Show);
        slider.value = 0.65f;
        // Fills the label, bar and dial even if the assignment above raised no event. A second run
        // does no harm, since Show just overwrites: 0.65 gives 65% and both fills at 0.65.
        counter.Show(slider.value);
    }

    /// <summary>A tween sequence on a sliding card at the left, an animator-driven element and its state at the right.</summary>
    private static void BuildMotionRow(Transform main, float y)
    {
        var lane = Add<Image>(main, "TweenLane", new Vector2(-170, y), new Vector2(700, 150));
        lane.color = Panel;
        lane.cornerRadius = 24;
        lane.raycastTarget = false;
        // Starts left of the lane's centre: its left edge is at -260 - 55 = -315, which is 35
        // inside the lane's edge at -350.
        var card = Add<Image>(lane.transform, "TweenCard", new Vector2(-260, 0), new Vector2(110, 100));
        card.color = new Color(0.35f, 0.85f, 0.95f);
        card.cornerRadius = 20;
        card.raycastTarget = false;
        var group = card.gameObject.AddComponent<CanvasGroup>();
        Label(card.transform, "TweenText", Vector2.Zero, new Vector2(110, 100), "<b>Tween</b>", 26, TextAnchor.MiddleCenter).color = Palette.Ink;
        var tween = lane.gameObject.AddComponent<UiGalleryTweenDemo>();
        tween.card = card.rectTransform;
        tween.group = group;
        tween.travel = 420f;

        var holder = Add<Image>(main, "AnimatorSlot", new Vector2(370, y + 15), new Vector2(260, 100));
        holder.color = new Color(1f, 1f, 1f, 0.06f);
        holder.cornerRadius = 50;
        holder.raycastTarget = false;
        var element = Add<Image>(holder.transform, "AnimatedPill", Vector2.Zero, new Vector2(240, 84));
        element.color = new Color(0.45f, 0.85f, 0.45f);
        element.cornerRadius = 42;
        element.raycastTarget = false;
        element.gameObject.AddComponent<CanvasGroup>();
        Label(element.transform, "PillText", Vector2.Zero, new Vector2(240, 84), "<b>In · Loop · Out</b>", 28, TextAnchor.MiddleCenter).color = Palette.Ink;
        var animator = element.gameObject.AddComponent<Animator>();
        // The cycle below polls this controller for states named In, Loop and Out and fires the
        // triggers In and Out. With other state names it would send no trigger and the label would
        // show a dash.
        animator.runtimeAnimatorController = UiKit.ElementAnimatorController();
        var cycle = holder.gameObject.AddComponent<UiGalleryAnimatorCycle>();
        cycle.animator = animator;
        // The slot ends at y - 35 and this 40-high label starts at y - 38, so changing either
        // height or offset can make them overlap.
        cycle.stateLabel = Label(main, "AnimatorState", new Vector2(370, y - 58), new Vector2(300, 40), "", 28, TextAnchor.MiddleCenter);
    }

    /// <summary>The four service buttons and a line that reports what they did.</summary>
    private static void BuildServiceRow(Transform main, float y, bool autoRun)
    {
        var services = main.gameObject.AddComponent<UiGalleryServices>();
        // Read once, in the component's Start, so it has to be set during the build.
        services.autoRun = autoRun;
        // Four buttons of 245 and three gaps of 16 take 1028 of the 1040, which leaves no room for
        // a fifth at this size.
        var row = Add<HorizontalLayoutGroup>(main, "Services", new Vector2(0, y), new Vector2(1040, 80));
        row.spacing = 16;
        row.childAlignment = TextAnchor.MiddleCenter;
        (string label, Color color, Action press)[] buttons =
        [
            ("Interstitial", new Color(0.85f, 0.45f, 0.2f), services.Interstitial),
            ("Toast", new Color(0.25f, 0.5f, 0.9f), services.Toast),
            ("Alert", new Color(0.75f, 0.3f, 0.55f), services.Alert),
            ("Share", new Color(0.22f, 0.65f, 0.45f), services.Share),
        ];
        foreach (var (label, color, press) in buttons)
        {
            var button = MakeButton(row.transform, label, color, new Vector2(245, 80), 34);
            button.onClick.AddListener(press);
        }
        // Sits directly under the row, whose lower edge is at y - 40. The first text stays until a
        // service reports through Status.
        services.statusLabel = Label(main, "ServiceStatus", new Vector2(0, y - 58), new Vector2(900, 36), autoRun ? "Services run by themselves" : "Press a service", 26, TextAnchor.MiddleCenter);
    }

    private static Canvas MakeCanvas(Scene scene, string name, int order)
    {
        var go = scene.CreateRoot(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        // Weighs width and height equally when scaling from the reference size, so neither alone
        // decides the scale in a window of another shape.
        scaler.matchWidthOrHeight = 0.5f;
        // Lets the EventSystem find this canvas's controls under the pointer.
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A child anchored to the top centre of its parent, centred <paramref name="pos"/> away from that point.</summary>
    private static T Add<T>(Transform parent, string name, Vector2 pos, Vector2 size) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // The top anchor is used only when the parent itself carries a Canvas; under any other
        // parent pos counts from the parent's centre. So (0, -110) on the main canvas is 110 below
        // its top edge, while zero inside a box is the box's middle.
        var isRoot = parent.GetComponent<Canvas>() is not null;
        rt.anchorMin = rt.anchorMax = isRoot ? Top : new Vector2(0.5f, 0.5f);
        // Both anchors are the same point, so sizeDelta is the plain width and height.
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        // Add<RectTransform> gets back the transform created above; a component type not yet on
        // the object is added.
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }

    /// <summary>
    /// Text starts white and not bold; callers that want otherwise change the returned Text, as the
    /// title does with bold and the tween card with its colour.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string text, int fontSize, TextAnchor alignment)
    {
        var t = UiKit.Write(Add<RectTransform>(parent, name, pos, size), text, fontSize, Color.white, bold: false);
        t.alignment = alignment;
        return t;
    }

    private static Button MakeButton(Transform parent, string label, Color color) => MakeButton(parent, label, color, new Vector2(280, 110), 44);

    private static Button MakeButton(Transform parent, string label, Color color, Vector2 size, int fontSize)
    {
        var img = Add<Image>(parent, label + "Button", Vector2.Zero, size);
        img.color = color;
        // Rounding follows the height: 29.7 for a 110-high button, 21.6 for an 80-high one.
        img.cornerRadius = size.Y * 0.27f;
        // The buttons are placed in layout groups, which arrange their children themselves and
        // read the wanted size from here.
        var le = img.gameObject.AddComponent<LayoutElement>();
        le.preferredWidth = size.X;
        le.preferredHeight = size.Y;
        var shadow = img.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(0, -8);
        shadow.effectColor = new Color(0f, 0f, 0f, 0.35f);
        var text = Label(img.transform, "Label", Vector2.Zero, Vector2.Zero, label, fontSize, TextAnchor.MiddleCenter);
        text.bold = true;
        UiKit.Cover(text.rectTransform);
        return img.gameObject.AddComponent<Button>();
    }

    private static Slider MakeSlider(Transform parent, Vector2 pos)
    {
        var slider = Add<Slider>(parent, "Slider", pos, new Vector2(700, 60));
        var back = slider.gameObject.AddComponent<Image>();
        back.color = Panel;
        back.cornerRadius = 30;
        var fillArea = Add<RectTransform>(slider.transform, "FillArea", Vector2.Zero, Vector2.Zero);
        UiKit.Cover(fillArea, 0);
        var fill = Add<Image>(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        fill.color = new Color(0.95f, 0.55f, 0.2f);
        fill.cornerRadius = 30;
        var handleArea = Add<RectTransform>(slider.transform, "HandleArea", Vector2.Zero, Vector2.Zero);
        UiKit.Cover(handleArea);
        // Keeps the handle's centre 30 inside each end, so it travels 640 of the 700. At the far
        // left, its 76 width reaches 8 past the bar.
        handleArea.offsetMin = new Vector2(30, 0);
        handleArea.offsetMax = new Vector2(-30, 0);
        var handle = Add<Image>(handleArea, "Handle", Vector2.Zero, new Vector2(76, 16));
        handle.cornerRadius = 38;
        handle.color = Color.white;
        var h = handle.rectTransform;
        // The slider stretches the handle over the height of its area, so 16 is an addition to
        // that: 60 + 16 = 76, equal to the width, and the radius of 38 makes it a circle.
        h.sizeDelta = new Vector2(76, 16);
        // Once assigned, the slider drives the anchors of the fill and the handle from its value,
        // which is why the fill was made with no size of its own.
        slider.fillRect = fill.rectTransform;
        slider.handleRect = h;
        slider.targetGraphic = handle;
        return slider;
    }

    /// <summary>The gallery's star picture; a plain yellow square stands in when the file is missing.</summary>
    private static Sprite? LoadStar()
    {
        // Only a ContentException becomes a null sprite, which the star images then take as it is
        // so the build goes on; another exception would stop the build partway.
        try
        {
            return Sprite.Load("ui/star.png");
        }
        catch (ContentException e)
        {
            Debug.LogWarning("UI gallery: " + e.Message);
            return null;
        }
    }
}
