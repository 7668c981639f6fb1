/*
 * Exercises the file sink at its limits: size cap, links on its paths and a device that refuses
 * writes, plus the logger's handling of a sink that throws. Tests write through a sink into a
 * temporary folder that Dispose removes, close the sink, then inspect the files. The link tests
 * return early on Windows, and the full-device test returns where /dev/full does not exist.
 */
namespace Engine.Tests.Diagnostics;

/// <summary>The file log caps its size with one rotation, refuses a planted link and never lets a write fault out.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder dir = new("buzzcut-log");


    private string LogPath => Path.Combine(dir, "buzzcut.log");

    public void Dispose() => dir.Dispose();

    [Fact]
    public void Past_the_cap_the_file_rotates_once_and_the_log_stays_under_twice_the_cap()
    {
        using (var sink = new FileLogSink(LogPath, maxBytes: 4096))
        {
            // Each message is 50 characters, so 1000 of them exceed the 4096-byte cap many times
            // over and force repeated rotations, of which a single older file remains.
            for (var i = 0; i < 1000; i++) sink.Write(LogType.Log, $"line {i:D4} " + new string('x', 40), null);
        }

        var current = new FileInfo(LogPath);
        var older = new FileInfo(LogPath + ".1");
        Assert.InRange(current.Length, 1, 4096);
        // Rotation happens when the next line would no longer fit, so the older file ends less
        // than one line short of the cap; 200 bytes leaves room for that line.
        Assert.InRange(older.Length, 4096 - 200, 4096);
        Assert.Equal(["buzzcut.log", "buzzcut.log.1"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.Contains("line 0999", File.ReadAllText(LogPath));
        // The rotated file holds the lines just before the current file's first one.
        var firstCurrent = int.Parse(File.ReadLines(LogPath).First().Split("line ")[1][..4]);
        Assert.Contains($"line {firstCurrent - 1:D4}", File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_path_that_is_a_link_is_refused_and_its_target_stays_untouched()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(LogPath, target);

        using (var sink = new FileLogSink(LogPath))
        {
            Assert.False(sink.IsOpen);
            Assert.Contains("is a link", sink.OpenProblem);
            // Writing to a sink that did not open must be harmless: it neither throws nor reaches
            // the link's target.
            sink.Write(LogType.Error, "redirected?", null);
        }

        Assert.Equal("keep me", File.ReadAllText(target));
    }

    [Fact]
    public void A_link_planted_at_the_rotated_name_is_replaced_not_followed()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(LogPath + ".1", target);

        using (var sink = new FileLogSink(LogPath, maxBytes: 1024))
        {
            // At least 5000 characters against a cap of 1024, so rotation does reach the planted
            // name.
            for (var i = 0; i < 100; i++) sink.Write(LogType.Log, new string('y', 50), null);
        }

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.False(FileKind.IsLink(LogPath + ".1"));
    }

    [Fact]
    public void A_full_device_stops_the_file_with_one_console_warning_and_never_throws()
    {
        if (!File.Exists("/dev/full")) return;
        var console = new StringWriter();
        // Opening /dev/full succeeds and only writing fails, with a no-space error, which is why
        // IsOpen is true first and false after the writes.
        using var sink = new FileLogSink("/dev/full", console: console);
        Assert.True(sink.IsOpen, sink.OpenProblem);

        for (var i = 0; i < 5; i++) sink.Write(LogType.Log, "no room", null);

        Assert.False(sink.IsOpen);
        // Five writes give one warning, because the first failure closes the sink and later writes
        // are dropped silently.
        var warning = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: the log file /dev/full cannot be written", warning);
    }

    [Fact]
    public void A_sink_that_throws_costs_its_line_only_and_the_others_still_get_it()
    {
        var capture = new LogCapture();
        var failing = new ThrowingSink();
        // Added ahead of the capture, so an exception that escaped would keep the line from the
        // second sink.
        Debug.AddSink(failing);
        Debug.AddSink(capture);
        try
        {
            Debug.Log("first");
            Debug.LogError("second");
            Debug.LogException(new InvalidOperationException("third"));
        }
        finally
        {
            Debug.RemoveSink(failing);
            Debug.RemoveSink(capture);
        }

        // Three calls show that a sink which throws stays registered and is tried again for the
        // next line.
        Assert.Equal(3, failing.Calls);
        Assert.Equal(3, capture.Entries.Count);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogType type, string message, Object? context)
        {
            // Counted before the throw, so failed attempts are included.
            Calls++;
            throw new IOException("No space left on device");
        }
    }
}
