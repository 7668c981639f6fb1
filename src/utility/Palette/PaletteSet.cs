namespace BriskoGames;

/// <summary>The colours of one button state: its shadow and the two gradient colours.</summary>
[Serializable]
public sealed class PaletteSet
{
    /// <summary>The shadow's colour (image and shadow effect).</summary>
    public Color shadowColor;
    /// <summary>The gradient's first colour (<see cref="Gradient.Vertex1"/>).</summary>
    public Color color1;
    /// <summary>The gradient's second colour (<see cref="Gradient.Vertex2"/>).</summary>
    public Color color2;

    /// <summary>A set with every colour transparent black.</summary>
    public PaletteSet()
    {
    }

    /// <summary>A set of the three colours.</summary>
    public PaletteSet(Color shadowColor, Color color1, Color color2)
    {
        this.shadowColor = shadowColor;
        this.color1 = color1;
        this.color2 = color2;
    }
}
