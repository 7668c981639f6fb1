/*
 * Checks playback timing, voice handling and volume of AudioSource by stepping a headless host in
 * frames of 0.02 s and reading the source and the AudioSystem's voice list. A started sound
 * becomes a voice, stepping the host moves its position, and an ended voice leaves the list for
 * later reuse. Clip and Source build the fixtures; their clips have 1000 frames per second unless
 * told otherwise, so lengths are easy to follow.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 0.02f });

    public void Dispose() => host.Dispose();

    private static AudioClip Clip(float seconds, int channels = 1, int frequency = 1000) =>
        AudioClip.Create("tone", (int)(seconds * frequency), channels, frequency);

    /// <summary>
    /// With no clip the source can still play one-shots, which bring their own.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Fact]
    public void PlayingSource_AdvancesInRealTime_AndStopsAtTheEnd()
    {
        var source = Source(Clip(1f));
        source.Play();
        // Game time stands still from here, yet the position must advance: playback follows real
        // time, not scaled time.
        Time.timeScale = 0f;
        host.StepSeconds(0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        // 0.5 + 0.52 = 1.02 s passes the end of the 1 s clip, which stops the source and sets its
        // time back to 0.
        host.StepSeconds(0.52f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void LoopingSource_WrapsAround_AndPauseHoldsThePosition()
    {
        var source = Source(Clip(1f));
        source.loop = true;
        source.Play();
        // Two whole loops and a half: 2.5 s in a 1 s clip leaves the position at 0.5.
        host.StepSeconds(2.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        source.Pause();
        host.StepSeconds(1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);
        // Resumes from the held 0.5, so 0.2 s later the time is 0.7; the second spent paused does
        // not count.
        source.UnPause();
        host.StepSeconds(0.2f);
        Assert.Equal(0.7f, source.time, 2);
    }

    [Fact]
    public void TimeSetBeforePlay_StartsPartWay_AndStopRewinds()
    {
        var source = Source(Clip(30f));
        // Play must keep a position set beforehand: 10 + 1 s of playing gives 11.
        source.time = 10f;
        source.Play();
        host.StepSeconds(1f);
        Assert.Equal(11f, source.time, 2);
        source.Stop();
        Assert.Equal(0f, source.time);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShots_OverlapAndEndAfterTheirOwnLength()
    {
        var source = Source();
        source.PlayOneShot(Clip(0.3f));
        source.PlayOneShot(Clip(0.6f));
        var system = EngineLoop.GetSystem<AudioSystem>();
        Assert.Equal(2, system.Voices.Count);
        // At 0.4 s the 0.3 s voice is gone and the 0.6 s one remains, and that alone keeps
        // isPlaying true. At 0.7 s both have ended.
        host.StepSeconds(0.4f);
        Assert.True(source.isPlaying);
        Assert.Single(system.Voices);
        host.StepSeconds(0.3f);
        Assert.False(source.isPlaying);
        Assert.Empty(system.Voices);
    }

    [Fact]
    public void EndedVoices_AreReusedFresh_SoSteadyEffectsAllocateNothing()
    {
        var source = Source(Clip(0.1f));
        var blip = Clip(0.1f);
        var system = EngineLoop.GetSystem<AudioSystem>();
        // Warm-up: each round starts a main voice and a one-shot, and the 0.2 s step outlasts
        // their 0.1 s, so two ended voices are ready for reuse.
        for (var i = 0; i < 3; i++)
        {
            source.Play();
            source.PlayOneShot(blip, 0.5f);
            host.StepSeconds(0.2f);
        }
        Assert.Empty(system.Voices);

        // Counts this thread's allocations, so nothing but the two play calls may stand between
        // the readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(blip, 0.25f);
        source.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Each reused voice is the new sound's, from its start.
        Assert.Equal(2, system.Voices.Count);
        var oneShot = Assert.Single(system.Voices, v => v.isOneShot);
        var main = Assert.Single(system.Voices, v => !v.isOneShot);
        // A reused voice must not keep the earlier one-shot's scale of 0.5, its end position or
        // its handle.
        Assert.Equal((blip, 0.25f, 0f, false), (oneShot.clip, oneShot.volumeScale, oneShot.position, oneShot.paused));
        Assert.Equal((source.clip, 1f, 0f, false), (main.clip, main.volumeScale, main.position, main.paused));
        Assert.Null(oneShot.handle);
        host.StepSeconds(0.04f);
        // The source's time is read from its main voice, which has moved by two frames of 0.02 s.
        Assert.Equal(0.04f, source.time, 3);
    }

    [Fact]
    public void DisablingTheSource_StopsEverything()
    {
        var source = Source(Clip(1f));
        source.Play();
        source.PlayOneShot(Clip(1f));
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Empty(EngineLoop.GetSystem<AudioSystem>().Voices);
        // Playing while disabled does not throw: it logs a message and starts nothing.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("disabled audio source"));
    }

    /// <summary>
    /// The factors multiply: 0.5 * 0.5 (-6.0206 dB) * 0.5 = 0.125. Either -80 dB on the group or
    /// mute brings the product to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, false, 1f)]
    [InlineData(0.5f, -6.0206f, 0.5f, false, 0.125f)]
    [InlineData(1f, -80f, 1f, false, 0f)]
    [InlineData(1f, 0f, 1f, true, 0f)]
    public void EffectiveVolume_MultipliesSourceGroupAndListener(float volume, float groupDb, float listener, bool mute, float expected)
    {
        var mixer = ScriptableObjectMixer(groupDb);
        var source = Source(Clip(1f));
        source.volume = volume;
        source.mute = mute;
        source.outputAudioMixerGroup = mixer.FindMatchingGroups("SFX")[0];
        AudioListener.volume = listener;
        source.Play();
        Assert.Equal(expected, EngineLoop.GetSystem<AudioSystem>().Voices[0].effectiveVolume, 3);
    }

    /// <summary>
    /// Builds a mixer with a master and one SFX group set to the given decibels. The folder is
    /// deleted on return, so the mixer must be fully loaded by then.
    /// </summary>
    private static AudioMixer ScriptableObjectMixer(float sfxDb)
    {
        using var dir = new TempFolder("buzzcut-mixer");
        File.WriteAllText(Path.Combine(dir, "m.json"),
            """{ "groups": [ { "name": "Master" }, { "name": "SFX" } ], "exposed": [ { "name": "Sfx", "group": "SFX" } ] }""");
        Application.contentPath = dir;
        var mixer = AudioMixer.Load("m.json");
        Assert.True(mixer.SetFloat("Sfx", sfxDb));
        return mixer;
    }
}
