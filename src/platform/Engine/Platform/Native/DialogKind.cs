namespace Engine;

public enum DialogKind
{
    Alert = 0,
    Permission = 1,
    RateUs = 2,
    DatePicker = 3,
}
