/*
 * Replaces sound files, and some other content files, with damaged or special ones and checks that
 * the game refuses them with a message naming the place. Wav builds a small valid file in which
 * one header field at a time can be made wrong, so a refusal can be traced to that field. Each
 * xUnit case has its own GameRun: the test first changes the file in that run's content folder,
 * then starts the game and reads its exit code and output. Another test removes a sound and
 * expects the game to play on.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>
/// Damaged sound files, for the music and for an effect: checked before any scene opens, each stops the run with
/// exit code 3 naming the file and the part that is wrong; a missing sound gives one warning and silence. A content
/// path that is not a regular file is refused without being opened.
/// </summary>
public sealed class BadSoundTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string, string> DamagedSounds()
    {
        var data = new TheoryData<string, string, string>();
        // The same damage is done to the music and to an effect, so both have to pass through the
        // check.
        foreach (var clip in new[] { "music_loop", "sfx_snip" })
        {
            data.Add(clip, "empty", "(header)");
            data.Add(clip, "garbage", "(header)");
            data.Add(clip, "zero channels", "fmt.channels");
            data.Add(clip, "rate 0", "fmt.sampleRate");
            data.Add(clip, "24-bit", "fmt.bitsPerSample");
            data.Add(clip, "odd bit depth", "fmt.bitsPerSample");
            // The first size is 15 below the largest int, so adding an offset such as the 44
            // header bytes would overflow. The second reads as -1 when taken as a signed int.
            data.Add(clip, "data size 0x7FFFFFF0", "data.size");
            data.Add(clip, "data size 0xFFFFFFFF", "data.size");
            data.Add(clip, "no samples", "data");
            data.Add(clip, "fmt size past the end", "fmt.size");
            data.Add(clip, "a folder", "(file)");
            data.Add(clip, "a FIFO", "(file)");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedSounds))]
    public void A_damaged_sound_stops_the_run_before_any_scene_naming_file_and_field(string clip, string damage, string field)
    {
        var file = $"audio/{clip}.wav";
        var path = run.ContentFile(file);
        // The path has to be free, since neither a folder nor a FIFO can be created where a file
        // already stands.
        File.Delete(path);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            // The bytes run 0, 37, 74, 111 and so on, wrapping past 255, so the file has content
            // but does not start with RIFF.
            case "garbage": File.WriteAllBytes(path, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))]); break;
            case "zero channels": File.WriteAllBytes(path, Wav(channels: 0)); break;
            case "rate 0": File.WriteAllBytes(path, Wav(rate: 0)); break;
            case "24-bit": File.WriteAllBytes(path, Wav(bits: 24)); break;
            // Thirteen bits are not a whole number of bytes; Wav lays out one byte per sample for
            // them.
            case "odd bit depth": File.WriteAllBytes(path, Wav(bits: 13)); break;
            case "data size 0x7FFFFFF0": File.WriteAllBytes(path, Wav(dataSize: 0x7FFFFFF0)); break;
            case "data size 0xFFFFFFFF": File.WriteAllBytes(path, Wav(dataSize: 0xFFFFFFFF)); break;
            case "no samples": File.WriteAllBytes(path, Wav(samples: 0)); break;
            // The whole file is 172 bytes long, so a format chunk of 1000 bytes cannot fit in it.
            case "fmt size past the end": File.WriteAllBytes(path, Wav(fmtSize: 1000)); break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a FIFO":
                // Windows has no mkfifo command, so there the case ends without starting the game.
                if (OperatingSystem.IsWindows()) return;
                // The wait ensures that the FIFO exists before the game looks for it.
                using (var mkfifo = Process.Start("mkfifo", path)!) mkfifo.WaitForExit();
                break;
        }

        var watch = Stopwatch.StartNew();
        var code = run.Run("--frames", "5");

        // Opening a FIFO for reading normally blocks until something opens it for writing, so a
        // check that opened the path could stall. The time is compared once the run has returned.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the check hung on the sound file");
        Assert.True(code == 3, $"exit code {code}: {run.Output}");
        Assert.StartsWith($"Buzzcut: bad content in {file}: {field}", Assert.Single(run.OutputLines));
    }

    [Fact]
    public void A_missing_sound_gives_one_warning_and_the_game_plays_without_it()
    {
        File.Delete(run.ContentFile("audio/sfx_hit.wav"));

        // One level is played to its end so that the game has occasion to use its sounds; 20000
        // frames is just the upper bound.
        var code = run.Run("--autoplay", "--levels", "1", "--frames", "20000");

        Assert.True(code == 0, run.Output);
        Assert.StartsWith("warning: Content: audio/sfx_hit.wav is missing", Assert.Single(run.OutputLines, l => l.Contains("sfx_hit")));
        // A count of 1 shows that the level was finished and the run did not simply use up its
        // frames.
        Assert.Equal(1, run.Report["levels_played"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("design.json")]
    [InlineData("ui/pages.json")]
    [InlineData("animation/Player.json")]
    public void A_content_file_that_is_a_FIFO_is_refused_without_being_opened(string file)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = run.ContentFile(file);
        File.Delete(path);
        using (var mkfifo = Process.Start("mkfifo", path)!) mkfifo.WaitForExit();

        var code = run.Run("--frames", "5", "--scene", Buzzcut.GameScene.Name);

        Assert.True(code == 3, $"exit code {code}: {run.Output}");
        Assert.StartsWith($"Buzzcut: bad content in {file}: (file): is not a regular file", Assert.Single(run.OutputLines));
    }

    /// <summary>A short PCM WAV with the given header fields; sizes left null are the true ones.</summary>
    private static byte[] Wav(int channels = 1, int rate = 22050, int bits = 16, int samples = 64, uint? dataSize = null, uint? fmtSize = null)
    {
        // At least one byte is kept so that odd depths still get data: 16 bits give 2 bytes, 24
        // give 3 and 13 give 1.
        var bytesPerSample = Math.Max(1, bits / 8);
        // Zero channels are counted as one here, so that case still has samples and only its
        // channel field is wrong. The defaults give 64 × 1 × 2 = 128 bytes.
        var dataBytes = samples * Math.Max(1, channels) * bytesPerSample;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes, so the default file of 172 bytes states
        // 164. It stays true when the sizes of the inner chunks are falsified.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        // The PCM format chunk holds 16 bytes. A false size changes this number alone; the data
        // chunk still starts at byte 36.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), fmtSize ?? 16);
        // Format tag 1 means uncompressed PCM.
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second, 44100 with the defaults. The real channel count is used, so this is 0
        // when the channels are.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(32), (ushort)(channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), (ushort)bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(40), dataSize ?? (uint)dataBytes);
        return b;
    }
}
