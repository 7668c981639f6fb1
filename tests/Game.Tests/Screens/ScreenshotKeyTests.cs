/*
 * Covers the F12 screenshot from key press to saved PNG, and the name rules that separate the
 * game's own captures from those of the window library. The first test feeds a ScreenshotKey
 * component flat pixels through the headless host and reads the file back. The two theories call
 * NativeCaptureKeys directly with sample paths and log lines.
 */
using Buzzcut;
using Engine.Desktop;

namespace Game.Tests.Screens;

public sealed class ScreenshotKeyTests
{
    private sealed class FlatScreen : IScreenPixelSource
    {
        public bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
        {
            // Sets every byte, alpha included, to 200 and ignores the requested area; the test
            // checks only the image's size, not its colours.
            rgba.Fill(200);
            return true;
        }
    }

    [Fact]
    public void F12_saves_one_png_of_the_window_size_in_the_cache_folder()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 540, Height = 960, PixelSource = new FlatScreen() });
        new GameObject("tools").AddComponent<ScreenshotKey>();
        host.Step();

        host.PressKey(KeyCode.F12);
        host.Step(3);

        // Single fails on zero files and on more than one, so one press must leave exactly one
        // file in the folder.
        var file = Assert.Single(Directory.GetFiles(Application.temporaryCachePath));
        Assert.Matches(@"^screenshot-\d{8}-\d{6}-1\.png$", Path.GetFileName(file));
        // The 1x1 size is replaced by LoadImage, so the 540 by 960 below comes from the PNG
        // itself.
        var saved = new Texture2D(1, 1);
        Assert.True(saved.LoadImage(File.ReadAllBytes(file)));
        Assert.Equal((540, 960), (saved.width, saved.height));
        Assert.True(host.Log.Contains("Screenshot saved to " + file));
    }

    // The window library's own F12 and Ctrl+F12 captures are refused; the game's names never look like them.
    [Theory]
    [InlineData("screenshot000.png", true)]
    [InlineData("/work/screenshot012.png", true)]
    [InlineData("screenrec001.gif", true)]
    [InlineData("screenshot-20261230-031500-1.png", false)]
    [InlineData("/tmp/out/game-30.png", false)]
    public void Only_the_window_librarys_own_capture_names_are_refused(string path, bool refused) =>
        Assert.Equal(refused, NativeCaptureKeys.IsLibraryCapture(path));

    /// <summary>
    /// The capture name decides, not the failure wording: "Failed to export image" is dropped for
    /// screenshot000.png but kept for game-30.png.
    /// </summary>
    [Theory]
    [InlineData("raylib: FILEIO: [/work/run/screenshot000.png] Failed to export image", true)]
    [InlineData("raylib: SYSTEM: [/work/run/screenshot013.png] Screenshot could not be saved", true)]
    [InlineData("raylib: FILEIO: [screenrec000.gif] Failed to save file", true)]
    [InlineData("raylib: FILEIO: [/tmp/out/game-30.png] Failed to export image", false)]
    [InlineData("raylib: SHADER: [ID 3] Failed to compile vertex shader code", false)]
    public void Only_the_librarys_lines_about_its_refused_captures_are_dropped(string line, bool dropped) =>
        Assert.Equal(dropped, NativeCaptureKeys.MentionsLibraryCapture(line));
}
