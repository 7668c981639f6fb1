using BriskoGames;

namespace Buzzcut;

/// <summary>
/// Small builders for the game's UI trees, in canvas units of the 1080×1920 reference layout. Decorative graphics are
/// not raycast targets, so only buttons take pointer hits.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An empty rect anchored at one point of its parent.</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = Center;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rect that covers its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = Center;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public static Image Fill(Transform parent, string name, Color color, float inset = 0f, float radius = 0f)
    {
        var image = Stretch(parent, name, inset).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var image = Node(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    public static Image Circle(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color) =>
        Box(parent, name, anchor, position, new Vector2(diameter), color, diameter * 0.5f);

    /// <summary>A rounded box with a soft darker copy below it, the way casual games lift their panels.</summary>
    public static Image RaisedBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, float depth = 14f)
    {
        Box(parent, name + "Shadow", anchor, position + new Vector2(0f, -depth), size, new Color(0f, 0f, 0f, 0.28f), radius);
        return Box(parent, name, anchor, position, size, color, radius);
    }

    public static Text Label(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, bool bold = true)
    {
        var label = Node(parent, name, anchor, position, box).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = bold;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A label over a darker copy offset down-right: a drop shadow that reads on any background.</summary>
    public static Text ShadowLabel(Transform parent, string name, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box, float offset = 6f)
    {
        var shadowOffset = new Vector2(offset * 0.6f, -offset);
        Label(parent, name + "Shadow", text, size, new Color(0f, 0f, 0f, 0.35f), anchor, position + shadowOffset, box);
        return Label(parent, name, text, size, color, anchor, position, box);
    }

    public static UI_StarImage Star(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var star = Node(parent, name, anchor, position, new Vector2(size)).gameObject.AddComponent<UI_StarImage>();
        star.color = color;
        star.raycastTarget = false;
        return star;
    }

    /// <summary>
    /// A rounded button with a lip below it and a bold caption. Handlers are bound by a component on the button
    /// (listeners do not survive the copy a page makes of its template).
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color face)
    {
        Box(parent, name + "Lip", anchor, position + new Vector2(0f, -12f), size, Darken(face, 0.7f), size.Y * 0.5f);
        var image = Box(parent, name, anchor, position, size, face, size.Y * 0.5f);
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        TapSound(image.gameObject);
        ShadowLabel(image.transform, "Caption", caption, (int)(size.Y * 0.42f), Palette.White, Center, Vector2.Zero, size, 5f);
        return button;
    }

    /// <summary>
    /// Announces the tap sound when a press lands on <paramref name="target"/>; the game's audio plays it (and
    /// plays its own tap clip when the content has none).
    /// </summary>
    public static SimpleSFXPlayer TapSound(GameObject target)
    {
        var player = target.AddComponent<SimpleSFXPlayer>();
        player.PlayerModules = [new PlayerModule { playTiming = PlayTiming.OnClickDown, clip = Resources.Load<AudioClip>(GameAudio.TapClip) }];
        return player;
    }

    public static Color Darken(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a);

    public static Color Hex(string html) =>
        Color.TryParseHtmlString(html, out var c) ? c : throw new ArgumentException("Not a colour: " + html, nameof(html));
}
