namespace Engine;

/// <summary>A piece of text with one colour and weight; rich-text tags split a string into runs.</summary>
public readonly record struct TextRun(string text, Color color, bool bold);
