namespace Engine;

/// <summary>Font metrics for layout. The headless default is deterministic; the desktop installs the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> (no line breaks) at <paramref name="fontSize"/> in canvas units.</summary>
    float MeasureWidth(string text, int fontSize, bool bold);

    /// <summary>Distance between two baselines at <paramref name="fontSize"/>.</summary>
    float LineHeight(int fontSize);
}
