using BriskoGames;
using BriskoGames.Vistelle;

namespace Brisko.Kit;

/// <summary>
/// Builders for code-built UI trees (pages, page elements, widget templates, galleries), in canvas units of the
/// 1080×1920 reference layout. Decorative graphics are not raycast targets, so only buttons take pointer hits.
/// </summary>
public static class UiKit
{
    /// <summary>Name of the animator controller that page elements pop in and out with (it ships inside this assembly).</summary>
    public const string ElementAnimator = "ViewElement";

    /// <summary>The clip a button's tap sound plays: a game that wants one puts <c>audio/sfx_tap.wav</c> in its content.</summary>
    public const string TapClip = "sfx_tap";

    private const string ElementAnimatorResource = "Brisko.Kit.ViewElement.json";

    /// <summary>The anchor or pivot at the middle of the parent, (0.5, 0.5).</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>The anchor at the middle of the parent's top edge, (0.5, 1).</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>The anchor at the middle of the parent's bottom edge, (0.5, 0).</summary>
    public static readonly Vector2 Bottom = new(0.5f, 0f);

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

    /// <summary>The canvas every page root is placed under, scaled from the 1080×1920 reference layout.</summary>
    public static GameObject UiRoot(Transform parent)
    {
        var go = new GameObject("UIRoot", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        go.transform.SetParent(parent, false);
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // The whole reference layout fits any window: on wide or squat windows the canvas grows sideways.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return go;
    }

    /// <summary>An empty rect anchored at one point of its parent.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, anchor, Center, position, size);

    /// <summary>A rect that covers its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.pivot = Center;
        Cover(rt, inset);
        return rt;
    }

    /// <summary>Makes <paramref name="rt"/> cover its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static void Cover(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
    }

    /// <summary>Gives <paramref name="rt"/> a rounded image; decorative unless <paramref name="raycastTarget"/>.</summary>
    public static Image Paint(RectTransform rt, Color color, float radius, bool raycastTarget = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = raycastTarget;
        return image;
    }

    /// <summary>Gives <paramref name="rt"/> a centred text that takes no pointer hits.</summary>
    public static Text Write(RectTransform rt, string text, int size, Color color, bool bold = true)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = bold;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A decorative rounded image covering <paramref name="parent"/>, inset by <paramref name="inset"/> canvas units on every side (a page background, a panel's face).</summary>
    public static Image Fill(Transform parent, string name, Color color, float inset = 0f, float radius = 0f) =>
        Paint(Stretch(parent, name, inset), color, radius);

    /// <summary>A decorative rounded box of <paramref name="size"/> at <paramref name="position"/> from its <paramref name="anchor"/> (centre pivot), corners of <paramref name="radius"/> canvas units.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius) =>
        Paint(Node(parent, name, anchor, position, size), color, radius);

    /// <summary>A decorative circle of <paramref name="diameter"/> canvas units centred at <paramref name="position"/> from its <paramref name="anchor"/>.</summary>
    public static Image Circle(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color) =>
        Box(parent, name, anchor, position, new Vector2(diameter), color, diameter * 0.5f);

    /// <summary>A rounded box with a soft darker copy below it, the way casual games lift their panels.</summary>
    public static Image RaisedBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, float depth = 14f)
    {
        Box(parent, name + "Shadow", anchor, position + new Vector2(0f, -depth), size, new Color(0f, 0f, 0f, 0.28f), radius);
        return Box(parent, name, anchor, position, size, color, radius);
    }

    /// <summary>A bold (or plain) centred text in a box of <paramref name="box"/> at <paramref name="position"/> from its <paramref name="anchor"/>; it takes no pointer hits and does not wrap, so a long text runs past the box sideways. <paramref name="size"/> is the font size in canvas units.</summary>
    public static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, bool bold = true)
    {
        var label = Write(Node(parent, name, anchor, position, box), text, size, color, bold);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A label over a darker copy offset down-right: a drop shadow that reads on any background.</summary>
    /// <remarks>The label carries a <see cref="UI_TextShadow"/>, so the shadow shows whatever text the label is given later.</remarks>
    public static Text ShadowLabel(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, float offset = 6f)
    {
        var shadowOffset = new Vector2(offset * 0.6f, -offset);
        var shadow = Label(parent, name + "Shadow", text, size, new Color(0f, 0f, 0f, 0.35f), anchor, position + shadowOffset, box);
        var label = Label(parent, name, text, size, color, anchor, position, box);
        label.gameObject.AddComponent<UI_TextShadow>().ShadowTarget = shadow;
        return label;
    }

    /// <summary>A rounded box sheared by <paramref name="skewX"/> degrees (its top edge shifts right): slanted banners.</summary>
    public static UI_SkewedImage SkewedBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, float skewX)
    {
        var image = Node(parent, name, anchor, position, size).gameObject.AddComponent<UI_SkewedImage>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        image.SkewX = skewX;
        return image;
    }

    /// <summary>A decorative five-pointed star <paramref name="size"/> canvas units across, centred at <paramref name="position"/> from its <paramref name="anchor"/>; make it a filled image with a horizontal fill to fill it like a bar.</summary>
    public static UI_StarImage Star(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var star = Node(parent, name, anchor, position, new Vector2(size)).gameObject.AddComponent<UI_StarImage>();
        star.color = color;
        star.raycastTarget = false;
        return star;
    }

    /// <summary>
    /// A rounded button with a lip below it and a bold caption. Listeners added to a template come with each copy a
    /// page makes of it (retargeted to the copy when they are methods of components inside the template).
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color face) =>
        Button(parent, name, caption, anchor, position, size, face, out _);

    /// <summary>
    /// As <see cref="Button(Transform, string, string, Vector2, Vector2, Vector2, Color)"/>, and hands back the
    /// caption label (a child named "Caption"; its shadow copy, "CaptionShadow", follows whatever text it is given).
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color face, out Text captionLabel)
    {
        Box(parent, name + "Lip", anchor, position + new Vector2(0f, -12f), size, Darken(face, 0.7f), size.Y * 0.5f);
        var image = Box(parent, name, anchor, position, size, face, size.Y * 0.5f);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        TapSound(image.gameObject);
        captionLabel = ShadowLabel(image.transform, "Caption", caption, (int)(size.Y * 0.42f), Color.white, Center, Vector2.Zero, size, 5f);
        return button;
    }

    /// <summary>
    /// A button bound to the stored setting <paramref name="key"/> (1 = set): a press flips and saves it, and the
    /// caption reads <paramref name="captionWhenSet"/> or <paramref name="captionWhenClear"/>.
    /// <paramref name="changed"/> runs after each flip with the new state. The button is <c>toggle.GetComponent&lt;Button&gt;()</c>.
    /// </summary>
    public static SettingToggle Toggle(Transform parent, string name, string key, string captionWhenSet, string captionWhenClear,
        Vector2 anchor, Vector2 position, Vector2 size, Color face, Action<bool>? changed = null)
    {
        var button = Button(parent, name, captionWhenClear, anchor, position, size, face, out var caption);
        var toggle = button.gameObject.AddComponent<SettingToggle>();
        toggle.key = key;
        toggle.captionWhenSet = captionWhenSet;
        toggle.captionWhenClear = captionWhenClear;
        toggle.caption = caption;
        // A method of a component inside the template: each page copy calls its own toggle. Listeners (unlike
        // delegate fields) come with every copy, so the game's callback rides on the button too, after the flip.
        button.onClick.AddListener(toggle.Flip);
        if (changed is not null) button.onClick.AddListener(() => changed(PlayerPrefs.GetInt(key, 0) == 1));
        return toggle;
    }

    /// <summary>
    /// The music switch: a <see cref="Toggle"/> on <see cref="SimpleAudio"/>'s music mute ("IsMusicMute"), applied at
    /// once, reading "MUSIC ON" or "MUSIC OFF".
    /// </summary>
    public static SettingToggle MusicToggle(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face) =>
        Toggle(parent, name, SimpleAudio.PP_IsMusicMute, "MUSIC OFF", "MUSIC ON", anchor, position, size, face,
            static _ => SimpleAudio.Instance.ApplyMusicState());

    /// <summary>
    /// The effects switch: a <see cref="Toggle"/> on <see cref="SimpleAudio"/>'s effects mute ("PP_IsSfxMute"),
    /// applied at once, reading "SOUND ON" or "SOUND OFF".
    /// </summary>
    public static SettingToggle SfxToggle(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face) =>
        Toggle(parent, name, SimpleAudio.PP_IsSfxMute, "SOUND OFF", "SOUND ON", anchor, position, size, face,
            static _ => SimpleAudio.Instance.ApplySFXState());

    /// <summary>
    /// Announces the tap sound when a press lands on <paramref name="target"/>; the game's audio plays it (a game
    /// may play a clip of its own when the content has no <see cref="TapClip"/>).
    /// </summary>
    public static SimpleSFXPlayer TapSound(GameObject target)
    {
        var player = target.AddComponent<SimpleSFXPlayer>();
        player.PlayerModules = [new PlayerModule { playTiming = PlayTiming.OnClickDown, clip = Resources.Load<AudioClip>(TapClip) }];
        return player;
    }

    /// <summary>
    /// The pop-in / pop-out controller of page elements (states In, Loop, Out, Disable; triggers In and Out; bool
    /// IsLoop), read from this assembly once per run.
    /// </summary>
    public static RuntimeAnimatorController ElementAnimatorController() =>
        AnimatorControllerLoader.LoadEmbedded(typeof(UiKit).Assembly, ElementAnimatorResource, ElementAnimator);

    /// <summary>
    /// Makes <paramref name="root"/> a page element template: a canvas group to fade, the element animator when the
    /// transition is <see cref="ViewElement.TransitionType.Animator"/>, and the <see cref="ViewElement"/> itself.
    /// A unique element is shown once per page at most and reused from its pool.
    /// </summary>
    public static ViewElement PageElement(GameObject root, ViewElement.TransitionType transition, bool unique = false)
    {
        if (root.GetComponent<CanvasGroup>() is null) root.AddComponent<CanvasGroup>();
        if (transition == ViewElement.TransitionType.Animator)
        {
            root.AddComponent<Animator>().runtimeAnimatorController = ElementAnimatorController();
        }
        var element = root.AddComponent<ViewElement>();
        element.transition = transition;
        element.IsUnique = unique;
        return element;
    }

    /// <summary>The colour with red, green and blue multiplied by <paramref name="factor"/> (0.7 darkens by 30 %), alpha kept.</summary>
    public static Color Darken(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a);

    /// <summary>The colour written as html: "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the "#" optional), or a basic colour name such as "white" or "orange".</summary>
    /// <exception cref="ArgumentException">When <paramref name="html"/> is not a colour ("Not a colour: ...").</exception>
    public static Color Hex(string html) =>
        Color.TryParseHtmlString(html, out var c) ? c : throw new ArgumentException("Not a colour: " + html, nameof(html));
}
