using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// The element templates of the message box, its button, the message bubble and the lobby navigation bar, built
/// in code under a parent that should be inactive (templates never wake; pages show copies). Each template comes
/// with its <see cref="ViewElement"/> in place.
/// </summary>
public static class WidgetTemplates
{
    public const string MessageBoxName = "MessageBox";
    public const string MessageBoxButtonName = "MessageBoxButton";
    public const string MessageBubbleName = "MessageBubble";
    public const string NavigationBarName = "NavigationBar";

    /// <summary>Term of the countdown button's label; its text carries the "times" parameter.</summary>
    public const string AutoCloseTerm = "MessageBox/AutoClose";

    public const float NavigationBarHeight = 220f;

    private static readonly Color Ink = new(0.16f, 0.18f, 0.32f, 1f);
    private static readonly Color Paper = new(1f, 0.98f, 0.94f, 1f);
    private static readonly Color Teal = new(52f / 255f, 98f / 255f, 110f / 255f, 1f);
    private static readonly Color BarColor = new(0.55f, 0.78f, 0.82f, 1f);
    private static readonly string[] NavLabels = ["PLAY", "TOOLS", "SETTINGS"];

    /// <summary>
    /// The message box: a dimmed backdrop that takes every tap, and a panel with a title bar, a picture slot, the
    /// content text and a row and a column for the buttons. Its page item should stretch it over the page.
    /// </summary>
    public static ViewElement MessageBox(Transform parent, ViewElement buttonTemplate, IEnumerable<SelectablePalette> palettes)
    {
        var root = Rect(parent, MessageBoxName, Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);
        root.gameObject.AddComponent<CanvasGroup>();
        Box(Stretch(root, "Backdrop", 0f), new Color(0.05f, 0.06f, 0.12f, 0.6f), 0f);

        var panel = Rect(root, "Panel", Half, Half, Half, Vector2.Zero, new Vector2(880f, 820f));
        Box(Rect(panel, "PanelShadow", Vector2.Zero, Vector2.One, Half, new Vector2(0f, -14f), Vector2.Zero), new Color(0f, 0f, 0f, 0.25f), 56f);
        Box(panel, Paper, 56f);

        var titleBar = Rect(panel, "TitleBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 130f));
        Box(titleBar, Teal, 56f);
        var title = Label(Stretch(titleBar, "Title", 20f), "", 56, Color.white);
        var titleLocalize = title.gameObject.AddComponent<Localize>();

        var picture = Rect(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(180f, 180f));
        var pictureImage = Box(picture, Color.white, 0f);
        pictureImage.preserveAspect = true;
        picture.gameObject.SetActive(false);

        var content = Rect(panel, "Content", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Half, new Vector2(0f, 70f), new Vector2(-80f, 300f));
        var contentText = Label(content, "", 44, Ink);
        contentText.bold = false;
        var contentLocalize = content.gameObject.AddComponent<Localize>();

        var row = Rect(panel, "Row", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(-80f, 130f));
        var rowLayout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.spacing = 30f;
        rowLayout.childAlignment = TextAnchor.MiddleCenter;
        rowLayout.childControlWidth = true;
        rowLayout.childControlHeight = true;
        rowLayout.childForceExpandWidth = true;
        rowLayout.childForceExpandHeight = true;

        var column = Rect(panel, "Column", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(-160f, 300f));
        var columnLayout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        columnLayout.spacing = 20f;
        columnLayout.childAlignment = TextAnchor.LowerCenter;
        columnLayout.childControlWidth = true;
        columnLayout.childControlHeight = true;
        columnLayout.childForceExpandWidth = true;
        columnLayout.childForceExpandHeight = false;

        var box = root.gameObject.AddComponent<UI_MessageBox>();
        box.image = pictureImage;
        box.btnTemplate = buttonTemplate;
        box.btnHroizonContainer = row;
        box.btnVerticalContainer = column;
        box.titleLocalize = titleLocalize;
        box.contentLocalize = contentLocalize;
        box.btnPalette.AddRange(palettes);
        box.autoCloseTextTerm = AutoCloseTerm;

        var element = root.gameObject.AddComponent<ViewElement>();
        element.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        element.IsUnique = true;
        return element;
    }

    /// <summary>
    /// One message box button: a shadow, a gradient body that is the button, and a localized label. Its linker
    /// holds the label under "Text" and the button under "Button"; its palette control colours shadow and body.
    /// </summary>
    public static ViewElement MessageBoxButton(Transform parent)
    {
        var root = Rect(parent, MessageBoxButtonName, Half, Half, Half, Vector2.Zero, new Vector2(340f, 120f));
        root.gameObject.AddComponent<CanvasGroup>();
        var sizing = root.gameObject.AddComponent<LayoutElement>();
        sizing.preferredHeight = 120f;
        sizing.minHeight = 120f;
        sizing.flexibleWidth = 1f;

        var shadow = Box(Rect(root, "Shadow", Vector2.Zero, Vector2.One, Half, new Vector2(0f, -10f), Vector2.Zero), new Color(0f, 0f, 0f, 0.5f), 40f);
        shadow.raycastTarget = false;
        var body = Stretch(root, "Body", 0f);
        var bodyImage = Box(body, Color.white, 40f);
        var gradient = body.gameObject.AddComponent<Gradient>();
        gradient.GradientDir = GradientDir.Vertical;
        var button = body.gameObject.AddComponent<Button>();
        button.targetGraphic = bodyImage;
        button.transition = Selectable.Transition.None;

        var label = Label(Stretch(root, "Text", 12f), "", 44, Color.white);
        label.gameObject.AddComponent<Localize>();

        var linker = root.gameObject.AddComponent<ReferenceLinker>();
        ReferenceLinker.ArrayDictionary.Set(ref linker.data, UI_MessageBox.TextKey, label.gameObject);
        ReferenceLinker.ArrayDictionary.Set(ref linker.data, UI_MessageBox.ButtonKey, body.gameObject);

        var palette = body.gameObject.AddComponent<PaletteControl>();
        palette.Gradient = gradient;
        palette.ShadowImage = shadow;
        palette.Selectable = button;

        var element = root.gameObject.AddComponent<ViewElement>();
        element.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        element.canvasInTime = 0.15f;
        element.canvasOutTime = 0.15f;
        return element;
    }

    /// <summary>Button palettes in <see cref="BtnColor"/> order: a top and a bottom colour and a darker shadow each.</summary>
    public static List<SelectablePalette> ButtonPalettes()
    {
        (Color top, Color bottom)[] colours =
        [
            (new Color(0.27f, 0.55f, 0.98f, 1f), new Color(0.16f, 0.40f, 0.86f, 1f)),
            (new Color(0.62f, 0.66f, 0.74f, 1f), new Color(0.48f, 0.52f, 0.60f, 1f)),
            (new Color(0.36f, 0.80f, 0.42f, 1f), new Color(0.22f, 0.64f, 0.30f, 1f)),
            (new Color(0.96f, 0.36f, 0.36f, 1f), new Color(0.80f, 0.22f, 0.24f, 1f)),
            (new Color(1.00f, 0.74f, 0.24f, 1f), new Color(0.92f, 0.56f, 0.12f, 1f)),
        ];
        var list = new List<SelectablePalette>(colours.Length);
        foreach (var (top, bottom) in colours)
        {
            var p = ScriptableObject.CreateInstance<SelectablePalette>();
            p.normalColorV1 = top;
            p.normalColorV2 = bottom;
            p.shadowNormalColor = new Color(bottom.r * 0.55f, bottom.g * 0.55f, bottom.b * 0.55f, 1f);
            list.Add(p);
        }
        return list;
    }

    /// <summary>
    /// The speech bubble: a zero-size anchor point that the bubble places at its target, a body with the text
    /// and a triangle behind the body's edge. Its page item should keep the root centred with size zero.
    /// </summary>
    public static ViewElement MessageBubble(Transform parent)
    {
        var root = Rect(parent, MessageBubbleName, Half, Half, Half, Vector2.Zero, Vector2.Zero);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;

        // Drawn first, so the body hides the triangle's base and only the tip shows.
        var tri = Rect(root, "Triangle", Half, Half, Half, new Vector2(0f, 9f), new Vector2(64f, 82f));
        var triangle = tri.gameObject.AddComponent<UI_Triangle>();
        triangle.color = Ink;
        triangle.raycastTarget = false;
        var flip = tri.gameObject.AddComponent<UI_Flippable>();

        var body = Rect(root, "Body", Half, Half, new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(640f, 140f));
        var bodyImage = Box(body, Ink, 36f);
        bodyImage.raycastTarget = false;
        var label = Label(Stretch(body, "Text", 24f), "", 40, Color.white);

        var bubble = root.gameObject.AddComponent<UI_MessageBubble>();
        bubble.rectTransform = root;
        bubble.bubbleObject = body;
        bubble.triObject = tri;
        bubble.flippable = flip;
        bubble.text = label;
        bubble.canvasGroup = group;

        var element = root.gameObject.AddComponent<UI_MessageBubbleElement>();
        element.transition = ViewElement.TransitionType.Custom;
        element.IsUnique = true;
        return element;
    }

    /// <summary>
    /// The lobby's bottom bar with one button per lobby page and the sliding highlight. Its page item should
    /// stretch it along the bottom edge, <see cref="NavigationBarHeight"/> high.
    /// </summary>
    public static ViewElement NavigationBar(Transform parent)
    {
        var root = Rect(parent, NavigationBarName, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, NavigationBarHeight));
        root.gameObject.AddComponent<CanvasGroup>();
        var bar = Stretch(root, "Bar", 0f);
        Box(bar, BarColor, 0f);

        // The highlight: left and right parts fill up to a raised centre part under the selected button.
        var left = Rect(root, "HighlightLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(0f, -40f));
        left.anchoredPosition = new Vector2(0f, -20f);
        Box(left, Paper, 0f).raycastTarget = false;
        var right = Rect(root, "HighlightRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(0f, -20f), new Vector2(0f, -40f));
        Box(right, Paper, 0f).raycastTarget = false;
        var centre = Rect(root, "HighlightCentre", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360f, 0f));
        Box(centre, Teal, 48f).raycastTarget = false;

        var buttonRoot = Stretch(root, "Buttons", 0f);
        var layout = buttonRoot.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;

        var navigation = root.gameObject.AddComponent<UI_NavigationBar>();
        navigation.navBgLRect = left;
        navigation.navBgRRect = right;
        navigation.navBgCenterRect = centre;
        navigation.NavBtnRoot = buttonRoot;
        for (var i = 0; i < NavLabels.Length; i++) navigation.NavBtns.Add(NavButton(buttonRoot, i, NavLabels[i]));

        var element = root.gameObject.AddComponent<ViewElement>();
        element.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        element.IsUnique = true;
        return element;
    }

    /// <summary>A page item that places the template exactly as it was built (its rect as the item's placement).</summary>
    public static ViewPageItem PageItem(ViewElement template, int sortingOrder = 0)
    {
        var item = new ViewPageItem(template) { sortingOrder = sortingOrder };
        var placement = item.defaultTransformDatas;
        placement.parentPath = "";
        var rt = template.rectTransform;
        var data = placement.rectTransformData;
        data.anchorMin = rt.anchorMin;
        data.anchorMax = rt.anchorMax;
        data.pivot = rt.pivot;
        data.sizeDelta = rt.sizeDelta;
        data.anchoredPosition = rt.anchoredPosition3D;
        data.localScale = Vector3.One;
        return item;
    }

    private static UI_NavBtn NavButton(Transform parent, int index, string label)
    {
        var root = Rect(parent, "NavBtn" + (index + 1), Vector2.Zero, Vector2.Zero, Half, Vector2.Zero, new Vector2(360f, NavigationBarHeight));
        root.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        var hit = Box(root, new Color(1f, 1f, 1f, 0f), 0f);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.transition = Selectable.Transition.None;

        var circle = Rect(root, "Circle", Half, Half, Half, new Vector2(0f, -42f), new Vector2(150f, 150f));
        var circleImage = Box(circle, Paper, 75f);
        circleImage.raycastTarget = false;
        circle.localScale = Vector3.Zero;

        var icon = Rect(root, "Icon", Half, Half, Half, new Vector2(0f, -42f), new Vector2(90f, 90f));
        var iconImage = Box(icon, Color.white, 24f);
        iconImage.raycastTarget = false;

        var text = Rect(root, "Label", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(0f, 56f));
        var labelText = Label(text, label, 34, Color.white);

        var nav = root.gameObject.AddComponent<UI_NavBtn>();
        nav.rectTransform = root;
        nav.Image = iconImage;
        nav.ImageCircle = circleImage;
        nav.Text = labelText;
        nav.Button = button;
        return nav;
    }

    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>A new UI object under <paramref name="parent"/> with the given anchors, pivot, position and size.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    private static RectTransform Stretch(Transform parent, string name, float inset) =>
        Rect(parent, name, Vector2.Zero, Vector2.One, Half, Vector2.Zero, new Vector2(-2f * inset, -2f * inset));

    private static Image Box(RectTransform rt, Color color, float radius)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    private static Text Label(RectTransform rt, string text, int size, Color color)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }
}
