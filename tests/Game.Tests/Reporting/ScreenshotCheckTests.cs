/*
 * Calls ScreenshotCheck.Verify with one requested path and frame, and checks both the verdict it
 * returns and the text it writes to the console. A screenshot whose frame was reached must exist,
 * hold data and be newer than the run's start, unless the run was headless. One whose frame was
 * never reached only brings a warning.
 */
using Buzzcut;

namespace Game.Tests.Reporting;

/// <summary>Every screenshot asked for on the command line is accounted for when the run ends.</summary>
public sealed class ScreenshotCheckTests : IDisposable
{
    private readonly TempFolder dir = new("buzzcut-shots");
    /// <summary>
    /// xUnit builds a new instance for each case, so this is taken before the case writes its file,
    /// and the folder and console start out empty.
    /// </summary>
    private readonly DateTime start = DateTime.UtcNow;
    private readonly StringWriter console = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("written", false, true, 0)]
    [InlineData("missing", false, false, 1)]
    [InlineData("empty", false, false, 1)]
    [InlineData("left from an earlier run", false, false, 1)]
    [InlineData("missing", true, true, 0)]
    public void A_screenshot_due_in_a_window_run_must_have_been_written(string state, bool headless, bool ok, int lines)
    {
        var path = dir.File("shot.png");
        // The "missing" state has no case here, so no file is created.
        switch (state)
        {
            case "written": File.WriteAllBytes(path, [1, 2, 3]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "left from an earlier run":
                File.WriteAllBytes(path, [1, 2, 3]);
                // Same content as a good screenshot; only the time, an hour before the start,
                // gives it away as stale.
                File.SetLastWriteTimeUtc(path, start.AddHours(-1));
                break;
        }

        Assert.Equal(ok, ScreenshotCheck.Verify([(path, 10)], framesRun: 30, headless, start, console));

        var output = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines, output.Length);
        if (lines > 0) Assert.Equal($"Buzzcut: the screenshot {path} (frame 10) could not be written", output[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screenshot_past_the_last_frame_is_named_in_a_warning_without_failing_the_run(bool headless)
    {
        var path = dir.File("late.png");

        Assert.True(ScreenshotCheck.Verify([(path, 500)], framesRun: 300, headless, start, console));

        Assert.Equal($"warning: the screenshot {path} was asked for at frame 500, but the run ended after 300 frames; it was not taken", console.ToString().Trim());
    }
}
