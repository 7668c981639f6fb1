namespace Engine;

/// <summary>A text of the platform overlay: what it says, the box it is centred in (top-left pixels) and its pixel size.</summary>
public readonly record struct OverlayText(string Text, Rect Box, int FontSize);
