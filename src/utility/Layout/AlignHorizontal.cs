/// <summary>How <see cref="OrvikAlignUtility.SetHorizontalAlign"/> lines objects up along the world x axis.</summary>
public enum AlignHorizontal
{
    /// <summary>Every object to the smallest x among them.</summary>
    Left = 0,
    /// <summary>Every object to the middle between the smallest and the largest x.</summary>
    Center = 1,
    /// <summary>Every object to the largest x among them.</summary>
    Right = 2,
    /// <summary>Spread evenly between the smallest and the largest x, in their current order (needs at least two objects).</summary>
    Average = 3,
}
