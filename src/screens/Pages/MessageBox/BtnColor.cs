/// <summary>A message box button's colour: an index into the box's button palettes.</summary>
public enum BtnColor
{
    Primary = 0,
    Secondary = 1,
    Success = 2,
    Danger = 3,
    Warning = 4,
}
