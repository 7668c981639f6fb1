using Brisko.Kit;

/// <summary>The "BUZZCUT" wordmark built from shapes and text: a tilted pink pill, the name, and a lime razor stripe.</summary>
public static class Wordmark
{
    public static RectTransform Build(Transform parent, string name, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var root = UiKit.Node(parent, name, anchor, position, new Vector2(900f, 320f));
        root.localScale = new Vector3(scale, scale, 1f);
        var pill = UiKit.Node(root, "Pill", UiKit.Center, Vector2.Zero, new Vector2(860f, 230f));
        pill.localRotation = Quaternion.Euler(0f, 0f, 4f);
        UiKit.RaisedBox(pill, "Back", UiKit.Center, Vector2.Zero, new Vector2(860f, 230f), Palette.Pink, 115f, 18f);
        UiKit.Box(pill, "Stripe", UiKit.Center, new Vector2(0f, -82f), new Vector2(560f, 26f), Palette.Lime, 13f);
        UiKit.ShadowLabel(root, "Name", "BUZZCUT", 170, Palette.White, UiKit.Center, new Vector2(0f, 10f), new Vector2(860f, 220f), 10f);
        return root;
    }
}
