using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// TrueType fonts for UI text, loaded once per pixel size and weight so text is crisp at every size. Uses DejaVu
/// Sans (regular and bold) when installed, else Raylib's built-in font after one warning.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    // ASCII, Latin-1 and Latin Extended-A, plus a few symbols the game's texts use.
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(int size, bool bold), Font> loaded = new();
    private readonly string? regularPath;
    private readonly string? boldPath;
    private bool warned;

    public UiFonts(string? regular = RegularPath, string? bold = BoldPath)
    {
        regularPath = regular is not null && File.Exists(regular) ? regular : null;
        boldPath = bold is not null && File.Exists(bold) ? bold : null;
    }

    /// <summary>True when no TTF was found and Raylib's built-in font stands in.</summary>
    public bool usesFallback => regularPath is null;

    /// <summary>True when the bold face is drawn by the regular font twice, one pixel apart.</summary>
    public bool fakesBold(bool bold) => bold && boldPath is null;

    public Font Get(int pixelSize, bool bold)
    {
        pixelSize = Math.Clamp(pixelSize, 4, 512);
        if (regularPath is null)
        {
            if (!warned)
            {
                warned = true;
                Debug.LogWarning("UI font DejaVu Sans not found at " + RegularPath + "; drawing text with Raylib's built-in font.");
            }
            return Raylib.GetFontDefault();
        }
        var path = bold && boldPath is not null ? boldPath : regularPath;
        var key = (pixelSize, bold && boldPath is not null);
        if (loaded.TryGetValue(key, out var font)) return font;
        font = Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            if (!warned)
            {
                warned = true;
                Debug.LogWarning("UI font " + path + " could not be loaded; drawing text with Raylib's built-in font.");
            }
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        loaded[key] = font;
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        // Ĵ and ĵ are taller than the font size and only make Raylib warn.
        for (var c = 160; c <= 383; c++)
        {
            if (c is not (0x134 or 0x135)) list.Add(c);
        }
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in loaded.Values)
        {
            if (f.Texture.Id != fallback) Raylib.UnloadFont(f);
        }
        loaded.Clear();
    }
}
