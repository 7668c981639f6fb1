namespace Engine;

/// <summary>
/// Captures what was drawn this frame. With a window the host's <see cref="EngineSettings.PixelSource"/> reads the frame;
/// headless, the screen is the main camera's background colour (black without a camera). Capture in a
/// <see cref="WaitForEndOfFrame"/> coroutine, after the frame is drawn.
/// </summary>
public static class ScreenCapture
{
    /// <summary>A new RGBA texture of the screen's size holding the frame.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var tex = new Texture2D(Math.Max(1, Screen.width), Math.Max(1, Screen.height), TextureFormat.RGBA32, false) { name = "Screenshot" };
        ReadScreen(0, 0, tex.width, tex.height, tex.Data);
        tex.Apply();
        return tex;
    }

    /// <summary>Writes the frame as a PNG file now (call it at the end of the frame).</summary>
    public static void CaptureScreenshot(string path)
    {
        var tex = CaptureScreenshotAsTexture();
        ImageConversion.WritePng(tex, path);
        Object.DestroyImmediate(tex);
    }

    /// <summary>Fills <paramref name="rgba"/> with the screen rectangle at (x, y), rows from the bottom up.</summary>
    internal static void ReadScreen(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (EngineRuntime.Current.pixelSource is { } source && source.ReadPixels(x, y, width, height, rgba)) return;
        var c = Camera.main is { } cam ? cam.backgroundColor : Color.black;
        byte r = To8(c.r), g = To8(c.g), b = To8(c.b);
        for (var i = 0; i + 3 < rgba.Length && i < width * height * 4; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = 255;
        }
    }

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
