/*
 * Checks the arithmetic that fits rectangles to the safe area and to fixed margins. Each test
 * starts its own headless host before it creates objects, builds one RectTransform, applies the
 * component and compares offsets or flags. The margin tests share a helper that makes a fixer with
 * a given starting margin and one that writes its four edge flags as text, so that expected
 * results can stand in the data rows.
 */
using BriskoGames;
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class SafePaddingTests
{
    /// <summary>
    /// A stretched rect shrinks by the inset and its centre moves by half of it. The 5 % notch on
    /// 1920 gives 96, so the height delta is -96 and the position -48; influence 0.5 halves both.
    /// Flip leaves the size delta of -40 alone and turns the position from -20 to 20.
    /// </summary>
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
        // The area starts at the origin, so only the right and top edges can have an inset. A
        // fraction of 40/1080 on the 1080-wide screen is 40 units.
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
        // The sizes above are insets only if the anchors span the whole parent, so the anchors are
        // part of the result.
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
        // Four different values, so an edge that is overwritten or swapped by mistake shows up in
        // the comparison.
        rt.offsetMin = new Vector2(3, 4);
        rt.offsetMax = new Vector2(-5, -6);
        var fixer = go.AddComponent<ViewMarginFixer>();
        fixer.margin = new Margin { modifyLeft = true, left = 20, modifyTop = false, modifyBottom = false, modifyRight = false };
        fixer.ApplyModifyValue();
        Assert.Equal(new Vector2(20, 4), rt.offsetMin);
        Assert.Equal(new Vector2(-5, -6), rt.offsetMax);
    }

    // Flags read top, bottom, left, right; "keep" is the starting mix (top and left on), left untouched.
    [Theory]
    [InlineData(AnchorPresets.TopLeft, "----")]
    [InlineData(AnchorPresets.MiddleCenter, "----")]
    [InlineData(AnchorPresets.BottomRight, "----")]
    [InlineData(AnchorPresets.VertStretchLeft, "TB--")]
    [InlineData(AnchorPresets.VertStretchCenter, "TB--")]
    [InlineData(AnchorPresets.HorStretchTop, "--LR")]
    [InlineData(AnchorPresets.HorStretchBottom, "--LR")]
    [InlineData(AnchorPresets.StretchAll, "TBLR")]
    [InlineData(AnchorPresets.BottomStretch, "T-L-")]
    public void AutoGuessFixTarget_enforces_the_edges_a_preset_stretches(AnchorPresets preset, string flags)
    {
        using var host = new HeadlessHost();
        // Runs each preset twice: once named outright, and once as UnKnown, where the fixer has to
        // work it out from the anchors of the rect.
        foreach (var fromRect in new[] { false, true })
        {
            // Starts with one edge on and one off in each direction, so a row proves that flags
            // are both set and cleared. A result of T-L- means nothing was touched.
            var (fixer, rt) = Fixer(new Margin { modifyTop = true, modifyBottom = false, modifyLeft = true, modifyRight = false });
            rt.SetAnchor(preset == AnchorPresets.BottomStretch ? AnchorPresets.MiddleCenter : preset);
            fixer.AutoGuessFixTarget(fromRect ? AnchorPresets.UnKnown : preset);
            // BottomStretch has no anchors of its own, so it is only tried as an explicit preset.
            var expected = fromRect && preset == AnchorPresets.BottomStretch ? "----" : flags;
            Assert.Equal(expected, Flags(fixer.margin));
        }
    }

    [Theory]
    [InlineData(AnchorPresets.StretchAll, "TBLR", 3f, 4f, 5f, 6f)]
    [InlineData(AnchorPresets.HorStretchTop, "--LR", 3f, 0f, 5f, 0f)]
    [InlineData(AnchorPresets.VertStretchRight, "TB--", 0f, 4f, 0f, 6f)]
    public void SetModifyValueFromRectTransform_records_the_current_margins_so_the_fixer_keeps_them(
        AnchorPresets preset, string flags, float left, float bottom, float right, float top)
    {
        using var host = new HeadlessHost();
        // 99 marks values that must be replaced. Edges the preset does not stretch end at 0, not
        // at 99.
        var (fixer, rt) = Fixer(new Margin { left = 99, right = 99, top = 99, bottom = 99 });
        rt.SetAnchor(preset);
        rt.offsetMin = new Vector2(3, 4);
        // The far offsets point inwards as negative numbers, while margins are positive: -5 and -6
        // are recorded as right 5 and top 6.
        rt.offsetMax = new Vector2(-5, -6);

        fixer.SetModifyValueFromRectTransform();

        Assert.Equal(flags, Flags(fixer.margin));
        Assert.Equal((left, bottom, right, top), (fixer.margin.left, fixer.margin.bottom, fixer.margin.right, fixer.margin.top));
        // Moves all four edges away, then applies the fixer. Only flagged edges come back: with
        // HorStretchTop, x returns to 3 and -5 while y stays at 40 and -60.
        rt.offsetMin = new Vector2(30, 40);
        rt.offsetMax = new Vector2(-50, -60);
        fixer.ApplyModifyValue();
        var minX = flags.Contains('L') ? 3f : 30f;
        var minY = flags.Contains('B') ? 4f : 40f;
        var maxX = flags.Contains('R') ? -5f : -50f;
        var maxY = flags.Contains('T') ? -6f : -60f;
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rt.offsetMin, rt.offsetMax));
    }

    private static (ViewMarginFixer, RectTransform) Fixer(Margin margin)
    {
        var go = new GameObject("E", typeof(RectTransform));
        var fixer = go.AddComponent<ViewMarginFixer>();
        fixer.margin = margin;
        return (fixer, (RectTransform)go.transform);
    }

    /// <summary>
    /// Writes the edges in the order top, bottom, left, right, with a dash for an edge that is off.
    /// The data rows depend on this order.
    /// </summary>
    private static string Flags(Margin m) =>
        $"{(m.modifyTop ? 'T' : '-')}{(m.modifyBottom ? 'B' : '-')}{(m.modifyLeft ? 'L' : '-')}{(m.modifyRight ? 'R' : '-')}";
}
