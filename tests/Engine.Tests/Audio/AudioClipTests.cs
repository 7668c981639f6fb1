/*
 * Checks that AudioClip keeps its samples and format through a WAV file, writes at a frame offset,
 * and reports bad files by path and field. Files go to a temporary folder that is removed, with
 * the headless host, after each test case.
 */
namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder dir = new("buzzcut-wav");


    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WavFile_RoundTripsSamplesAndFormat(int channels)
    {
        var clip = AudioClip.Create("beep", 6, channels, 22050);
        // Cycles through -0.8, -0.4, 0, 0.4 and 0.8, so both signs and silence occur and swapped
        // channels would show.
        var samples = Enumerable.Range(0, 6 * channels).Select(i => (i % 5 - 2) / 2.5f).ToArray();
        Assert.True(clip.SetData(samples, 0));
        var path = Path.Combine(dir, "beep.wav");
        clip.SaveWav(path);

        var loaded = AudioClip.LoadWav(path);
        Assert.Equal(("beep", 6, channels, 22050), (loaded.name, loaded.samples, loaded.channels, loaded.frequency));
        // Length is frames over frequency, so the channel count does not change it.
        Assert.Equal(6f / 22050f, loaded.length, 6);
        var back = new float[samples.Length];
        Assert.True(loaded.GetData(back, 0));
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back[i], 3);
    }

    [Fact]
    public void SetDataAtAnOffset_WritesFromThatFrame()
    {
        var clip = AudioClip.Create("c", 4, 2, 8000);
        // The offset counts frames, not samples: frame 2 of a stereo clip begins at index 2 * 2 =
        // 4.
        clip.SetData(new[] { 0.5f, -0.5f }, 2);
        var all = new float[8];
        clip.GetData(all, 0);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0.5f, -0.5f, 0f, 0f }, all);
    }

    [Theory]
    [InlineData("not a wave file at all", "(header)")]
    [InlineData("float", "fmt.format")]
    public void BadWav_NamesTheFileAndTheProblem(string kind, string field)
    {
        var path = Path.Combine(dir, "bad.wav");
        if (kind == "float")
        {
            var clip = AudioClip.Create("f", 2, 1, 8000);
            clip.SaveWav(path);
            var bytes = File.ReadAllBytes(path);
            // Offset 20 is the low byte of the WAV format tag, where 3 means IEEE float; the rest
            // stays a valid file, so the error must name that field.
            bytes[20] = 3;
            File.WriteAllBytes(path, bytes);
        }
        else
        {
            File.WriteAllText(path, kind);
        }
        var e = Assert.Throws<ContentException>(() => AudioClip.LoadWav(path));
        Assert.Equal(field, e.Field);
        Assert.Equal(path, e.File);
    }
}
