/*
 * Checks PNG encoding and decoding, and how pixels are read back from textures, render targets and
 * the screen. Decoding tests pass LoadImage either a picture made by Gradient or bytes put
 * together with PngFixture, then compare size, format and pixels. Refusal tests load unusable
 * bytes into a small existing texture, then check that its size is unchanged and that the host's
 * log gives the reason. xUnit makes a new instance for each test case, so each has its own
 * headless host, which Dispose ends.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// The 8 x 6 size is also the screen size that the screen capture test expects.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = 8, Height = 6 });

    public void Dispose() => host.Dispose();

    private static byte[] Bytes(Color c) => [To8(c.r), To8(c.g), To8(c.b), To8(c.a)];

    /// <summary>
    /// Rounds to the nearest byte, with halves going to the even one: 0.5 gives 127.5 and so 128.
    /// There is no clamp, so v has to lie in 0 to 1.
    /// </summary>
    private static byte To8(float v) => (byte)MathF.Round(v * 255f);

    /// <summary>RGB bytes with rows from the top down, as image writers take them.</summary>
    private static byte[] DropAlpha(Texture2D texture) =>
        texture.GetPixels().Chunk(texture.width).Reverse().SelectMany(row => row).SelectMany(c => Bytes(c)[..3]).ToArray();

    /// <summary>
    /// Builds a picture whose channels vary differently, so swapped channels, rows or columns show
    /// up. Both w and h must be at least 2, because red and green divide by w - 1 and h - 1. Alpha
    /// cycles through 0, 0.5 and 1: pixel (0, 0) gets 0, (1, 0) gets 0.5 and (1, 1) gets 1.
    /// </summary>
    private static Texture2D Gradient(int w, int h, TextureFormat format)
    {
        var t = new Texture2D(w, h, format, false);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++) t.SetPixel(x, y, new Color(x / (float)(w - 1), y / (float)(h - 1), (x * 37 + y * 11) % 256 / 255f, (x + y) % 3 / 2f));
        }
        t.Apply();
        return t;
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void EncodeThenLoad_GivesBackEveryPixelAndTheFormat(TextureFormat format)
    {
        var source = Gradient(13, 7, format);
        var png = source.EncodeToPNG();

        // Starts at another size, so the size check below passes only if LoadImage resizes the
        // texture.
        var loaded = new Texture2D(2, 2);
        Assert.True(loaded.LoadImage(png));

        Assert.Equal((13, 7), (loaded.width, loaded.height));
        Assert.Equal(format, loaded.format);
        Assert.Equal(source.GetPixels(), loaded.GetPixels());
        // RGB24 stores no alpha and must read back as opaque, while the RGBA32 gradient has alpha
        // 0 at (0, 0), which shows that alpha survived the trip.
        if (format == TextureFormat.RGB24) Assert.All(loaded.GetPixels(), c => Assert.Equal(1f, c.a));
        else Assert.Contains(loaded.GetPixels(), c => c.a == 0f);
    }

    [Fact]
    public void Decode_UndoesAllFiveRowFilters_AndPutsTheFirstFileRowAtTheTop()
    {
        // 3 × 5 RGB, one filter per row (None, Sub, Up, Average, Paeth), values chosen so each predictor matters.
        byte[][] rows =
        [
            [10, 20, 30, 200, 100, 50, 255, 0, 128],
            [11, 22, 33, 44, 55, 66, 77, 88, 99],
            [250, 5, 130, 7, 240, 60, 90, 91, 92],
            [1, 255, 3, 128, 129, 130, 0, 0, 0],
            [60, 61, 62, 200, 10, 180, 33, 66, 99],
        ];
        // The arguments are the width, the channels per pixel, the expected row bytes and one
        // filter number per row; the height of 5 follows from the rows.
        var png = PngFixture.Build(3, 3, rows, [0, 1, 2, 3, 4]);

        var tex = new Texture2D(1, 1);
        Assert.True(tex.LoadImage(png));

        Assert.Equal(TextureFormat.RGB24, tex.format);
        for (var fileRow = 0; fileRow < rows.Length; fileRow++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Texture rows count from the bottom and file rows from the top, so file row 0 is
                // y = 4 and file row 4 is y = 0.
                var c = tex.GetPixel(x, 4 - fileRow);
                var expected = rows[fileRow].AsSpan(x * 3, 3).ToArray();
                Assert.Equal(expected, new[] { (byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255) });
                Assert.Equal(1f, c.a);
            }
        }
    }

    [Fact]
    public void Decode_ReadsRgbaWithFilters()
    {
        byte[][] rows = [[1, 2, 3, 4, 250, 251, 252, 253], [9, 8, 7, 6, 5, 4, 3, 2]];
        var tex = new Texture2D(1, 1);
        // Paeth on the first row has no row above to predict from, and Average on the second needs
        // the first already decoded.
        Assert.True(tex.LoadImage(PngFixture.Build(2, 4, rows, [4, 3])));
        Assert.Equal(TextureFormat.RGBA32, tex.format);
        // The first file row is y = 1, so (1, 1) ends in byte 253, and (0, 0) is the first pixel
        // of the second row with alpha 6.
        Assert.Equal(253 / 255f, tex.GetPixel(1, 1).a, 4);
        Assert.Equal(6 / 255f, tex.GetPixel(0, 0).a, 4);
    }

    [Fact]
    public void Load_RejectsBadBytes_AndLeavesTheTextureAsItWas()
    {
        var good = Gradient(4, 4, TextureFormat.RGBA32).EncodeToPNG();
        var corrupt = (byte[])good.Clone();
        // The signature takes 8 bytes and the IHDR chunk 25, so the next chunk starts at 33 and
        // byte 40 is the last letter of its type.
        corrupt[40] ^= 0xFF;

        var flippedPixel = (byte[])good.Clone();
        // IEND fills the last 12 bytes and the checksum of the chunk before it the 4 ahead of
        // those, so this byte lies in the last four data bytes of that chunk.
        flippedPixel[good.Length - 20] ^= 0x10;
        var tex = Gradient(3, 2, TextureFormat.RGBA32);
        var before = tex.GetPixels();

        Assert.False(tex.LoadImage(corrupt));
        // A flipped bit in the pixel data may still decompress; the chunk checksum catches it.
        Assert.False(tex.LoadImage(flippedPixel));
        Assert.Contains(host.Log.Entries, e => e.Message == "Could not load the image: bad CRC in IDAT chunk.");
        Assert.False(tex.LoadImage([1, 2, 3]));
        Assert.False(tex.LoadImage(good[..(good.Length / 2)]));

        // After four failed loads the old size and pixels must still be there, so a load may not
        // change the texture before the whole file has passed.
        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Equal(before, tex.GetPixels());
    }

    [Fact]
    public void Decode_Reads16BitSamples_AsTheirHighByte()
    {
        // Two RGB pixels with two bytes per sample, high byte first. The third sample, 0x00FF,
        // must become 0, where scaling with rounding would give 1.
        byte[][] rows = [[0xFF, 0x00, 0x80, 0x00, 0x00, 0xFF, 0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC]];
        var tex = new Texture2D(1, 1);

        Assert.True(tex.LoadImage(PngFixture.Build(2, 3, rows, [4], bitDepth: 16)));

        Assert.Equal((2, 1, TextureFormat.RGB24), (tex.width, tex.height, tex.format));
        Assert.Equal([255, 128, 0, 255], Bytes(tex.GetPixel(0, 0)));
        Assert.Equal([0x12, 0x56, 0x9A, 255], Bytes(tex.GetPixel(1, 0)));
    }

    [Theory]
    [InlineData("JPEG")]
    [InlineData("BMP")]
    [InlineData("TGA")]
    [InlineData("PSD")]
    [InlineData("GIF")]
    public void Decode_RefusesEveryFormatButPng_EvenATinyHeaderClaimingAHugeImage(string format)
    {
        // Little-endian on the usual platforms, as BMP wants it. The TGA and GIF sizes are written
        // out as 0x00, 0x20, which is 8192, and PSD stores its sizes high byte first.
        static byte[] Le(int v) => BitConverter.GetBytes(v);
        byte[] file = format switch
        {
            "JPEG" => Jpeg(),
            // Headers alone, each claiming 8192 x 8192 with no pixel data after them.
            "BMP" => [(byte)'B', (byte)'M', .. Le(54), 0, 0, 0, 0, .. Le(54), .. Le(40), .. Le(8192), .. Le(8192), 1, 0, 24, 0, .. new byte[24]],
            "TGA" => [0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x00, 0x20, 0x00, 0x20, 24, 0],
            "PSD" => [(byte)'8', (byte)'B', (byte)'P', (byte)'S', 0, 1, 0, 0, 0, 0, 0, 0, 0, 3, 0, 0, 0x20, 0, 0, 0, 0x20, 0, 0, 8, 0, 3],
            _ => [(byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 0x00, 0x20, 0x00, 0x20, 0, 0, 0, 0x3B],
        };
        var tex = Gradient(3, 2, TextureFormat.RGBA32);

        Assert.False(tex.LoadImage(file));

        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("not a PNG image", StringComparison.Ordinal));

        // Makes a complete, valid JPEG, so its refusal depends on the format and not on damage.
        static byte[] Jpeg()
        {
            var source = Gradient(16, 8, TextureFormat.RGB24);
            using var jpeg = new MemoryStream();
            new StbImageWriteSharp.ImageWriter().WriteJpg(DropAlpha(source), 16, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, jpeg, 95);
            return jpeg.ToArray();
        }
    }

    [Theory]
    [InlineData("inflates past", 1, 2_000_000)]
    [InlineData("is shorter than", 64, 10)]
    public void Decode_RefusesPixelDataThatDoesNotMatchTheDeclaredImage(string problem, int declaredHeight, int rowsGiven)
    {
        // A 1 x 1 image whose data unpacks to 10 MB (a small file could unpack to gigabytes), or a 4 x 64 image
        // with data for only 10 rows.
        var width = declaredHeight == 1 ? 1 : 4;
        // Each row unpacks to width x 4 bytes plus a filter byte. The first case gives 2,000,000 x
        // 5 bytes for one declared row, the second 10 x 17 = 170 bytes where 64 x 17 = 1088 are
        // due.
        var rows = Enumerable.Range(0, rowsGiven).Select(_ => new byte[width * 4]).ToArray();
        var png = PngFixture.Build(width, 4, rows, new int[rowsGiven], declaredHeight: declaredHeight);
        var tex = Gradient(3, 2, TextureFormat.RGBA32);

        Assert.False(tex.LoadImage(png));

        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Decode_ReadsAnInterlacedPng_WhoseDataMatchesItsSevenPasses()
    {
        // stb writes no interlaced files. 3 x 3 grey at depth 8 fills passes 1, 4, 5, 6 and 7: one row of one pixel,
        // one of one, one of two, two of one, one of three, each row after its filter byte.
        byte[] raw = [0, 10, 0, 20, 0, 30, 31, 0, 40, 0, 41, 0, 50, 51, 52];
        var png = PngFixture.Raw(3, 3, colourType: 0, raw, interlaced: true);
        var tex = new Texture2D(1, 1);

        Assert.True(tex.LoadImage(png));

        Assert.Equal((3, 3), (tex.width, tex.height));
        // Pass 1 holds only the top left pixel, which is y = 2 here, so it must have the value 10.
        Assert.Equal(10 / 255f, tex.GetPixel(0, 2).r, 4);
    }

    [Fact]
    public void Decode_RefusesAnImageOverTheSizeLimit_BeforeReadingItsPixels()
    {
        // 70000 × 1000 pixels in the header, one byte of data per row: the header alone must refuse it.
        var rows = Enumerable.Range(0, 1000).Select(_ => new byte[] { 0 }).ToArray();
        var huge = PngFixture.Build(70000, 1, rows, new int[1000]);
        var tex = Gradient(3, 2, TextureFormat.RGBA32);

        Assert.False(tex.LoadImage(huge));
        Assert.Equal((3, 2), (tex.width, tex.height));
        // The rows are far too short for this width, so a decoder that looked at the data first
        // would report another problem.
        Assert.Contains(host.Log.Entries, e => e.Message == "Could not load the image: unsupported size 70000x1000.");
    }

    [Fact]
    public void PngFiles_RoundTripThroughDisk()
    {
        var path = Path.Combine(Application.temporaryCachePath, "sub", "shot.png");
        var tex = Gradient(5, 5, TextureFormat.RGBA32);
        ImageConversion.WritePng(tex, path);
        // The second write finds the file already there and must replace it without failing.
        ImageConversion.WritePng(tex, path);
        Assert.Equal(tex.GetPixels(), ImageConversion.ReadPng(path)!.GetPixels());
    }

    [Fact]
    public void HeadlessScreenCapture_IsScreenSized_AndShowsTheCameraBackground()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.backgroundColor = new Color(1f, 0f, 0.2f);
        Texture2D? shot = null;
        var runner = new GameObject("r").AddComponent<CaptureRunner>();
        runner.StartCoroutine(runner.Capture(t => shot = t));
        // The callback runs only once a frame has ended, so shot stays null until the host has
        // stepped.
        host.Step(2);

        Assert.NotNull(shot);
        Assert.Equal((8, 6), (shot!.width, shot.height));
        // 0.2 x 255 is 51, so the colour comes back as 51 / 255. Pixel (7, 5) is the far corner,
        // which shows that the background fills the whole screen.
        Assert.Equal(new Color(1f, 0f, 51 / 255f), shot.GetPixel(7, 5));
    }

    [Fact]
    public void ReadPixels_ReadsTheActiveRenderTexture_AfterABlit()
    {
        // Point filtering keeps the stretch from 2 to 4 pixels sharp. Target x = 1 samples source
        // position 0.75, still in the red texel, and x = 2 samples 1.25, in the blue one;
        // smoothing would blend them.
        var src = new Texture2D(2, 1) { filterMode = FilterMode.Point };
        src.SetPixel(0, 0, Color.red);
        src.SetPixel(1, 0, Color.blue);
        src.Apply();
        var rt = new RenderTexture(4, 2);
        Graphics.Blit(src, rt);
        RenderTexture.active = rt;
        var dst = new Texture2D(4, 2, TextureFormat.RGB24, false);
        dst.ReadPixels(new Rect(0, 0, 4, 2), 0, 0);
        // The active target is static, so it is cleared to keep later reads from using this one.
        RenderTexture.active = null;

        Assert.Equal(Color.red, dst.GetPixel(1, 1));
        Assert.Equal(Color.blue, dst.GetPixel(2, 0));
    }

    [Fact]
    public void GetPixel_OutsideTheImage_FollowsTheWrapMode()
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(1, 0, Color.green);
        t.wrapMode = TextureWrapMode.Clamp;
        // Clamp takes x = 5 to the last column, 1. Repeat below takes x = -1 to column 1 as well,
        // where a plain C# remainder would leave -1.
        Assert.Equal(Color.green, t.GetPixel(5, 0));
        t.wrapMode = TextureWrapMode.Repeat;
        Assert.Equal(Color.green, t.GetPixel(-1, 0));
    }

    private sealed class CaptureRunner : MonoBehaviour
    {
        public IEnumerator Capture(Action<Texture2D> done)
        {
            // Waits until the frame has been drawn, so the capture has a finished picture to copy.
            yield return new WaitForEndOfFrame();
            done(ScreenCapture.CaptureScreenshotAsTexture());
        }
    }
}
