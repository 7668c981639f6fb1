using Brisko.Kit;

/// <summary>The game's UI colours: bright candy tones on navy, with gold for stars.</summary>
public static class Palette
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Ink = UiKit.Hex("#1E2447");
    public static readonly Color Navy = UiKit.Hex("#2E3A6B");
    public static readonly Color Pink = UiKit.Hex("#FF4F9A");
    public static readonly Color Lime = UiKit.Hex("#A8F03C");
    public static readonly Color Green = UiKit.Hex("#3CC35F");
    public static readonly Color Gold = UiKit.Hex("#FFC83D");
    public static readonly Color Orange = UiKit.Hex("#FF8A1F");
    public static readonly Color Red = UiKit.Hex("#F2484F");
    public static readonly Color Sky = UiKit.Hex("#36C5F0");
    public static readonly Color Cream = UiKit.Hex("#FFF7E8");
    public static readonly Color Track = new(0.08f, 0.1f, 0.2f, 0.55f);
    public static readonly Color StarSlot = new(0.12f, 0.14f, 0.28f, 0.35f);
    public static readonly Color Dimmer = new(0.04f, 0.05f, 0.12f, 0.6f);

    /// <summary>The dialogs' text and the message bubble's body.</summary>
    public static readonly Color DialogInk = new(0.16f, 0.18f, 0.32f, 1f);

    /// <summary>The message box's panel and the navigation bar's highlight.</summary>
    public static readonly Color Paper = new(1f, 0.98f, 0.94f, 1f);

    /// <summary>The message box's title bar and the navigation bar's selected button.</summary>
    public static readonly Color Teal = new(52f / 255f, 98f / 255f, 110f / 255f, 1f);
}
