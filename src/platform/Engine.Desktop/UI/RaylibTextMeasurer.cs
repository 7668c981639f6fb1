using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Measures UI text with the real font. Widths are taken at one reference size and scaled, since the faces' advances
/// scale linearly; before the window exists it answers with the headless metrics.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private const int ReferenceSize = 64;

    private readonly UiFonts fonts;
    private readonly HeadlessTextMeasurer beforeWindow = new();

    /// <summary>A measurer using <paramref name="fonts"/>, which it does not own.</summary>
    public RaylibTextMeasurer(UiFonts fonts) => this.fonts = fonts;

    /// <summary>The width of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels with the real face (the headless metrics before the window is open); 0 for an empty text.</summary>
    public float MeasureWidth(string text, int fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        if (!Raylib.IsWindowReady()) return beforeWindow.MeasureWidth(text, fontSize, bold);
        var font = fonts.Get(bold);
        var width = Raylib.MeasureTextEx(font, text, ReferenceSize, Spacing(ReferenceSize)).X;
        if (fonts.FakesBold(bold)) width += 1f;
        return width * fontSize / ReferenceSize;
    }

    /// <summary>1.2 × the font size, the same as the headless metrics, so layouts keep their line breaks' height.</summary>
    public float LineHeight(int fontSize) => fontSize * 1.2f;

    /// <summary>Gap between glyphs: none for the TrueType faces, a little for the built-in pixel font.</summary>
    internal float Spacing(float pixelSize) => fonts.UsesFallback ? pixelSize / 10f : 0f;
}
