/*
 * Checks TextureScale.ScalePixels on plain colour arrays, in nearest and bilinear mode. One test
 * compares a run split over several threads with a single-threaded run of the same input, one pins
 * exact pixels of tiny images, and one expects bad sizes to throw.
 */
using BriskoGames;

namespace UtilityTests.Extra;

public class TextureScaleTests
{
    private static Color[] Gradient(int width, int height)
    {
        var pixels = new Color[width * height];
        // Red and green ramp along x and y while blue jumps in steps of 0.1, so sampling a wrong
        // row or column shows up. For x = 2, y = 1 blue is 17 % 11 / 10 = 0.6.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new Color(x / (float)width, y / (float)height, (x * 7 + y * 3) % 11 / 10f, 1f);
        return pixels;
    }

    /// <summary>
    /// The last two cases ask for more threads (16 and 64) than there are target rows (3 and 2).
    /// </summary>
    [Theory]
    [InlineData(true, 37, 53, 8)]
    [InlineData(false, 37, 53, 8)]
    [InlineData(true, 64, 3, 16)]
    [InlineData(false, 5, 2, 64)]
    public void Threaded_bands_equal_the_single_thread_result(bool bilinear, int width, int height, int threads)
    {
        var source = Gradient(20, 15);
        var single = TextureScale.ScalePixels(source, 20, 15, width, height, bilinear, maxThreads: 1);
        var threaded = TextureScale.ScalePixels(source, 20, 15, width, height, bilinear, maxThreads: threads);
        Assert.Equal(single, threaded);
        Assert.Equal(width * height, threaded.Length);
    }

    [Fact]
    public void Nearest_doubles_pixels_and_bilinear_keeps_corners_and_blends_between()
    {
        var source = new[] { Color.black, Color.white, Color.red, Color.blue };

        var nearest = TextureScale.ScalePixels(source, 2, 2, 4, 4, bilinear: false);
        Assert.Equal(new[] { Color.black, Color.black, Color.white, Color.white }, nearest[..4]);
        Assert.Equal(Color.blue, nearest[15]);

        // Going from 2 to 3 pixels puts the middle one halfway between black and white, hence
        // exactly 0.5.
        var blended = TextureScale.ScalePixels(new[] { Color.black, Color.white }, 2, 1, 3, 1, bilinear: true);
        Assert.Equal(Color.black, blended[0]);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), blended[1]);
        Assert.Equal(Color.white, blended[2]);
    }

    /// <summary>
    /// In the last case the target size is fine, but 3 pixels cannot fill the 2 x 2 source.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(4, 0, 4)]
    [InlineData(4, 4, 3)]
    public void Bad_sizes_are_rejected(int width, int height, int pixelCount) =>
        Assert.ThrowsAny<ArgumentException>(() => TextureScale.ScalePixels(new Color[pixelCount], 2, 2, width, height, true));
}
