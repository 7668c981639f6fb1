public enum AlignVertical
{
    Top = 0,
    Center = 1,
    Bottom = 2,
    Average = 3,
}
