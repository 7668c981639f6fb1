/*
 * Runs the game with command-line options through GameRun and compares two results of the same
 * run: what reached the console and what landed in buzzcut.log. xUnit builds a new instance of the
 * class for each test, so every test has its own GameRun, disposed afterwards. Run has to return
 * before the assertions, which judge the output and the log as a finished whole.
 */
namespace Game.Tests.Reliability;

/// <summary>The player's terminal shows errors and the notes meant for them; the log file keeps every line.</summary>
public sealed class QuietConsoleTests : IDisposable
{
    private static readonly string[] LibraryNotes = ["[Singleton] Use Lazy Initialization", "Init AdFactory"];

    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Read from disk again at each use, so it belongs after Run; a missing log throws and fails
    /// the test.
    /// </summary>
    private string LogFile => File.ReadAllText(Path.Combine(run.DataDir, "buzzcut.log"));

    [Fact]
    public void A_normal_start_keeps_the_libraries_notes_off_the_console_but_in_the_log_file()
    {
        Assert.True(run.Run("--autoplay", "--levels", "1", "--frames", "20000") == 0, run.Output);

        foreach (var note in LibraryNotes)
        {
            Assert.DoesNotContain(note, run.Output);
            Assert.Contains(note, LogFile);
        }
        Assert.DoesNotContain(run.OutputLines, l => l.StartsWith("warning: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Verbose_prints_every_line_on_the_console_too()
    {
        Assert.True(run.Run("--verbose", "--autoplay", "--levels", "1", "--frames", "20000") == 0, run.Output);

        foreach (var note in LibraryNotes) Assert.Contains(note, run.Output);
        Assert.Contains("[ Analytics ] Started. Level 1", run.Output);
    }

    [Fact]
    public void A_note_for_the_player_still_shows_on_a_quiet_console()
    {
        File.Delete(run.ContentFile("audio/SimpleAudio/Mixer.json"));

        Assert.True(run.Run("--frames", "60") == 0, run.Output);

        // Exactly one line may appear, which also proves that ordinary log lines stayed off the
        // console.
        var line = Assert.Single(run.OutputLines);
        Assert.StartsWith("warning: Content: ", line);
        Assert.Contains("Mixer.json", line);
    }

    [Fact]
    public void A_benchmark_prints_its_result_as_one_plain_line_and_logs_its_lines_as_written()
    {
        Assert.True(run.Run("--benchmark", "1") == 0, run.Output);

        var line = Assert.Single(run.OutputLines);
        // Exactly one decimal after a point: "59.9" matches, while "60", "59.94" and "59,9" fail.
        Assert.Matches(@"^Benchmark: \d+\.\d frames per second on average over 1 s$", line);
        Assert.Contains("[Error] BenchMark Done", LogFile);
        Assert.Contains("[Error] 平均FPS :", LogFile);
    }
}
