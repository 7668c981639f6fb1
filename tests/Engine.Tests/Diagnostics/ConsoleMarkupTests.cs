/*
 * Checks that rich text tags are stripped before a log line reaches the console or the log file,
 * and that the console's minimum level treats warnings and notices differently. The sinks write
 * into string writers or a temporary folder, so the exact text can be compared.
 */
namespace Engine.Tests.Diagnostics;

public class ConsoleMarkupTests
{
    /// <summary>
    /// Tag names match whole and without regard to case, with an optional value after "=". Thus
    /// "&lt;bold&gt;" is not taken for "&lt;b&gt;", and "&lt;int&gt;" or a lone "&lt;3" stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("<color=darkblue><b>[Vistelle]</b></color> Page changed", "[Vistelle] Page changed")]
    [InlineData("<COLOR=#FF0000>red</COLOR> and <i>slanted</i>", "red and slanted")]
    [InlineData("<size=40>big</size>", "big")]
    [InlineData("List<int> keeps its brackets", "List<int> keeps its brackets")]
    [InlineData("a <3 b > c", "a <3 b > c")]
    [InlineData("<bold> is no tag", "<bold> is no tag")]
    [InlineData("no markup at all", "no markup at all")]
    public void Strip_removes_only_rich_text_tags(string logged, string shown) =>
        Assert.Equal(shown, RichTextMarkup.Strip(logged));

    [Fact]
    public void Console_and_file_show_the_line_without_tags()
    {
        const string line = "<color=darkblue><b>[Vistelle]</b></color> The ViewPage request to change is same as current ViewPage";
        var output = new StringWriter();
        var error = new StringWriter();
        var console = new ConsoleLogSink(output, error);
        using var dir = new TempFolder("buzzcut-console");
        // The inner using closes the file before its text is read back below.
        using (var file = new FileLogSink(Path.Combine(dir, "buzzcut.log")))
        {
            console.Write(LogType.Warning, line, null);
            console.Write(LogType.Log, line, null);
            file.Write(LogType.Warning, line, null);
        }
        // Warnings go to the error writer with a prefix, while plain logs go to the output writer
        // without one.
        Assert.Equal("warning: [Vistelle] The ViewPage request to change is same as current ViewPage" + Environment.NewLine, error.ToString());
        Assert.Equal("[Vistelle] The ViewPage request to change is same as current ViewPage" + Environment.NewLine, output.ToString());
        // Only the end is compared, because the sink may put more in front of the level.
        Assert.EndsWith("[Warning] [Vistelle] The ViewPage request to change is same as current ViewPage", File.ReadAllText(Path.Combine(dir, "buzzcut.log")).TrimEnd());
    }

    [Fact]
    public void A_console_above_the_warning_level_leaves_warnings_out_but_prints_notices()
    {
        var error = new StringWriter();
        // With the minimum at Error the warning is dropped, yet the notice passes and is printed
        // under the same "warning:" prefix.
        var console = new ConsoleLogSink(new StringWriter(), error) { MinimumLevel = LogType.Error };
        Debug.AddSink(console);
        try
        {
            Debug.LogWarning("a library's note");
            Debug.LogNotice("no sound device");
            Debug.LogError("broken");
        }
        finally
        {
            // Sinks are registered on the static Debug class, so this one must come off even when
            // a call above throws.
            Debug.RemoveSink(console);
        }
        Assert.Equal(["warning: no sound device", "error: broken"], error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
