namespace Engine;

/// <summary>Fixed metrics for headless runs: every character is half the font size wide, lines are 1.2 × the size.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    /// <summary>Half the font size per character, whatever the character or weight.</summary>
    public float MeasureWidth(string text, int fontSize, bool bold) => text.Length * fontSize * 0.5f;

    /// <summary>1.2 × the font size.</summary>
    public float LineHeight(int fontSize) => fontSize * 1.2f;
}
