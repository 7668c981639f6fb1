namespace BriskoGames;

/// <summary>The anchor and pivot points behind <see cref="AnchorPresets"/> and <see cref="PivotPresets"/>.</summary>
public static class AnchorPresetValues
{
    // Two anchor points are the same when the square of their distance is below this.
    private const float SameAnchorSquared = 1e-10f;

    /// <summary>The (anchorMin, anchorMax) of a preset; false for presets without anchors (BottomStretch, UnKnown).</summary>
    public static bool TryGetAnchors(AnchorPresets preset, out Vector2 anchorMin, out Vector2 anchorMax)
    {
        (anchorMin, anchorMax) = preset switch
        {
            AnchorPresets.TopLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            AnchorPresets.TopCenter => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            AnchorPresets.TopRight => (new Vector2(1f, 1f), new Vector2(1f, 1f)),
            AnchorPresets.MiddleLeft => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            AnchorPresets.MiddleCenter => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            AnchorPresets.MiddleRight => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPresets.BottomLeft => (new Vector2(0f, 0f), new Vector2(0f, 0f)),
            AnchorPresets.BottonCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            AnchorPresets.BottomRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            AnchorPresets.VertStretchLeft => (new Vector2(0f, 0f), new Vector2(0f, 1f)),
            AnchorPresets.VertStretchRight => (new Vector2(1f, 0f), new Vector2(1f, 1f)),
            AnchorPresets.VertStretchCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
            AnchorPresets.HorStretchTop => (new Vector2(0f, 1f), new Vector2(1f, 1f)),
            AnchorPresets.HorStretchMiddle => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPresets.HorStretchBottom => (new Vector2(0f, 0f), new Vector2(1f, 0f)),
            AnchorPresets.StretchAll => (new Vector2(0f, 0f), new Vector2(1f, 1f)),
            _ => (new Vector2(float.NaN), new Vector2(float.NaN)),
        };
        return !float.IsNaN(anchorMin.X);
    }

    /// <summary>The preset whose anchors both equal the given ones; UnKnown when none does.</summary>
    public static AnchorPresets FromAnchors(Vector2 anchorMin, Vector2 anchorMax)
    {
        for (var p = AnchorPresets.TopLeft; p < AnchorPresets.UnKnown; p++)
        {
            if (!TryGetAnchors(p, out var min, out var max)) continue;
            if (Vector2.DistanceSquared(min, anchorMin) < SameAnchorSquared && Vector2.DistanceSquared(max, anchorMax) < SameAnchorSquared) return p;
        }
        return AnchorPresets.UnKnown;
    }

    /// <summary>The pivot at the point the preset names: left/centre/right x 0/0.5/1, top/middle/bottom y 1/0.5/0.</summary>
    public static Vector2 GetPivot(PivotPresets preset)
    {
        if (!Enum.IsDefined(preset)) throw new ArgumentOutOfRangeException(nameof(preset), preset, "Unknown pivot preset.");
        var i = (int)preset;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
