namespace BriskoGames;

/// <summary>Anchor and pivot presets for UI rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>Moves the rectangle by the offsets, then sets its anchors from the preset (a preset without anchors only moves it).</summary>
    public static void SetAnchor(this RectTransform source, AnchorPresets allign, int offsetX = 0, int offsetY = 0)
    {
        source.anchoredPosition += new Vector2(offsetX, offsetY);
        if (!AnchorPresetValues.TryGetAnchors(allign, out var min, out var max)) return;
        source.anchorMin = min;
        source.anchorMax = max;
    }

    /// <summary>Sets the pivot to the preset's point (<see cref="AnchorPresetValues.GetPivot"/>). The rectangle moves on screen when the pivot changes, as its position is measured at the pivot.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="preset"/> is not a defined preset.</exception>
    public static void SetPivot(this RectTransform source, PivotPresets preset) => source.pivot = AnchorPresetValues.GetPivot(preset);

    /// <summary>The preset the rectangle's anchors match, or <see cref="AnchorPresets.UnKnown"/>.</summary>
    public static AnchorPresets GetAnchorPresets(this RectTransform source) =>
        AnchorPresetValues.FromAnchors(source.anchorMin, source.anchorMax);
}
