namespace BriskoGames;

/// <summary>
/// A shared colour scheme for buttons. Only the normal and disabled colours are stored; highlighted, pressed and
/// selected are the normal ones plus fixed offsets (per channel, not clamped), so one asset styles every state.
/// </summary>
public class SelectablePalette : ScriptableObject
{
    // Squared colour distance below which a target already shows the wanted colour.
    private const float SameColorEpsilon = 9.9999994e-11f;

    /// <summary>Added to the normal colours (and the shadow) for the highlighted and selected states; alpha 0 keeps the alpha.</summary>
    public Color addHighlightedColor = new(0.05f, 0.05f, 0.05f, 0f);
    /// <summary>Added to the normal colours (and the shadow) for the pressed state.</summary>
    public Color addPressedColor = new(0.1f, 0.1f, 0.1f, 0f);
    /// <summary>The gradient's first colour in the normal state.</summary>
    public Color normalColorV1 = Color.white;
    /// <summary>The gradient's second colour in the normal state.</summary>
    public Color normalColorV2 = Color.white;
    /// <summary>The gradient's first colour when disabled.</summary>
    public Color disabledColorV1 = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>The gradient's second colour when disabled.</summary>
    public Color disabledColorV2 = new(0.6f, 0.6f, 0.6f, 1f);
    /// <summary>The shadow's colour in the normal state; half-transparent black by default.</summary>
    public Color shadowNormalColor = new(0f, 0f, 0f, 0.5f);
    /// <summary>The shadow's colour when disabled.</summary>
    public Color shadowDisabledColor = new(0f, 0f, 0f, 0.25f);

    /// <summary><see cref="normalColorV1"/> + <see cref="addHighlightedColor"/>, per channel; a channel may pass 1, which draws as 1.</summary>
    public Color highlightedColorV1 => normalColorV1 + addHighlightedColor;

    /// <summary><see cref="normalColorV2"/> + <see cref="addHighlightedColor"/>.</summary>
    public Color highlightedColorV2 => normalColorV2 + addHighlightedColor;

    /// <summary><see cref="normalColorV1"/> + <see cref="addPressedColor"/>.</summary>
    public Color pressedColorV1 => normalColorV1 + addPressedColor;

    /// <summary><see cref="normalColorV2"/> + <see cref="addPressedColor"/>.</summary>
    public Color pressedColorV2 => normalColorV2 + addPressedColor;

    /// <summary>The same as <see cref="highlightedColorV1"/>.</summary>
    public Color selectedColorV1 => normalColorV1 + addHighlightedColor;

    /// <summary>The same as <see cref="highlightedColorV2"/>.</summary>
    public Color selectedColorV2 => normalColorV2 + addHighlightedColor;

    /// <summary><see cref="shadowNormalColor"/> + <see cref="addHighlightedColor"/>.</summary>
    public Color shadowHighlightedColor => shadowNormalColor + addHighlightedColor;

    /// <summary><see cref="shadowNormalColor"/> + <see cref="addPressedColor"/>.</summary>
    public Color shadowPressedColor => shadowNormalColor + addPressedColor;

    /// <summary>The same as <see cref="shadowHighlightedColor"/>.</summary>
    public Color shadowSelectedColor => shadowNormalColor + addHighlightedColor;

    /// <summary>A new set of the normal state's colours.</summary>
    public PaletteSet GetNormalColor() => new(shadowNormalColor, normalColorV1, normalColorV2);

    /// <summary>A new set of the highlighted state's colours.</summary>
    public PaletteSet GetHighlightedColor() => new(shadowHighlightedColor, highlightedColorV1, highlightedColorV2);

    /// <summary>A new set of the pressed state's colours.</summary>
    public PaletteSet GetPressedColor() => new(shadowPressedColor, pressedColorV1, pressedColorV2);

    /// <summary>A new set of the selected state's colours.</summary>
    public PaletteSet GetSelectedColor() => new(shadowSelectedColor, selectedColorV1, selectedColorV2);

    /// <summary>A new set of the disabled state's colours.</summary>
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
