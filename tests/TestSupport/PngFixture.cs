using System.Buffers.Binary;
using System.IO.Compression;

namespace TestSupport;

/// <summary>Builds PNG files by hand: chosen row filters, chunk CRCs, optional corruption.</summary>
public static class PngFixture
{
    /// <summary>
    /// A PNG of <paramref name="rowsTopDown"/> (channels samples per pixel, each of <paramref name="bitDepth"/> 8 or
    /// 16, big-endian), row r filtered with filters[r]. The header's height is the number of rows unless
    /// <paramref name="declaredHeight"/> claims another.
    /// </summary>
    public static byte[] Build(int width, int channels, byte[][] rowsTopDown, int[] filters, int bitDepth = 8, int? declaredHeight = null)
    {
        var colorType = channels switch { 1 => 0, 2 => 4, 3 => 2, 4 => 6, _ => throw new ArgumentOutOfRangeException(nameof(channels)) };
        using var raw = new MemoryStream();
        var bpp = channels * bitDepth / 8;
        byte[]? prev = null;
        for (var r = 0; r < rowsTopDown.Length; r++)
        {
            var row = rowsTopDown[r];
            raw.WriteByte((byte)filters[r]);
            for (var i = 0; i < row.Length; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = prev?[i] ?? 0;
                int upLeft = i >= bpp && prev is not null ? prev[i - bpp] : 0;
                var predictor = filters[r] switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                raw.WriteByte((byte)(row[i] - predictor));
            }
            prev = row;
        }
        return Write(width, declaredHeight ?? rowsTopDown.Length, bitDepth, colorType, raw.ToArray(), interlaced: false);
    }

    /// <summary>
    /// A PNG of already filtered scanlines <paramref name="raw"/> (depth 8), interlaced or not. The header's size
    /// need not match the data, so a file can claim more or less than it unpacks to.
    /// </summary>
    public static byte[] Raw(int width, int height, int colourType, byte[] raw, bool interlaced = false) =>
        Write(width, height, 8, colourType, raw, interlaced);

    private static byte[] Write(int width, int height, int bitDepth, int colourType, byte[] raw, bool interlaced)
    {
        using var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = (byte)bitDepth;
        ihdr[9] = (byte)colourType;
        ihdr[12] = (byte)(interlaced ? 1 : 0);
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] body)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len);
        s.Write(typeBytes);
        s.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32([.. typeBytes, .. body]));
        s.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
