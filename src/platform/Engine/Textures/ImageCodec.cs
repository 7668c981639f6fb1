using System.Buffers.Binary;
using System.IO.Hashing;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// Image files to and from RGBA bytes with rows from the top down. stb reads PNG (any depth, interlaced or not),
/// JPEG, BMP, TGA and GIF and writes PNG. Around it stay the two guards a game needs from a file it did not make:
/// a size limit checked from the header before any pixel is decoded, and one clear reason for a damaged file.
/// </summary>
internal static class ImageCodec
{
    /// <summary>Images larger than this many pixels are refused, so a hostile file cannot demand gigabytes.</summary>
    public const long MaxPixels = 1L << 26;

    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>A PNG file of the pixels, RGBA or, without <paramref name="withAlpha"/>, RGB.</summary>
    public static byte[] EncodePng(ReadOnlySpan<byte> rgbaTopDown, int width, int height, bool withAlpha)
    {
        var pixels = withAlpha ? rgbaTopDown.ToArray() : DropAlpha(rgbaTopDown);
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height,
            withAlpha ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    /// <summary>Decodes an image file to RGBA; null with a reason when the data is not an image this reads.</summary>
    public static byte[]? Decode(byte[] data, out int width, out int height, out bool hasAlpha, out string? error)
    {
        width = height = 0;
        hasAlpha = false;
        ImageInfo? header;
        using (var stream = new MemoryStream(data, writable: false)) header = ImageInfo.FromStream(stream);
        if (header is not { } info) return Fail("not an image file (PNG, JPEG, BMP, TGA or GIF)", out error);
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > MaxPixels) return Fail($"unsupported size {info.Width}x{info.Height}", out error);
        if (IsPng(data) && PngDamage(data) is { } damage) return Fail(damage, out error);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // stb reports every fault of the data as a plain exception with its reason.
            return Fail("damaged image data: " + e.Message, out error);
        }
        width = image.Width;
        height = image.Height;
        hasAlpha = image.SourceComp is StbImageSharp.ColorComponents.GreyAlpha or StbImageSharp.ColorComponents.RedGreenBlueAlpha;
        error = null;
        return image.Data;
    }

    private static bool IsPng(ReadOnlySpan<byte> data) => data.StartsWith(PngSignature);

    /// <summary>
    /// What is wrong with a PNG's chunks, or null: a chunk running past the end, a checksum that does not match
    /// (stb does not check them), or no end chunk.
    /// </summary>
    private static string? PngDamage(ReadOnlySpan<byte> data)
    {
        var pos = PngSignature.Length;
        while (pos + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            if (length < 0 || pos + 12L + length > data.Length) return "truncated chunk";
            var typeAndBody = data.Slice(pos + 4, 4 + length);
            var type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            if (Crc32.HashToUInt32(typeAndBody) != BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..])) return $"bad CRC in {type} chunk";
            if (type == "IEND") return null;
            pos += 12 + length;
        }
        return "the file ends before its last chunk";
    }

    private static byte[] DropAlpha(ReadOnlySpan<byte> rgba)
    {
        var rgb = new byte[rgba.Length / 4 * 3];
        for (int p = 0, q = 0; p < rgba.Length; p += 4)
        {
            rgb[q++] = rgba[p];
            rgb[q++] = rgba[p + 1];
            rgb[q++] = rgba[p + 2];
        }
        return rgb;
    }

    private static byte[]? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}
