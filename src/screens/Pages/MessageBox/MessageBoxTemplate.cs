using Brisko.Kit;
using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// The "MessageBox" overlay's box and its button as element templates, built in code under a parent that should be
/// inactive (templates never wake; pages show copies). Each comes with its <see cref="ViewElement"/> in place.
/// </summary>
public static class MessageBoxTemplate
{
    public const string Name = "MessageBox";
    public const string ButtonName = "MessageBoxButton";

    /// <summary>Term of the countdown button's label; its text carries the "times" parameter.</summary>
    public const string AutoCloseTerm = "MessageBox/AutoClose";

    /// <summary>The message box with its own button template and the button palettes.</summary>
    public static ViewElement Build(Transform parent) => Build(parent, Button(parent), ButtonPalettes());

    /// <summary>
    /// The message box: a dimmed backdrop that takes every tap, and a panel with a title bar, a picture slot, the
    /// content text and a row and a column for the buttons. Its page item should stretch it over the page.
    /// </summary>
    public static ViewElement Build(Transform parent, ViewElement buttonTemplate, IEnumerable<SelectablePalette> palettes)
    {
        var root = UiKit.Rect(parent, Name, Vector2.Zero, Vector2.One, UiKit.Center, Vector2.Zero, Vector2.Zero);
        root.gameObject.AddComponent<CanvasGroup>();
        UiKit.Paint(UiKit.Stretch(root, "Backdrop", 0f), new Color(0.05f, 0.06f, 0.12f, 0.6f), 0f, raycastTarget: true);

        var panel = UiKit.Rect(root, "Panel", UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(880f, 820f));
        UiKit.Paint(UiKit.Rect(panel, "PanelShadow", Vector2.Zero, Vector2.One, UiKit.Center, new Vector2(0f, -14f), Vector2.Zero), new Color(0f, 0f, 0f, 0.25f), 56f, raycastTarget: true);
        UiKit.Paint(panel, Palette.Paper, 56f, raycastTarget: true);

        var titleBar = UiKit.Rect(panel, "TitleBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 130f));
        UiKit.Paint(titleBar, Palette.Teal, 56f, raycastTarget: true);
        var title = UiKit.Write(UiKit.Stretch(titleBar, "Title", 20f), "", 56, Color.white);
        var titleLocalize = title.gameObject.AddComponent<Localize>();

        var picture = UiKit.Rect(panel, "Picture", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(180f, 180f));
        var pictureImage = UiKit.Paint(picture, Color.white, 0f, raycastTarget: true);
        pictureImage.preserveAspect = true;
        picture.gameObject.SetActive(false);

        var content = UiKit.Rect(panel, "Content", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), UiKit.Center, new Vector2(0f, 70f), new Vector2(-80f, 300f));
        var contentText = UiKit.Write(content, "", 44, Palette.DialogInk);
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
    public static ViewElement Button(Transform parent)
    {
        var root = UiKit.Rect(parent, ButtonName, UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, new Vector2(340f, 120f));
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
}
