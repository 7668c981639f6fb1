public enum AlignHorizontal
{
    Left = 0,
    Center = 1,
    Right = 2,
    Average = 3,
}
