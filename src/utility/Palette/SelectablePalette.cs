namespace BriskoGames;

/// <summary>
/// A shared colour scheme for buttons. Only the normal and disabled colours are stored; highlighted, pressed and
/// selected are the normal ones plus fixed offsets (per channel, not clamped), so one asset styles every state.
/// </summary>
public class SelectablePalette : ScriptableObject
{
    // Squared colour distance below which a target already shows the wanted colour.
    private const float SameColorEpsilon = 9.9999994e-11f;

    public Color addHighlightedColor = new(0.05f, 0.05f, 0.05f, 0f);
    public Color addPressedColor = new(0.1f, 0.1f, 0.1f, 0f);
    public Color normalColorV1 = Color.white;
    public Color normalColorV2 = Color.white;
    public Color disabledColorV1 = new(0.6f, 0.6f, 0.6f, 1f);
    public Color disabledColorV2 = new(0.6f, 0.6f, 0.6f, 1f);
    public Color shadowNormalColor = new(0f, 0f, 0f, 0.5f);
    public Color shadowDisabledColor = new(0f, 0f, 0f, 0.25f);

    public Color highlightedColorV1 => normalColorV1 + addHighlightedColor;

    public Color highlightedColorV2 => normalColorV2 + addHighlightedColor;

    public Color pressedColorV1 => normalColorV1 + addPressedColor;

    public Color pressedColorV2 => normalColorV2 + addPressedColor;

    public Color selectedColorV1 => normalColorV1 + addHighlightedColor;

    public Color selectedColorV2 => normalColorV2 + addHighlightedColor;

    public Color shadowHighlightedColor => shadowNormalColor + addHighlightedColor;

    public Color shadowPressedColor => shadowNormalColor + addPressedColor;

    public Color shadowSelectedColor => shadowNormalColor + addHighlightedColor;

    public PaletteSet GetNormalColor() => new(shadowNormalColor, normalColorV1, normalColorV2);

    public PaletteSet GetHighlightedColor() => new(shadowHighlightedColor, highlightedColorV1, highlightedColorV2);

    public PaletteSet GetPressedColor() => new(shadowPressedColor, pressedColorV1, pressedColorV2);

    public PaletteSet GetSelectedColor() => new(shadowSelectedColor, selectedColorV1, selectedColorV2);

    public PaletteSet GetDisabledColor() => new(shadowDisabledColor, disabledColorV1, disabledColorV2);

    /// <summary>Applies <paramref name="paletteSet"/> to the targets that exist, writing only colours that differ.</summary>
    public static void ChangeColor(PaletteSet paletteSet, Image? shadowImage, Shadow? shadowComponent, Gradient? mainGradientComponent)
    {
        ArgumentNullException.ThrowIfNull(paletteSet);
        if (Object.IsAlive(shadowImage) && !Same(shadowImage!.color, paletteSet.shadowColor)) shadowImage.color = paletteSet.shadowColor;
        if (Object.IsAlive(shadowComponent) && !Same(shadowComponent!.effectColor, paletteSet.shadowColor)) shadowComponent.effectColor = paletteSet.shadowColor;
        if (Object.IsAlive(mainGradientComponent))
        {
            if (!Same(mainGradientComponent!.Vertex1, paletteSet.color1)) mainGradientComponent.Vertex1 = paletteSet.color1;
            if (!Same(mainGradientComponent.Vertex2, paletteSet.color2)) mainGradientComponent.Vertex2 = paletteSet.color2;
        }
    }

    private static bool Same(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < SameColorEpsilon;
    }
}
