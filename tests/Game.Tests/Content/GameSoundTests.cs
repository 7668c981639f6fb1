/*
 * Loads the game's sound clips by name from the repository's content folder and measures their
 * samples: format, length, loudness, and how the music loop joins its end to its start. The
 * headless host is created afresh for each test case with that folder as its content path, and
 * both tests install the audio resources before they load a clip.
 */
namespace Game.Tests.Content;

public sealed class GameSoundTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { ContentPath = RepoPaths.Content });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("sfx_snip", 0.05f, 0.3f)]
    [InlineData("sfx_hit", 0.1f, 0.5f)]
    [InlineData("sfx_win", 0.5f, 1.5f)]
    [InlineData("sfx_lose", 0.5f, 1.5f)]
    [InlineData("sfx_tap", 0.02f, 0.15f)]
    [InlineData("music_loop", 7.9f, 8.1f)]
    public void Each_sound_loads_as_a_short_mono_clip_and_is_not_silent(string name, float minSeconds, float maxSeconds)
    {
        AudioResources.Install();
        var clip = Resources.Load<AudioClip>(name);
        Assert.NotNull(clip);
        Assert.Equal((1, 22050), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        // The peak is the largest absolute sample, so a silent clip leaves it at 0 and fails the
        // lower bound.
        var peak = 0f;
        foreach (var s in clip.Data) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.2f, 0.95f);
    }

    [Fact]
    public void The_music_loop_wraps_without_a_click()
    {
        AudioResources.Install();
        var data = Resources.Load<AudioClip>("music_loop")!.Data;
        var largestStep = 0f;
        for (var i = 1; i < data.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));
        // The jump from the last sample back to the first is no bigger than the steps inside the music.
        Assert.True(MathF.Abs(data[0] - data[^1]) <= largestStep, $"seam {MathF.Abs(data[0] - data[^1])} > {largestStep}");
        // The check above is relative, so music with large inner steps could pass it with a large
        // seam; this one caps the seam outright.
        Assert.True(MathF.Abs(data[0] - data[^1]) < 0.05f);
    }
}
