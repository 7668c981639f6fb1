/*
 * Turns RGBA pixels into PNG bytes and back, working in memory with ZLibStream for the
 * compression. Encode packs the pixels to 3 or 4 channels, filters and deflates them row by row,
 * then wraps the result in chunks. Decode runs the other way: it walks and checks the chunks,
 * validates the header, inflates the gathered image data, undoes the row filters and expands each
 * pixel to RGBA. Filter and Unfilter share Predict, and WriteChunk and Decode share the CRC code,
 * so a change to either shared part affects both directions.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// PNG reading and writing of 8-bit images. Writes RGB or RGBA with a per-row filter picked by the usual
/// smallest-sum heuristic; reads greyscale, grey + alpha, RGB, RGBA and palette images (non-interlaced), undoing
/// all five row filters and checking every chunk's CRC. Pixels are RGBA bytes with rows from the top down.
/// </summary>
internal static class PngCodec
{
    /// <summary>Images larger than this many pixels are refused, so a hostile file cannot demand gigabytes.</summary>
    public const long MaxPixels = 1L << 26;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Needs at least width × height × 4 bytes of input; a shorter span throws on indexing. Without
    /// withAlpha the fourth byte of each pixel is skipped, not blended in.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgbaTopDown, int width, int height, bool withAlpha)
    {
        var channels = withAlpha ? 4 : 3;
        var stride = width * channels;
        var raw = new byte[stride * height];
        for (int p = 0, q = 0; p < width * height; p++)
        {
            raw[q++] = rgbaTopDown[p * 4];
            raw[q++] = rgbaTopDown[p * 4 + 1];
            raw[q++] = rgbaTopDown[p * 4 + 2];
            if (withAlpha) raw[q++] = rgbaTopDown[p * 4 + 3];
        }

        using var idat = new MemoryStream();
        // The compressor must be disposed before idat is used, as that flushes its last block and
        // checksum; leaveOpen keeps idat open so its Length can still be read.
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true))
        {
            var candidate = new byte[stride];
            var best = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                var row = raw.AsSpan(y * stride, stride);
                var prev = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
                var bestFilter = 0;
                var bestScore = long.MaxValue;
                for (var f = 0; f < 5; f++)
                {
                    Filter(f, row, prev, channels, candidate);
                    long score = 0;
                    // Scores each filtered byte by its distance from zero modulo 256, so 3 adds 3
                    // and 253 also adds 3. Small sums mean bytes clustered around zero, which tend
                    // to compress better.
                    foreach (var b in candidate) score += b < 128 ? b : 256 - b;
                    // The strict comparison keeps the lowest filter number on a tie: a row of
                    // zeros scores 0 with filter 0 and stays unfiltered.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = f;
                        // Copied because the next filter overwrites candidate.
                        candidate.CopyTo(best, 0);
                    }
                }
                z.WriteByte((byte)bestFilter);
                z.Write(best, 0, stride);
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB, matching the 4 or 3 channels packed above.
        ihdr[9] = (byte)(withAlpha ? 6 : 2);
        WriteChunk(png, "IHDR", ihdr);
        // GetBuffer returns the whole backing array, which can be longer than the data written,
        // hence the cut to Length.
        WriteChunk(png, "IDAT", idat.GetBuffer().AsSpan(0, (int)idat.Length));
        WriteChunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>Decodes a PNG file; null with a reason when the data is not a PNG this codec reads.</summary>
    public static byte[]? Decode(ReadOnlySpan<byte> data, out int width, out int height, out bool hasAlpha, out string? error)
    {
        width = height = 0;
        hasAlpha = false;
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature)) return Fail("not a PNG file", out error);
        var pos = 8;
        int bitDepth = 0, colorType = -1, interlace = 0;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        var sawEnd = false;
        // A chunk takes at least 12 bytes: length, type and CRC of 4 bytes each around an empty
        // body.
        while (pos + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            // The long constant makes the sum 64-bit, so a length near the int maximum cannot wrap
            // round and pass the test.
            if (length < 0 || pos + 12L + length > data.Length) return Fail("truncated chunk", out error);
            var typeAndBody = data.Slice(pos + 4, 4 + length);
            var type = System.Text.Encoding.ASCII.GetString(data.Slice(pos + 4, 4));
            var body = data.Slice(pos + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            // The checksum covers the type and the body but not the length field.
            if (Crc(typeAndBody) != crc) return Fail($"bad CRC in {type} chunk", out error);
            pos += 12 + length;
            switch (type)
            {
                case "IHDR":
                    if (length != 13) return Fail("bad IHDR", out error);
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    interlace = body[12];
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks at any byte, so the
                    // bodies are joined in file order before inflating.
                    idat.Write(body);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            // A break inside the switch leaves only the switch; the flag carries the end out to
            // the loop.
            if (sawEnd) break;
        }
        if (colorType < 0) return Fail("missing IHDR", out error);
        // The product is taken as long so it cannot overflow. The limit also keeps the int sizes
        // below in range: 2^26 pixels × 4 channels is 268,435,456 bytes.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) return Fail($"unsupported size {width}x{height}", out error);
        if (bitDepth != 8) return Fail($"unsupported bit depth {bitDepth}", out error);
        if (interlace != 0) return Fail("interlaced images are not supported", out error);
        // Samples per pixel; a palette image (3) stores one index per pixel. Zero marks a type
        // that is refused.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0) return Fail($"unsupported colour type {colorType}", out error);
        if (colorType == 3 && palette is null) return Fail("palette image without PLTE", out error);

        var stride = width * channels;
        // Each row is preceded by its filter byte: a 2x2 RGB image has a stride of 6 and needs (6
        // + 1) × 2 = 14 bytes.
        var raw = new byte[(long)(stride + 1) * height];
        // Writing left the position at the end, where the inflater would find nothing.
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, so it repeats until raw is full or
                // the stream ends.
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read < raw.Length) return Fail("image data is shorter than the image", out error);
        }
        catch (InvalidDataException e)
        {
            return Fail("corrupt image data: " + e.Message, out error);
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            if (filter > 4) return Fail($"unknown row filter {filter}", out error);
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = pixels.AsSpan(y * stride, stride);
            // Points at the row already restored, not the filtered one, so rows have to be undone
            // from the top down.
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            Unfilter(filter, src, prev, channels, dst);
        }

        var rgba = new byte[width * height * 4];
        // Follows from the file's format, not its pixel values: a fully opaque RGBA file still
        // reports alpha.
        hasAlpha = colorType is 4 or 6 || colorType == 3 && paletteAlpha is not null;
        for (var p = 0; p < width * height; p++)
        {
            byte r, g, b, a = 255;
            switch (colorType)
            {
                case 0:
                    r = g = b = pixels[p];
                    break;
                case 2:
                    r = pixels[p * 3];
                    g = pixels[p * 3 + 1];
                    b = pixels[p * 3 + 2];
                    break;
                case 3:
                    var idx = pixels[p];
                    // Checks the entry's last byte: a 6-byte palette holds entries 0 and 1, and
                    // index 2 would need byte 8.
                    if (idx * 3 + 2 >= palette!.Length) return Fail("palette index out of range", out error);
                    r = palette[idx * 3];
                    g = palette[idx * 3 + 1];
                    b = palette[idx * 3 + 2];
                    // The alpha table may be shorter than the palette; entries beyond it stay
                    // opaque at 255.
                    if (paletteAlpha is not null && idx < paletteAlpha.Length) a = paletteAlpha[idx];
                    break;
                case 4:
                    r = g = b = pixels[p * 2];
                    a = pixels[p * 2 + 1];
                    break;
                default:
                    r = pixels[p * 4];
                    g = pixels[p * 4 + 1];
                    b = pixels[p * 4 + 2];
                    a = pixels[p * 4 + 3];
                    break;
            }
            rgba[p * 4] = r;
            rgba[p * 4 + 1] = g;
            rgba[p * 4 + 2] = b;
            rgba[p * 4 + 3] = a;
        }
        error = null;
        return rgba;
    }

    /// <summary>Applies row filter <paramref name="type"/> (0 None, 1 Sub, 2 Up, 3 Average, 4 Paeth); an empty <paramref name="prev"/> is a row of zeros.</summary>
    internal static void Filter(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prev, int bpp, Span<byte> output)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prev.IsEmpty ? 0 : prev[i];
            int c = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            // The cast wraps modulo 256, which Unfilter reverses: 10 predicted as 20 is stored as
            // 246, and 246 + 20 = 266 wraps back to 10.
            output[i] = (byte)(row[i] - Predict(type, a, b, c));
        }
    }

    /// <summary>
    /// Takes the left neighbour from output, the bytes it has just restored, so it must run left to
    /// right; prev must be the restored row above, or empty for the first row.
    /// </summary>
    internal static void Unfilter(int type, ReadOnlySpan<byte> filtered, ReadOnlySpan<byte> prev, int bpp, Span<byte> output)
    {
        for (var i = 0; i < filtered.Length; i++)
        {
            int a = i >= bpp ? output[i - bpp] : 0;
            int b = prev.IsEmpty ? 0 : prev[i];
            int c = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            output[i] = (byte)(filtered[i] + Predict(type, a, b, c));
        }
    }

    /// <summary>
    /// Guesses a byte from its neighbours one pixel apart: a to the left, b above, c above left.
    /// </summary>
    private static int Predict(int type, int a, int b, int c)
    {
        switch (type)
        {
            case 1: return a;
            case 2: return b;
            // The sum is an int, so 255 and 255 average to 255 without wrapping.
            case 3: return (a + b) >> 1;
            case 4:
                var p = a + b - c;
                var pa = Math.Abs(p - a);
                var pb = Math.Abs(p - b);
                var pc = Math.Abs(p - c);
                // Picks the neighbour nearest to p: a = 10, b = 20, c = 12 give p = 18 and
                // distances 8, 2 and 6, so b. Ties go to a, then b; another order would misread
                // files written by other encoders.
                return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
            default: return 0;
        }
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> header = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(header, body.Length);
        for (var i = 0; i < 4; i++) header[4 + i] = (byte)type[i];
        s.Write(header);
        s.Write(body);
        // The running value passes through both calls, giving the CRC of type and body together
        // without joining them in a buffer.
        var crc = UpdateCrc(0xFFFFFFFFu, header[4..]);
        crc = UpdateCrc(crc, body) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    internal static uint Crc(ReadOnlySpan<byte> data) => UpdateCrc(0xFFFFFFFFu, data) ^ 0xFFFFFFFFu;

    /// <summary>
    /// Works on the raw register; callers start it at all ones and invert the result at the end,
    /// which lets calls be chained.
    /// </summary>
    private static uint UpdateCrc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Advances the register by eight bits, one per turn, so UpdateCrc can take a whole
            // byte per lookup. Entry 128 shifts down to 1 in seven turns, and the eighth makes it
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }

    /// <summary>
    /// Sets the reason and returns null so Decode can leave in one statement. The width and height
    /// already read stay set, so callers must judge failure by the null.
    /// </summary>
    private static byte[]? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}
