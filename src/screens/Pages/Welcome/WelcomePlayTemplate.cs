using Brisko.Kit;

/// <summary>The "Welcome_P1" lobby page's play button and tagline, as an element template.</summary>
public static class WelcomePlayTemplate
{
    /// <summary>Lobby page 1: the play button.</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "WelcomePlay");
        UiKit.ShadowLabel(root, "Tagline", "Drag to steer. Shave every hair!", 52, Palette.White, UiKit.Center, new Vector2(0f, -300f), new Vector2(960f, 80f), 5f);
        var play = UiKit.Button(root, "PlayButton", "PLAY", UiKit.Center, new Vector2(0f, -520f), new Vector2(560f, 180f), Palette.Green);
        play.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.Play;
        play.gameObject.AddComponent<UI_Pulse>().scale = 1.05f;
        return root;
    }
}
