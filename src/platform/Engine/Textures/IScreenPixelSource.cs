namespace Engine;

/// <summary>
/// Reads pixels of the frame being drawn. A windowed host hands one to the boot in <see cref="EngineSettings.PixelSource"/>;
/// it is valid after drawing, so in end-of-frame coroutines and systems.
/// </summary>
public interface IScreenPixelSource
{
    /// <summary>Fills <paramref name="rgba"/> (width × height × 4 bytes, rows from the bottom up) with the rectangle whose lower-left corner is (x, y); false when nothing can be read.</summary>
    bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba);
}
