namespace Engine.Desktop.Tests;

/// <summary>
/// The window icon fits what the window system takes: a large picture is scaled down to the longest side allowed,
/// keeping its aspect and its colours, and a small one is passed on untouched.
/// </summary>
public sealed class ImagePixelsTests
{
    [Theory]
    [InlineData(2048, 2048, 256, 256)]
    [InlineData(2048, 512, 256, 64)]
    [InlineData(300, 1000, 77, 256)]
    [InlineData(256, 100, 256, 100)]
    [InlineData(16, 16, 16, 16)]
    public void A_picture_is_fitted_within_the_largest_icon_side_keeping_its_aspect(int w, int h, int fittedW, int fittedH)
    {
        var rgba = new byte[w * h * 4];
        // Left half opaque red, right half fully transparent green: the transparent half must lend no colour.
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                if (x < w / 2) (rgba[i], rgba[i + 3]) = (255, 255);
                else rgba[i + 1] = 255;
            }
        }
        var (width, height) = (w, h);

        var fitted = ImagePixels.FitWithin(rgba, ref width, ref height, ImagePixels.MaxIconSide);

        Assert.Equal((fittedW, fittedH), (width, height));
        Assert.Equal(width * height * 4, fitted.Length);
        if (w <= ImagePixels.MaxIconSide && h <= ImagePixels.MaxIconSide) Assert.Same(rgba, fitted);
        // The first column stays opaque red, the last stays transparent.
        Assert.Equal([255, 0, 0, 255], fitted[..4]);
        Assert.Equal(0, fitted[(width - 1) * 4 + 3]);
    }

    [Fact]
    public void A_damaged_or_oversized_picture_is_read_as_nothing_with_its_reason()
    {
        using var temp = new TempFolder();
        var path = temp.Write("icon.png", "not a picture");

        Assert.Null(ImagePixels.Read(path, out _, out _, out var problem));
        Assert.Contains("not a PNG image", problem);
    }
}
