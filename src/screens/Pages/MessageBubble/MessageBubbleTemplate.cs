using Brisko.Kit;
using BriskoGames.Vistelle;

/// <summary>
/// The "MessageBubble" overlay's speech bubble as an element template, built under a parent that should be inactive,
/// with its <see cref="UI_MessageBubbleElement"/> in place.
/// </summary>
public static class MessageBubbleTemplate
{
    public const string Name = "MessageBubble";

    /// <summary>
    /// The speech bubble: a zero-size anchor point that the bubble places at its target, a body with the text
    /// and a triangle behind the body's edge. Its page item should keep the root centred with size zero.
    /// </summary>
    public static ViewElement Build(Transform parent)
    {
        var root = UiKit.Rect(parent, Name, UiKit.Center, UiKit.Center, UiKit.Center, Vector2.Zero, Vector2.Zero);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;

        // Drawn first, so the body hides the triangle's base and only the tip shows.
        var tri = UiKit.Rect(root, "Triangle", UiKit.Center, UiKit.Center, UiKit.Center, new Vector2(0f, 9f), new Vector2(64f, 82f));
        var triangle = tri.gameObject.AddComponent<UI_Triangle>();
        triangle.color = Palette.DialogInk;
        triangle.raycastTarget = false;
        var flip = tri.gameObject.AddComponent<UI_Flippable>();

        var body = UiKit.Rect(root, "Body", UiKit.Center, UiKit.Center, new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(640f, 140f));
        var bodyImage = UiKit.Paint(body, Palette.DialogInk, 36f);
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
}
