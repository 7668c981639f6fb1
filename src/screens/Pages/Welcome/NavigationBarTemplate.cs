using Brisko.Kit;
using BriskoGames.Vistelle;

/// <summary>
/// The lobby's navigation bar, which the "Welcome" state keeps under its pages, as an element template built under a
/// parent that should be inactive, with its <see cref="ViewElement"/> in place.
/// </summary>
public static class NavigationBarTemplate
{
    public const string Name = "NavigationBar";

    public const float Height = 220f;

    private static readonly Color BarColor = new(0.55f, 0.78f, 0.82f, 1f);
    private static readonly string[] NavLabels = ["PLAY", "TOOLS", "SETTINGS"];

    /// <summary>
    /// The lobby's bottom bar with one button per lobby page and the sliding highlight. Its page item should
    /// stretch it along the bottom edge, <see cref="Height"/> high.
    /// </summary>
    public static ViewElement Build(Transform parent)
    {
        var root = UiKit.Rect(parent, Name, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, Height));
        root.gameObject.AddComponent<CanvasGroup>();
        var bar = UiKit.Stretch(root, "Bar", 0f);
        UiKit.Paint(bar, BarColor, 0f, raycastTarget: true);

        // The highlight: left and right parts fill up to a raised centre part under the selected button.
        var left = UiKit.Rect(root, "HighlightLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(0f, -40f));
        left.anchoredPosition = new Vector2(0f, -20f);
        UiKit.Paint(left, Palette.Paper, 0f);
        var right = UiKit.Rect(root, "HighlightRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(0f, -20f), new Vector2(0f, -40f));
        UiKit.Paint(right, Palette.Paper, 0f);
        var centre = UiKit.Rect(root, "HighlightCentre", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360f, 0f));
        UiKit.Paint(centre, Palette.Teal, 48f);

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

    private static UI_NavBtn NavButton(Transform parent, int index, string label)
    {
        var root = UiKit.Rect(parent, "NavBtn" + (index + 1), Vector2.Zero, Vector2.Zero, UiKit.Center, Vector2.Zero, new Vector2(360f, Height));
        root.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1f;
        var hit = UiKit.Paint(root, new Color(1f, 1f, 1f, 0f), 0f, raycastTarget: true);
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.transition = Selectable.Transition.None;

        var circle = UiKit.Rect(root, "Circle", UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, -42f), new Vector2(150f, 150f));
        var circleImage = UiKit.Paint(circle, Palette.Paper, 75f);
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
