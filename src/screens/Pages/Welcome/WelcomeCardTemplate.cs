using Brisko.Kit;

/// <summary>The information cards of the "Welcome_P2" and "Welcome_P3" lobby pages, as element templates.</summary>
public static class WelcomeCardTemplate
{
    /// <summary>Lobby page 2: how the clipper steers.</summary>
    public static RectTransform Tools(Transform parent) =>
        Build(parent, "WelcomeTools", "TOOLS", "Your clipper rolls up to 40 degrees either way: lean into the hair at the sides!", Palette.Orange);

    /// <summary>Lobby page 3: the sound switches.</summary>
    public static RectTransform Settings(Transform parent) =>
        Build(parent, "WelcomeSettings", "SETTINGS", "Music and sound can be switched off at any time.", Palette.Sky);

    /// <summary>An information card under a banner with its title.</summary>
    private static RectTransform Build(Transform parent, string name, string title, string body, Color accent)
    {
        var root = PageParts.FullRoot(parent, name);
        var card = UiKit.RaisedBox(root, "Card", UiKit.Center, new Vector2(0f, -260f), new Vector2(860f, 640f), Palette.Cream, 56f).transform;
        PageParts.Banner(card, title, accent, 310f);
        var text = UiKit.Label(card, "Body", body, 48, Palette.Ink, UiKit.Center, new Vector2(0f, -20f), new Vector2(740f, 380f), false);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return root;
    }
}
