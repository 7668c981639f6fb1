using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// Image files to and from RGBA bytes with rows from the top down: PNG only (any depth, interlaced or not), read and
/// written by stb. Around it stay the guards a game needs from a file it did not make: a size limit checked from
/// the header before any pixel is decoded, pixel data that must inflate to exactly the declared image within a
/// time limit, and one clear reason for a damaged file.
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

    /// <summary>
    /// Decodes a PNG file to RGBA; null with a reason when the data is not a PNG this reads. PNG is the one format
    /// read: every picture of a game's content (window icon, UI sprites) and every picture the engine writes
    /// (screenshots, captures) is one. Before stb sees the data, its size is checked from the header, its chunks
    /// against their checksums, and its pixel data inflated once, by itself, against the exact size the header
    /// declares: data that would inflate past it (a small file that unpacks to gigabytes) or falls short of it is
    /// refused, and so is a check that runs past <see cref="MaxCheckTime"/>. stb's own decode then works on data of
    /// a known, bounded size.
    /// </summary>
    public static byte[]? Decode(byte[] data, out int width, out int height, out bool hasAlpha, out string? error, long maxPixels = MaxPixels)
    {
        width = height = 0;
        hasAlpha = false;
        if (!IsPng(data) || data.Length < PngSignature.Length + 25 || !data.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return Fail("not a PNG image (PNG is the only image format read)", out error);
        }
        var w = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(16));
        var h = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(20));
        if (w <= 0 || h <= 0 || (long)w * h > maxPixels) return Fail($"unsupported size {w}x{h}", out error);
        if (PngDamage(data) is { } damage) return Fail(damage, out error);
        if (InflatedSizeProblem(data, w, h) is { } problem) return Fail(problem, out error);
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

    /// <summary>
    /// Reads a PNG file of the content (regular file, at most <see cref="ContentFiles.MaxFileBytes"/>) and decodes it
    /// to RGBA rows from the top down, within <see cref="ContentFiles.MaxImagePixels"/>; a fault raises
    /// <see cref="ContentException"/> naming <paramref name="file"/>.
    /// </summary>
    public static byte[] DecodeContentFile(string path, string file, out int width, out int height)
    {
        var bytes = ContentFiles.ReadBytes(path, file);
        return Decode(bytes, out width, out height, out _, out var error, ContentFiles.MaxImagePixels)
            ?? throw new ContentException(file, "(image)", error!);
    }

    /// <summary>How long the check of a PNG's pixel data may take; a file that needs longer is refused.</summary>
    public static readonly TimeSpan MaxCheckTime = TimeSpan.FromSeconds(5);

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

    /// <summary>
    /// Inflates the PNG's image data (its IDAT chunks, in order) into a small reused buffer, counting bytes: a
    /// problem when they differ from what the header's size, depth, colour type and interlacing make, or when the
    /// check takes too long; null when they match.
    /// </summary>
    private static string? InflatedSizeProblem(byte[] data, int width, int height)
    {
        int depth = data[24], colourType = data[25], interlace = data[28];
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        var depthAllowed = colourType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (channels == 0 || !depthAllowed || data[26] != 0 || data[27] != 0 || interlace > 1)
        {
            return $"unsupported PNG header (colour type {colourType}, depth {depth}, interlace {interlace})";
        }
        var expected = RawSize(width, height, channels * depth, interlace == 1);
        using var idat = new ChunkDataStream(data, "IDAT"u8.ToArray());
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        var buffer = new byte[64 * 1024];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long total = 0;
        try
        {
            int n;
            while ((n = inflate.Read(buffer, 0, (int)Math.Min(buffer.Length, expected + 1 - total))) > 0)
            {
                total += n;
                if (total > expected) return $"its image data inflates past the {expected} bytes its {width}x{height} header declares";
                if (clock.Elapsed > MaxCheckTime) return $"its image data takes longer than {MaxCheckTime.TotalSeconds:0} s to read";
            }
        }
        catch (InvalidDataException e)
        {
            return "damaged image data: " + e.Message;
        }
        return total < expected ? $"its image data is shorter than its {width}x{height} header declares ({total} of {expected} bytes)" : null;
    }

    /// <summary>Bytes of filtered scanlines a PNG of this size holds: a filter byte and the packed samples of each row, per pass.</summary>
    private static long RawSize(int width, int height, int bitsPerPixel, bool interlaced)
    {
        static long Rows(long w, long h, int bits) => w == 0 || h == 0 ? 0 : h * (1 + (w * bits + 7) / 8);
        if (!interlaced) return Rows(width, height, bitsPerPixel);
        // Adam7: each pass's first column and row, and its steps.
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (var p = 0; p < 7; p++)
        {
            total += Rows((width - x0[p] + dx[p] - 1) / dx[p], (height - y0[p] + dy[p] - 1) / dy[p], bitsPerPixel);
        }
        return total;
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

    /// <summary>The bodies of one chunk type of a PNG, in file order, read as one stream (chunks already checked).</summary>
    private sealed class ChunkDataStream(byte[] png, byte[] type) : Stream
    {
        private int next = PngSignature.Length;
        private int at;
        private int left;

        public override int Read(byte[] buffer, int offset, int count)
        {
            while (left == 0)
            {
                if (next + 12 > png.Length) return 0;
                var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(next));
                var isType = png.AsSpan(next + 4, 4).SequenceEqual(type);
                if (png.AsSpan(next + 4, 4).SequenceEqual("IEND"u8)) return 0;
                (at, left) = isType ? (next + 8, length) : (0, 0);
                next += 12 + length;
            }
            var n = Math.Min(count, left);
            Buffer.BlockCopy(png, at, buffer, offset, n);
            at += n;
            left -= n;
            return n;
        }

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
