using Brisko.Kit;

/// <summary>The "Result" page's summary card and continue button, as an element template.</summary>
public static class ResultPanelTemplate
{
    /// <summary>The result page: a summary card and a continue button.</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "ResultPanel");
        var panel = UiKit.RaisedBox(root, "Panel", UiKit.Center, new Vector2(0f, 40f), new Vector2(860f, 720f), Palette.Cream, 64f).transform;
        PageParts.Banner(panel, "RESULT", Palette.Sky, 380f);
        UiKit.Label(panel, "Summary", "Well played!", 72, Palette.Navy, UiKit.Center, new Vector2(0f, 60f), new Vector2(760f, 120f));
        var next = UiKit.Button(panel, "ContinueButton", "CONTINUE", UiKit.Center, new Vector2(0f, -180f), new Vector2(520f, 150f), Palette.Green);
        next.gameObject.AddComponent<UIManagerButton>().handler = UIManagerButton.Handler.GameResult;
        return root;
    }
}
