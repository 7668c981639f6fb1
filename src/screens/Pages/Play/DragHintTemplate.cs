using Brisko.Kit;

/// <summary>The first level's drag hint on the play page as an element template, with its <see cref="UI_DragHint"/>.</summary>
public static class DragHintTemplate
{
    /// <summary>
    /// The first-level hint over the lower middle of the track: "DRAG TO SHAVE" over a double arrow with a finger
    /// sliding along it.
    /// </summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "DragHint");
        var group = root.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false;
        group.interactable = false;
        var hint = root.gameObject.AddComponent<UI_DragHint>();
        var shown = UiKit.Node(root, "Hint", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(700f, 330f));
        hint.shown = shown.gameObject;
        UiKit.ShadowLabel(shown, "Label", Localization.GetTerm("Play/DragHint"), 76, Palette.White, UiKit.Top, new Vector2(0f, -50f), new Vector2(700f, 100f), 6f);
        UiKit.Box(shown, "Track", UiKit.Center, new Vector2(0f, -40f), new Vector2(420f, 18f), new Color(1f, 1f, 1f, 0.75f), 9f);
        for (var side = -1; side <= 1; side += 2)
        {
            UiKit.Box(shown, "Arrow", UiKit.Center, new Vector2(side * 205f, -40f), new Vector2(46f, 46f), new Color(1f, 1f, 1f, 0.9f), 6f)
                .transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        }
        var finger = UiKit.Node(shown, "Finger", UiKit.Center, new Vector2(0f, -40f), new Vector2(110f));
        UiKit.Circle(finger, "Shadow", UiKit.Center, new Vector2(4f, -8f), 104f, new Color(0f, 0f, 0f, 0.3f));
        UiKit.Circle(finger, "Tip", UiKit.Center, Vector2.Zero, 100f, Palette.White);
        UiKit.Circle(finger, "Nail", UiKit.Center, new Vector2(0f, 12f), 44f, Palette.Pink);
        hint.finger = finger;
        return root;
    }
}
