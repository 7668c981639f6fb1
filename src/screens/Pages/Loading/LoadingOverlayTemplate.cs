using Brisko.Kit;

/// <summary>The "Loading" overlay as an element template, with its <see cref="UI_Spinner"/>.</summary>
public static class LoadingOverlayTemplate
{
    /// <summary>The overlay over an ad: a dimmer that takes every tap, a spinner and "Loading...".</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "LoadingOverlay");
        UiKit.Fill(root, "Dimmer", new Color(0.03f, 0.04f, 0.1f, 0.78f)).raycastTarget = true;
        var spinner = UiKit.Node(root, "Spinner", UiKit.Center, new Vector2(0f, 70f), new Vector2(180f));
        const int dots = 10;
        for (var i = 0; i < dots; i++)
        {
            var angle = i * MathF.PI * 2f / dots;
            var alpha = 0.15f + 0.85f * i / (dots - 1);
            var size = 20f + 12f * i / (dots - 1);
            UiKit.Circle(spinner, "Dot", UiKit.Center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 72f, size, new Color(1f, 1f, 1f, alpha));
        }
        spinner.gameObject.AddComponent<UI_Spinner>();
        UiKit.ShadowLabel(root, "Label", "Loading...", 64, Palette.White, UiKit.Center, new Vector2(0f, -100f), new Vector2(600f, 90f), 5f);
        return root;
    }
}
