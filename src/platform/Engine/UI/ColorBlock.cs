namespace Engine;

/// <summary>The tints of a selectable's target graphic per state, and how fast they fade.</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>The tint with nothing going on (white: the graphic's own colour).</summary>
    public Color normalColor;
    /// <summary>The tint while the pointer hovers.</summary>
    public Color highlightedColor;
    /// <summary>The tint while pressed.</summary>
    public Color pressedColor;
    /// <summary>The tint while selected.</summary>
    public Color selectedColor;
    /// <summary>The tint while not interactable (half transparent grey by default).</summary>
    public Color disabledColor;
    /// <summary>Every tint is multiplied by this before it is applied (1 by default; above 1 brightens).</summary>
    public float colorMultiplier;
    /// <summary>Seconds a tint takes to fade to the next state's, in unscaled time (so it works while the game is paused); 0 switches at once.</summary>
    public float fadeDuration;

    /// <summary>White normal, light grey highlighted and selected, darker grey pressed, half-transparent grey disabled, multiplier 1, fade 0.1 s.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f),
        pressedColor = new Color(0.78431374f, 0.78431374f, 0.78431374f),
        selectedColor = new Color(0.9607843f, 0.9607843f, 0.9607843f),
        disabledColor = new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>True when every colour, the multiplier and the fade time are equal.</summary>
    public readonly bool Equals(ColorBlock o) =>
        normalColor == o.normalColor && highlightedColor == o.highlightedColor && pressedColor == o.pressedColor &&
        selectedColor == o.selectedColor && disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier && fadeDuration == o.fadeDuration;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is ColorBlock c && Equals(c);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);

    /// <summary>True when every colour, the multiplier and the fade time are equal.</summary>
    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    /// <summary>True when any colour, the multiplier or the fade time differ.</summary>
    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}
