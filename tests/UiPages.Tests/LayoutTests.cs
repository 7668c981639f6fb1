using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class SafePaddingTests
{
    [Theory]
    // top on, 5 % notch at the top of a 1920-high canvas
    [InlineData(true, false, 1f, false, 0f, 0.05f, 0f, -96f, 0f, -48f)]
    [InlineData(true, false, 0.5f, false, 0f, 0.05f, 0f, -48f, 0f, -24f)]
    // everything off: no inset whatever the safe area
    [InlineData(false, false, 1f, false, 0f, 0.05f, 0f, 0f, 0f, 0f)]
    // a right inset of 40 (of 1080) moves to the left with flip
    [InlineData(false, true, 1f, true, 40f / 1080f, 0f, -40f, 0f, 20f, 0f)]
    [InlineData(false, true, 1f, false, 40f / 1080f, 0f, -40f, 0f, -20f, 0f)]
    public void Insets_follow_the_safe_area_on_the_edges_asked_for(bool top, bool right, float influence, bool flip,
        float rightFraction, float topFraction, float sizeX, float sizeY, float posX, float posY)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920 });
        Screen.SetSafeAreaFractions(new Rect(0f, 0f, 1f - rightFraction, 1f - topFraction));
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var root = new GameObject("Root", typeof(RectTransform));
        root.transform.SetParent(canvas.transform, false);
        var padding = root.AddComponent<SafePadding>();
        padding.flipPadding = flip;
        padding.SetPaddingValue(new PerEdgeValues
        {
            top = top ? EdgeEvaluationMode.On : EdgeEvaluationMode.Off,
            right = right ? EdgeEvaluationMode.On : EdgeEvaluationMode.Off,
            influence = influence,
        });
        var rt = (RectTransform)root.transform;
        Assert.Equal(sizeX, rt.sizeDelta.X, 2);
        Assert.Equal(sizeY, rt.sizeDelta.Y, 2);
        Assert.Equal(posX, rt.anchoredPosition.X, 2);
        Assert.Equal(posY, rt.anchoredPosition.Y, 2);
        Assert.Equal((Vector2.Zero, Vector2.One), (rt.anchorMin, rt.anchorMax));
    }

    [Fact]
    public void A_margin_fixer_with_only_the_left_margin_changes_only_offset_min_x()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("E", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(3, 4);
        rt.offsetMax = new Vector2(-5, -6);
        var fixer = go.AddComponent<ViewMarginFixer>();
        fixer.margin = new Margin { modifyLeft = true, left = 20, modifyTop = false, modifyBottom = false, modifyRight = false };
        fixer.ApplyModifyValue();
        Assert.Equal(new Vector2(20, 4), rt.offsetMin);
        Assert.Equal(new Vector2(-5, -6), rt.offsetMax);
    }
}
