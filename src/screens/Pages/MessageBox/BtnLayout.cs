/// <summary>How the message box lays out its buttons: a row for <see cref="Horizon"/>, a column otherwise.</summary>
public enum BtnLayout
{
    Hide = 0,
    Horizon = 1,
    Vertical = 2,
}
