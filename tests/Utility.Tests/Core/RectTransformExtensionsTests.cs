/*
 * Checks the RectTransform extensions that apply anchor and pivot presets and read the anchor
 * preset back.
 */
using BriskoGames;

namespace UtilityTests.Core;

public sealed class RectTransformExtensionsTests : EngineFixture
{
    private RectTransform NewRect() => new GameObject("rect", typeof(RectTransform)).GetComponent<RectTransform>()!;

    [Fact]
    public void Set_anchor_moves_by_the_offsets_then_sets_the_anchors()
    {
        var rect = NewRect();
        rect.anchoredPosition = new Vector2(10f, 20f);
        rect.SetAnchor(AnchorPresets.HorStretchTop, 3, -4);
        // The offsets are added to the current position, 10 + 3 and 20 - 4, and do not replace it.
        Assert.Equal(new Vector2(13f, 16f), rect.anchoredPosition);
        Assert.Equal(new Vector2(0f, 1f), rect.anchorMin);
        Assert.Equal(new Vector2(1f, 1f), rect.anchorMax);
        Assert.Equal(AnchorPresets.HorStretchTop, rect.GetAnchorPresets());
    }

    [Fact]
    public void Presets_without_anchors_only_move()
    {
        var rect = NewRect();
        // These anchors match no preset, so any change made by SetAnchor would show, and reading
        // the preset back gives UnKnown.
        rect.anchorMin = new Vector2(0.2f, 0f);
        rect.anchorMax = new Vector2(0.7f, 1f);
        rect.SetAnchor(AnchorPresets.BottomStretch, 5, 5);
        Assert.Equal(new Vector2(0.2f, 0f), rect.anchorMin);
        Assert.Equal(new Vector2(0.7f, 1f), rect.anchorMax);
        Assert.Equal(new Vector2(5f, 5f), rect.anchoredPosition);
        Assert.Equal(AnchorPresets.UnKnown, rect.GetAnchorPresets());
    }

    [Fact]
    public void Set_pivot_uses_the_preset_point()
    {
        var rect = NewRect();
        rect.SetPivot(PivotPresets.BottomRight);
        Assert.Equal(new Vector2(1f, 0f), rect.pivot);
    }
}
