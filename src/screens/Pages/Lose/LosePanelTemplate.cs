using Brisko.Kit;

/// <summary>The "Lose" overlay's panel as an element template, with its <see cref="UI_LoseContainer"/>.</summary>
public static class LosePanelTemplate
{
    /// <summary>
    /// The lose overlay: "OUT OF HEARTS" over the level's number and three empty hearts, what to do next time, a
    /// "TRY AGAIN" button and a tap hint.
    /// </summary>
    public static UI_LoseContainer Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "LosePanel");
        var lose = root.gameObject.AddComponent<UI_LoseContainer>();

        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 60f), new Vector2(860f, 780f), Palette.Cream, 64f).transform;
        PageParts.Banner(panel, "OUT OF HEARTS", Palette.Red, 390f);
        var soft = UiKit.Darken(Palette.Navy, 1.4f);
        lose.levelText = UiKit.Label(panel, "Level", "LEVEL 1", 46, soft, UiKit.Center, new Vector2(0f, 262f), new Vector2(600f, 60f));
        float[] xs = [-200f, 0f, 200f];
        foreach (var x in xs) PageParts.Heart(panel, new Vector2(x, 130f), 100f, new Color(0.84f, 0.85f, 0.9f, 1f));
        UiKit.Label(panel, "Advice", "Each block you hit costs a heart.", 42, Palette.Navy, UiKit.Center, new Vector2(0f, -5f), new Vector2(800f, 70f), false)
            .horizontalOverflow = HorizontalWrapMode.Wrap;
        UiKit.Label(panel, "Sub", "Drag sideways to roll around them, and the level is yours.", 38, soft, UiKit.Center, new Vector2(0f, -105f), new Vector2(740f, 100f), false)
            .horizontalOverflow = HorizontalWrapMode.Wrap;
        lose.retryButton = UiKit.Button(panel, "RetryButton", "TRY AGAIN", UiKit.Center, new Vector2(0f, -260f), new Vector2(520f, 140f), Palette.Red);
        lose.retryButton.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;

        PageParts.TapHint(root, "TAP TO TRY AGAIN");
        return lose;
    }
}
