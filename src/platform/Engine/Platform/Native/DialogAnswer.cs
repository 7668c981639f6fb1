namespace Engine;

/// <summary>A scripted answer for the next dialog when no window is there to click: the button index, and for a date picker the date.</summary>
public readonly record struct DialogAnswer(int Button, DateTime? Date = null);
