using Brisko.Kit;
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
        var root = UiKit.Rect(parent, MessageBoxName, Vector2.Zero, Vector2.One, UiKit.Center, Vector2.Zero, Vector2.Zero);
        root.gameObject.AddComponent<CanvasGroup>();
        UiKit.Paint(UiKit.Stretch(root, "Backdrop", 0f), new Color(0.05f, 0.06f, 0.12f, 0.6f), 0f, raycastTarget: true);

        var panel = UiKit.Rect(root, "Panel", UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(880f, 820f));
        UiKit.Paint(UiKit.Rect(panel, "PanelShadow", Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(0f, -14f), Vector2.Zero), new Color(0f, 0f, 0f, 0.25f), 56f, raycastTarget: true);
        UiKit.Paint(panel, Paper, 56f, raycastTarget: true);

        var titleBar = UiKit.Rect(panel, "TitleBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 130f));
        UiKit.Paint(titleBar, Teal, 56f, raycastTarget: true);
        var title = UiKit.Write(UiKit.Stretch(titleBar, "Title", 20f), "", 56, Color.white);
        var titleLocalize = title.gameObject.AddComponent<Localize>();

        var picture = UiKit.Rect(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(180f, 180f));
        var pictureImage = UiKit.Paint(picture, Color.white, 0f, raycastTarget: true);
        pictureImage.preserveAspect = true;
        picture.gameObject.SetActive(false);

        var content = UiKit.Rect(panel, "Content", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), UiKit.Center, new Vector2(0f, 70f), new Vector2(-80f, 300f));
        var contentText = UiKit.Write(content, "", 44, Ink);
        contentText.bold = false;
        var contentLocalize = content.gameObject.AddComponent<Localize>();

        var row = UiKit.Rect(panel, "Row", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(-80f, 130f));
        var rowLayout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.spacing = 30f;
        rowLayout.childAlignment = TextAnchor.MiddleCenter;
        rowLayout.childControlWidth = true;
        rowLayout.childControlHeight = true;
        rowLayout.childForceExpandWidth = true;
        rowLayout.childForceExpandHeight = true;

        var column = UiKit.Rect(panel, "Column", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(-160f, 300f));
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
        var root = UiKit.Rect(parent, MessageBoxButtonName, UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(340f, 120f));
        root.gameObject.AddComponent<CanvasGroup>();
        var sizing = root.gameObject.AddComponent<LayoutElement>();
        sizing.preferredHeight = 120f;
        sizing.minHeight = 120f;
        sizing.flexibleWidth = 1f;

        var shadow = UiKit.Paint(UiKit.Rect(root, "Shadow", Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(0f, -10f), Vector2.Zero), new Color(0f, 0f, 0f, 0.5f), 40f);
        var body = UiKit.Stretch(root, "Body", 0f);
        var bodyImage = UiKit.Paint(body, Color.white, 40f, raycastTarget: true);
        var gradient = body.gameObject.AddComponent<Gradient>();
        gradient.GradientDir = GradientDir.Vertical;
        var button = body.gameObject.AddComponent<Button>();
        button.targetGraphic = bodyImage;
        button.transition = Selectable.Transition.None;

        var label = UiKit.Write(UiKit.Stretch(root, "Text", 12f), "", 44, Color.white);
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
        var root = UiKit.Rect(parent, MessageBubbleName, UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, Vector2.Zero);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;

        // Drawn first, so the body hides the triangle's base and only the tip shows.
        var tri = UiKit.Rect(root, "Triangle", UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, 9f), new Vector2(64f, 82f));
        var triangle = tri.gameObject.AddComponent<UI_Triangle>();
        triangle.color = Ink;
        triangle.raycastTarget = false;
        var flip = tri.gameObject.AddComponent<UI_Flippable>();

        var body = UiKit.Rect(root, "Body", UiKit.Center, UiKit.Center, new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(640f, 140f));
        var bodyImage = UiKit.Paint(body, Ink, 36f);
        var label = UiKit.Write(UiKit.Stretch(body, "Text", 24f), "", 40, Color.white);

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
        var root = UiKit.Rect(parent, NavigationBarName, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, NavigationBarHeight));
        root.gameObject.AddComponent<CanvasGroup>();
        var bar = UiKit.Stretch(root, "Bar", 0f);
        UiKit.Paint(bar, BarColor, 0f, raycastTarget: true);

        // The highlight: left and right parts fill up to a raised centre part under the selected button.
        var left = UiKit.Rect(root, "HighlightLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(0f, -40f));
        left.anchoredPosition = new Vector2(0f, -20f);
        UiKit.Paint(left, Paper, 0f);
        var right = UiKit.Rect(root, "HighlightRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(0f, -20f), new Vector2(0f, -40f));
        UiKit.Paint(right, Paper, 0f);
        var centre = UiKit.Rect(root, "HighlightCentre", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360f, 0f));
        UiKit.Paint(centre, Teal, 48f);

        var buttonRoot = UiKit.Stretch(root, "Buttons", 0f);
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
        var root = UiKit.Rect(parent, "NavBtn" + (index + 1), Vector2.Zero, Vector2.Zero, UiKit.Center, Vector2.Zero, new Vector2(360f, NavigationBarHeight));
        root.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        var hit = UiKit.Paint(root, new Color(1f, 1f, 1f, 0f), 0f, raycastTarget: true);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.transition = Selectable.Transition.None;

        var circle = UiKit.Rect(root, "Circle", UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, -42f), new Vector2(150f, 150f));
        var circleImage = UiKit.Paint(circle, Paper, 75f);
        circle.localScale = Vector3.Zero;

        var icon = UiKit.Rect(root, "Icon", UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, -42f), new Vector2(90f, 90f));
        var iconImage = UiKit.Paint(icon, Color.white, 24f);

        var text = UiKit.Rect(root, "Label", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(0f, 56f));
        var labelText = UiKit.Write(text, label, 34, Color.white);

        var nav = root.gameObject.AddComponent<UI_NavBtn>();
        nav.rectTransform = root;
        nav.Image = iconImage;
        nav.ImageCircle = circleImage;
        nav.Text = labelText;
        nav.Button = button;
        return nav;
    }
}
