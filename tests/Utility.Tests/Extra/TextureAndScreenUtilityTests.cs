/*
 * Tests screen capture, image writing, watermarking and two ways of rescaling textures. Captures
 * read from a synthetic screen whose colours reveal the coordinates sampled, and arrive through an
 * observer that records what it is sent. Tests touching the cache folder create a HeadlessHost
 * first. Pixel comparisons allow small tolerances because textures store components in limited
 * precision.
 */
using BriskoGames;

namespace UtilityTests.Extra;

public class TextureAndScreenUtilityTests
{
    /// <summary>A screen whose pixel at (x, y) encodes its own coordinates, so a capture shows where it read.</summary>
    private sealed class CoordinateScreen : IScreenPixelSource
    {
        /// <summary>
        /// Fills rows upward from y, four bytes per pixel. A y above 255 does not fit one byte, so
        /// its low byte goes to green and its high byte to blue.
        /// </summary>
        public bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
        {
            for (var row = 0; row < height; row++)
                for (var col = 0; col < width; col++)
                {
                    var o = (row * width + col) * 4;
                    rgba[o] = (byte)((x + col) & 0xFF);
                    rgba[o + 1] = (byte)((y + row) & 0xFF);
                    rgba[o + 2] = (byte)(((y + row) >> 8) & 0xFF);
                    rgba[o + 3] = 255;
                }
            return true;
        }
    }

    /// <summary>
    /// Keeps everything it receives, so a test can check the number of images and that completion
    /// came exactly once.
    /// </summary>
    private sealed class Recorder : IObserver<Texture2D>
    {
        public readonly List<Texture2D> images = new();
        public int completed;
        public Exception? error;

        public void OnNext(Texture2D value) => images.Add(value);

        public void OnCompleted() => completed++;

        public void OnError(Exception e) => error = e;
    }

    /// <summary>
    /// An empty component, present only because coroutines must be started on a MonoBehaviour.
    /// </summary>
    private sealed class Runner : MonoBehaviour;

    // 1080 × 1920 gives a width of 1920 / 1.77 = 1084 by the rule, more than the screen has: it is cut to 1080,
    // and a rectangle pushed past an edge by the offset is kept inside the screen.
    [Theory]
    [InlineData(1080, 2340, 0, 0.5f, 0, 1170 - 270, 1080, 540)]
    [InlineData(1080, 1920, 0, 1f, 0, 960 - 540, 1080, 1080)]
    [InlineData(1080, 1920, 5000, 0.5f, 0, 1920 - 540, 1080, 540)]
    [InlineData(1080, 1920, -5000, 0.5f, 0, 0, 1080, 540)]
    [InlineData(1080, 2340, 100, 0.5f, 0, 1170 - 270 + 100, 1080, 540)]
    [InlineData(540, 960, 0, 16f / 9f, 0, 0, 540, 960)]
    [InlineData(1280, 720, 0, 16f / 9f, 640 - 203, 0, 406, 720)]
    public void Capture_area_follows_the_width_rule_and_stays_inside_the_screen(int sw, int sh, int offset, float ratio, int x, int y, int w, int h) =>
        Assert.Equal((x, y, w, h), TextureAndScreenUtility.GetCaptureArea(sw, sh, offset, ratio));

    [Fact]
    public void Capture_task_delivers_one_image_of_the_centred_area_and_writes_it()
    {
        // The width rule gives 500 / 1.77, about 282, which is cut to the screen's 200; ratio 0.5
        // then makes the area 200 by 100.
        using var host = new HeadlessHost(new HeadlessOptions { Width = 200, Height = 500, PixelSource = new CoordinateScreen() });
        var recorder = new Recorder();
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.StartCoroutine(TextureAndScreenUtility.ScreenShotCoroutine(recorder, null, "share", 30, 0.5f, 0.1f, null, true));

        host.Step(3);
        // Still pending after three steps: no image has been delivered and the static path reads
        // empty.
        Assert.Empty(recorder.images);
        Assert.Equal("", TextureAndScreenUtility.photoFilePath);
        host.Step(5);

        var image = Assert.Single(recorder.images);
        Assert.Equal(1, recorder.completed);
        Assert.Equal((200, 100), (image.width, image.height));
        // Lower-left corner at (100 - 100, 250 - 50 + 30).
        var corner = image.GetPixel(0, 0);
        // Red holds the column and green the row of the first pixel read; rounding undoes the
        // conversion to 0..1 floats.
        Assert.Equal((0, 230), ((int)MathF.Round(corner.r * 255), (int)MathF.Round(corner.g * 255)));
        Assert.Equal(Application.temporaryCachePath + "/share.png", TextureAndScreenUtility.photoFilePath);
        var saved = new Texture2D(1, 1);
        Assert.True(saved.LoadImage(File.ReadAllBytes(TextureAndScreenUtility.photoFilePath)));
        // Reading the file back must give the same pixels as the delivered image, so the saved PNG
        // is lossless.
        Assert.Equal(image.GetPixels(), saved.GetPixels());
    }

    [Fact]
    public void Writing_the_same_name_again_replaces_the_file()
    {
        using var host = new HeadlessHost();
        var first = new Texture2D(4, 4);
        var second = new Texture2D(2, 3);

        TextureAndScreenUtility.WriteImageToDisk("dup", first);
        // The second image differs in size, so the dimensions read back tell which one is on disk.
        TextureAndScreenUtility.WriteImageToDisk("dup", second);

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(File.ReadAllBytes(Path.Combine(Application.temporaryCachePath, "dup.png"))));
        Assert.Equal((2, 3), (loaded.width, loaded.height));
        // Exactly one file: replacing must leave no extra copy behind.
        Assert.Single(Directory.GetFiles(Application.temporaryCachePath));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Names_that_could_leave_the_cache_folder_are_rejected(string name)
    {
        using var host = new HeadlessHost();
        var error = Assert.Throws<ArgumentException>(() => TextureAndScreenUtility.WriteImageToDisk(name, new Texture2D(1, 1)));
        Assert.Contains("no path separators", error.Message);
        // The call itself must throw, though nothing steps the coroutine. An iterator method runs
        // no code until its first MoveNext, so the name has to be checked outside the iterator
        // body.
        Assert.Throws<ArgumentException>(() => TextureAndScreenUtility.ScreenShotCoroutine(new Recorder(), null, name, 0, 1f, 0f, null, true));
        // The folder may not exist yet, and GetFiles throws on a missing folder, so existence is
        // tested first.
        Assert.False(Directory.Exists(Application.temporaryCachePath) && Directory.GetFiles(Application.temporaryCachePath).Length > 0);
    }

    /// <summary>
    /// x0 and y0 are the first column and row the 2 by 2 mark covers, with row 0 at the bottom.
    /// Both named positions land at column 4 - 2 = 2, the right side; value 0 gives the upper left
    /// and the undefined 7 falls to (0, 0).
    /// </summary>
    [Theory]
    [InlineData(WaterMarkPosition.LeftBottom, 2, 0)]
    [InlineData(WaterMarkPosition.LeftTop, 2, 1)]
    [InlineData((WaterMarkPosition)0, 0, 1)]
    [InlineData((WaterMarkPosition)7, 0, 0)]
    public void Watermark_blends_by_its_alpha_into_its_corner(WaterMarkPosition position, int x0, int y0)
    {
        var background = new Texture2D(4, 3);
        background.SetPixels(Enumerable.Repeat(Color.white, 12).ToArray());
        var mark = new Texture2D(2, 2);
        mark.SetPixels(Enumerable.Repeat(new Color(1f, 0f, 0f, 0.6f), 4).ToArray());

        Assert.Same(background, TextureAndScreenUtility.AddWatermark(background, mark, position));

        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 3; y++)
            {
                // Pixels outside the mark must stay pure white, which catches a mark that is
                // shifted or too large.
                var inside = x >= x0 && x < x0 + 2 && y >= y0 && y < y0 + 2;
                // Alpha moves too: from 1 toward 0.6 by 0.6.
                var expected = inside ? new Color(1f, 0.4f, 0.4f, 0.76f) : Color.white;
                var actual = background.GetPixel(x, y);
                // Green goes from 1 toward 0 by 0.6, leaving 0.4. The tolerance covers 8-bit steps
                // of about 0.004.
                Assert.True(MathF.Abs(actual.g - expected.g) < 0.01f && MathF.Abs(actual.a - expected.a) < 0.01f, $"pixel ({x}, {y}) is {actual}");
            }
    }

    [Fact]
    public void A_watermark_larger_than_the_background_is_cut()
    {
        var background = new Texture2D(2, 2);
        var mark = new Texture2D(3, 3);
        mark.SetPixels(Enumerable.Repeat(Color.red, 9).ToArray());
        // The mark exceeds the background by one row and one column; the overhang must be dropped
        // without an index error or wrapping.
        TextureAndScreenUtility.AddWatermark(background, mark, WaterMarkPosition.LeftTop);
        Assert.All(background.GetPixels(), c => Assert.Equal(Color.red, c));
    }

    [Theory]
    [InlineData(FilterMode.Bilinear)]
    [InlineData(FilterMode.Point)]
    public void Processor_rescale_changes_the_texture_in_place_like_the_pixel_scaler(FilterMode mode)
    {
        var src = new Texture2D(6, 5);
        // A gradient in both axes, reaching 1 at the last column and row, so swapped or shifted
        // samples show up.
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 6; x++)
                src.SetPixel(x, y, new Color(x / 5f, y / 4f, 0.5f, 1f));
        // Computed before the call below because that call overwrites the source; one thread gives
        // a reference free of work splitting.
        var expected = TextureScale.ScalePixels(src.GetPixels(), 6, 5, 13, 9, mode == FilterMode.Bilinear, maxThreads: 1);

        Assert.Same(src, TextureAndScreenUtility.ScaleTextureUseMutilThread(src, 13, 9, mode));

        Assert.Equal((13, 9), (src.width, src.height));
        var actual = src.GetPixels();
        for (var i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(actual[i].r - expected[i].r) < 0.003f && MathF.Abs(actual[i].g - expected[i].g) < 0.003f);
    }

    [Fact]
    public void Device_rescale_returns_a_new_clamped_rgb_image()
    {
        var src = new Texture2D(2, 2);
        src.SetPixels(new[] { Color.red, Color.red, Color.red, Color.red });

        var result = TextureAndScreenUtility.ScaleTextureUseUnityRenderTexture(src, 5, 3, FilterMode.Point);

        Assert.NotSame(src, result);
        Assert.Equal((5, 3, TextureFormat.RGB24, TextureWrapMode.Clamp), (result.width, result.height, result.format, result.wrapMode));
        Assert.All(result.GetPixels(), c => Assert.Equal(Color.red, c));
        // The requested filter mode stays set on the source texture after the call.
        Assert.Equal(FilterMode.Point, src.filterMode);
        // The active render target must be cleared again, or later drawing and pixel reads would
        // go to the scaling target.
        Assert.Null(RenderTexture.active);
    }
}
