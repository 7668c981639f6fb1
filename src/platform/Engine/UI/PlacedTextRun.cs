namespace Engine;

/// <summary>A run placed in a text's rect: <see cref="x"/>/<see cref="top"/> are its top-left corner in local space (y up).</summary>
public readonly record struct PlacedTextRun(string text, Color color, bool bold, float x, float top, float width, int fontSize);
