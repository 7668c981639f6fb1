namespace Engine;

/// <summary>Scales a root canvas so a layout made for <see cref="referenceResolution"/> fits the screen.</summary>
public partial class CanvasScaler : MonoBehaviour
{
    /// <summary>How the scale factor is chosen (<see cref="ScaleMode.ScaleWithScreenSize"/> by default).</summary>
    public ScaleMode uiScaleMode = ScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size in pixels the UI was laid out for (1080 × 1920 by default); with <see cref="ScaleMode.ScaleWithScreenSize"/> one canvas unit is one pixel at this size.</summary>
    public Vector2 referenceResolution = new(1080f, 1920f);

    /// <summary>How the width and height ratios combine when the screen's shape differs from the reference.</summary>
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; between them the scale blends on a log scale.</summary>
    public float matchWidthOrHeight;

    /// <summary>The scale used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor = 1f;

    /// <summary>
    /// The scale from canvas units to pixels for a screen of this size: the fixed <see cref="scaleFactor"/>, or the
    /// screen-to-reference ratio by <see cref="screenMatchMode"/>. Falls back to 1 for a zero or negative size. The root
    /// canvas calls it every frame, so changes take effect on the next frame.
    /// </summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor > 0f ? scaleFactor : 1f;
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenWidth <= 0 || screenHeight <= 0) return 1f;
        var ratioW = screenWidth / referenceResolution.X;
        var ratioH = screenHeight / referenceResolution.Y;
        if (screenMatchMode == ScreenMatchMode.Expand) return MathF.Min(ratioW, ratioH);
        if (screenMatchMode == ScreenMatchMode.Shrink) return MathF.Max(ratioW, ratioH);
        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        var match = Mathf.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    private void OnEnable()
    {
        GetComponent<Canvas>()?.UpdateRootRect();
    }
}
