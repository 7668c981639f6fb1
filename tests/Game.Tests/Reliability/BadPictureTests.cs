using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>
/// The window icon and the UI's pictures are checked with the sounds and the data, before any scene opens: a
/// picture that is damaged, not a PNG, too large, unpacks past its declared size, or is not a regular file stops
/// the run with exit code 3 naming the file, even headless, where the window would never have loaded it.
/// </summary>
public sealed class BadPictureTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string, string> DamagedPictures()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var file in new[] { "icon/buzzcut.png", "ui/star.png" })
        {
            data.Add(file, "inflates past its size", "(image)");
            data.Add(file, "a JPEG", "(image)");
            data.Add(file, "5000 x 5000", "(image)");
            data.Add(file, "a FIFO", "(file)");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedPictures))]
    public void A_bad_picture_stops_the_run_before_any_scene_naming_the_file(string file, string damage, string field)
    {
        var path = run.ContentFile(file);
        File.Delete(path);
        switch (damage)
        {
            // 1 x 1 in the header, 20 MB of pixel data: small on disk, huge once unpacked.
            case "inflates past its size": File.WriteAllBytes(path, PngFixture.Raw(1, 1, 6, new byte[20_000_000])); break;
            case "a JPEG": File.WriteAllBytes(path, [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0xFF, 0xD9]); break;
            case "5000 x 5000": File.WriteAllBytes(path, PngFixture.Raw(5000, 5000, 6, new byte[5000 * (1 + 5000 * 4)])); break;
            case "a FIFO":
                if (OperatingSystem.IsWindows()) return;
                using (var mkfifo = Process.Start("mkfifo", path)!) mkfifo.WaitForExit();
                break;
        }

        var watch = Stopwatch.StartNew();
        var code = run.Run("--frames", "5");

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the check hung on the picture");
        Assert.True(code == 3, $"exit code {code}: {run.Output}");
        Assert.StartsWith($"Buzzcut: bad content in {file}: {field}", Assert.Single(run.OutputLines));
    }

    [Fact]
    public void A_missing_icon_gives_one_warning_and_the_game_plays()
    {
        File.Delete(run.ContentFile("icon/buzzcut.png"));

        var code = run.Run("--frames", "5");

        Assert.True(code == 0, run.Output);
        Assert.StartsWith("warning: Content: icon/buzzcut.png is missing", Assert.Single(run.OutputLines, l => l.Contains("icon")));
    }
}
