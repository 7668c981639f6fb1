using Brisko.Kit;

/// <summary>The "Win" overlay's panel as an element template, with its <see cref="UI_WinContainer"/>.</summary>
public static class WinPanelTemplate
{
    /// <summary>
    /// The win overlay: a bright card under a banner with the level's number, three star slots, the share shaved,
    /// the verdict, a best badge at the corner and a "NEXT LEVEL" button, and a pulsing tap hint below.
    /// </summary>
    public static UI_WinContainer Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "WinPanel");
        var win = root.gameObject.AddComponent<UI_WinContainer>();

        // The card sits in the upper half, so the rider celebrating below it stays in view.
        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 360f), new Vector2(860f, 840f), Palette.Cream, 64f).transform;
        PageParts.Banner(panel, "LEVEL COMPLETE", Palette.Orange, 420f);
        var soft = UiKit.Darken(Palette.Navy, 1.4f);
        win.levelText = UiKit.Label(panel, "Level", "LEVEL 1", 46, soft, UiKit.Center, new Vector2(0f, 292f), new Vector2(600f, 60f));

        (float x, float y, float size)[] slots = [(-230f, 150f, 160f), (0f, 180f, 210f), (230f, 150f, 160f)];
        foreach (var (x, y, size) in slots)
        {
            UiKit.Star(panel, "StarSlot", UiKit.Center, new Vector2(x, y), size, new Color(0.2f, 0.22f, 0.38f, 0.18f));
        }
        foreach (var (x, y, size) in slots)
        {
            var star = UiKit.Star(panel, "Star", UiKit.Center, new Vector2(x, y), size, Palette.Gold);
            star.gameObject.SetActive(false);
            win.stars.Add(star.transform);
        }
        win.shavedText = UiKit.Label(panel, "Shaved", "0% SHAVED", 66, Palette.Orange, UiKit.Center, new Vector2(0f, 30f), new Vector2(760f, 90f));
        win.headline = UiKit.Label(panel, "Praise", "", 56, Palette.Navy, UiKit.Center, new Vector2(0f, -62f), new Vector2(760f, 80f));
        // Two lines' room: the longer verdicts wrap inside the card instead of running past its sides.
        win.line = UiKit.Label(panel, "Sub", "", 38, soft, UiKit.Center, new Vector2(0f, -150f), new Vector2(740f, 100f), false);
        win.line.horizontalOverflow = HorizontalWrapMode.Wrap;
        win.nextButton = UiKit.Button(panel, "NextButton", "NEXT LEVEL", UiKit.Center, new Vector2(0f, -300f), new Vector2(500f, 130f), Palette.Green);
        win.nextButton.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;

        // The best badge leans over the card's top right corner, clear of the stars.
        var badge = UiKit.Node(panel, "BestBadge", UiKit.Center, new Vector2(355f, 300f), new Vector2(190f));
        badge.localRotation = Quaternion.Euler(0f, 0f, -14f);
        UiKit.Circle(badge, "Rim", UiKit.Center, Vector2.Zero, 190f, Palette.White);
        win.bestFace = UiKit.Circle(badge, "Face", UiKit.Center, Vector2.Zero, 170f, UI_WinContainer.BestColor);
        win.bestText = UiKit.Label(badge, "Label", "BEST", 38, Palette.White, UiKit.Center, Vector2.Zero, new Vector2(170f, 120f), false);
        win.bestBadge = badge.gameObject;
        badge.gameObject.SetActive(false);

        win.tapTip = PageParts.TapHint(root, "TAP TO CONTINUE");
        win.tapTip.SetActive(false);
        return win;
    }
}
