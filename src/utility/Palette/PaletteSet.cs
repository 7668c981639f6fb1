namespace BriskoGames;

/// <summary>The colours of one button state: its shadow and the two gradient colours.</summary>
[Serializable]
public sealed class PaletteSet
{
    public Color shadowColor;
    public Color color1;
    public Color color2;

    public PaletteSet()
    {
    }

    public PaletteSet(Color shadowColor, Color color1, Color color2)
    {
        this.shadowColor = shadowColor;
        this.color1 = color1;
        this.color2 = color2;
    }
}
