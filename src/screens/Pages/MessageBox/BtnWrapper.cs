/// <summary>One message box button: the label's localization term, its click callback, colour and whether it can be pressed.</summary>
public record struct BtnWrapper(string text, Action? OnClick = null, BtnColor color = BtnColor.Primary, bool interactable = true);
