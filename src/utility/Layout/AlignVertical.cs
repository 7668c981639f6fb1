/// <summary>How <see cref="OrvikAlignUtility.SetVerticalAlign"/> lines objects up along the world y axis.</summary>
public enum AlignVertical
{
    /// <summary>Every object to the largest y among them (y points up).</summary>
    Top = 0,
    /// <summary>Every object to the middle between the smallest and the largest y.</summary>
    Center = 1,
    /// <summary>Every object to the smallest y among them.</summary>
    Bottom = 2,
    /// <summary>Spread evenly between the smallest and the largest y, in their current order (needs at least two objects).</summary>
    Average = 3,
}
