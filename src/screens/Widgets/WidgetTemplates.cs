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

    private static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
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
