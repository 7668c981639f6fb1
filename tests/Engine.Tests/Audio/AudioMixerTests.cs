/*
 * Checks how an AudioMixer is found, how its exposed parameters drive group volumes, and how bad
 * definitions are reported. The constructor starts a host on the repository's content and installs
 * the audio resource loader, so Resources.Load can resolve mixers by name. The malformed cases
 * then point the content path at a temporary folder holding an audio directory.
 */
namespace Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly TempFolder tempContent = new("buzzcut-audio");
    private readonly HeadlessHost host;

    public AudioMixerTests()
    {
        // The malformed cases write their JSON into this directory, which must exist before
        // File.WriteAllText.
        Directory.CreateDirectory(Path.Combine(tempContent, "audio"));
        host = new HeadlessHost(new HeadlessOptions { ContentPath = RepoPaths.Content });
        AudioResources.Install();
    }

    public void Dispose()
    {
        host.Dispose();
        tempContent.Dispose();
    }

    [Fact]
    public void GameMixer_LoadsByResourceName_AndVolumesRoundTrip()
    {
        var mixer = Resources.Load<AudioMixer>("SimpleAudio/Mixer");
        Assert.NotNull(mixer);
        // A second load returns the same instance, so a volume set through one reference is seen
        // by other holders.
        Assert.Same(mixer, Resources.Load<AudioMixer>("SimpleAudio/Mixer"));
        // The music loop plays on the lobby channel, authored quieter than the effects.
        foreach (var (name, expected) in new[] { ("Sfx", 0f), ("Voice", 0f), ("Music", 0f), ("LobbyMusic", -12f) })
        {
            Assert.True(mixer.GetFloat(name, out var db), name);
            Assert.Equal(expected, db);
            Assert.NotEmpty(mixer.FindMatchingGroups(name));
        }
        Assert.Equal("SFX", mixer.FindMatchingGroups("Sfx")[0].name);
        Assert.Equal("Music", mixer.FindMatchingGroups("Music")[0].name);

        var music = mixer.FindMatchingGroups("Music")[0];
        // Parameters are in decibels. At -80 the group's linear volume is exactly 0, and
        // LobbyMusic falls silent with it although its own parameter was not touched.
        Assert.True(mixer.SetFloat("Music", -80f));
        Assert.True(mixer.GetFloat("Music", out var muted));
        Assert.Equal(-80f, muted);
        Assert.Equal(0f, music.EffectiveVolume);
        Assert.Equal(0f, mixer.FindMatchingGroups("LobbyMusic")[0].EffectiveVolume);

        // Decibels become a linear factor by 10^(dB / 20): 10^(-6.0206 / 20) is about 0.5. Sfx
        // stays at 1, so the change does not leak to that group.
        Assert.True(mixer.SetFloat("Music", -6.0206f));
        Assert.Equal(0.5f, music.EffectiveVolume, 3);
        Assert.Equal(1f, mixer.FindMatchingGroups("Sfx")[0].EffectiveVolume);
    }

    [Fact]
    public void UnknownParameter_ReturnsFalse_AndChangesNothing()
    {
        var mixer = Resources.Load<AudioMixer>("SimpleAudio/Mixer")!;
        Assert.False(mixer.SetFloat("Ambience", -10f));
        // A failed read still assigns the out value, as 0, so callers need the return value to
        // tell it from a real 0 dB.
        Assert.False(mixer.GetFloat("Ambience", out var value));
        Assert.Equal(0f, value);
        Assert.Empty(mixer.FindMatchingGroups("Ambience"));
    }

    [Fact]
    public void MissingMixer_IsNullAsAResource_AndAnErrorWhenLoadedDirectly()
    {
        Assert.Null(Resources.Load<AudioMixer>("Nowhere/Mixer"));
        // The resource lookup turns a missing file into null, while the direct load throws with
        // the field "(file)".
        var e = Assert.Throws<ContentException>(() => AudioMixer.Load(AudioResources.MixerFile("Nowhere/Mixer")));
        Assert.Equal("(file)", e.Field);
        Assert.Contains("Nowhere", e.File);
    }

    /// <summary>
    /// Field paths carry the index of the faulty entry, so the second group's unknown parent is
    /// groups[1].parent. The last row is cut-off JSON, for which just the file is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "exposed": [] }""", "groups")]
    [InlineData("""{ "groups": [ { "volume": 0 } ] }""", "groups[0].name")]
    [InlineData("""{ "groups": [ { "name": "Master" }, { "name": "Music", "parent": "Bus" } ] }""", "groups[1].parent")]
    [InlineData("""{ "groups": [ { "name": "Master", "volume": "loud" } ] }""", "groups[0].volume")]
    [InlineData("""{ "groups": [ { "name": "Master" } ], "exposed": [ { "name": "Music", "group": "Music" } ] }""", "exposed[0].group")]
    [InlineData("""{ "groups": [ { "name": "Master" } """, null)]
    public void MalformedMixer_NamesFileAndField(string json, string? field)
    {
        File.WriteAllText(Path.Combine(tempContent, "audio", "Bad.json"), json);
        // Must come before the load, since the name "Bad" is resolved under the current content
        // path.
        Application.contentPath = tempContent;
        var e = Assert.Throws<ContentException>(() => Resources.Load<AudioMixer>("Bad"));
        Assert.Equal(AudioResources.MixerFile("Bad"), e.File);
        if (field is not null) Assert.Equal(field, e.Field);
    }
}
