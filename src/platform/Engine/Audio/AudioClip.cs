namespace Engine;

/// <summary>Sound data: interleaved float samples in [-1, 1], a channel count and a sample rate.</summary>
public sealed class AudioClip : Object
{
    private float[] data;

    private AudioClip(string name, int lengthSamples, int channels, int frequency)
    {
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        data = new float[(long)lengthSamples * channels];
    }

    /// <summary>Frames per channel.</summary>
    public int samples { get; }

    /// <summary>The number of interleaved channels (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    /// <summary>The clip's length in seconds (<see cref="samples"/> / <see cref="frequency"/>; 0 for an empty clip).</summary>
    public float length => frequency > 0 ? samples / (float)frequency : 0f;

    /// <summary>Grows whenever the sample data change, so a playback device knows to upload them again.</summary>
    public int dataVersion { get; private set; }

    /// <summary>The samples themselves, interleaved; read by playback devices.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>An empty (silent) clip of <paramref name="lengthSamples"/> frames, to fill with <see cref="SetData"/>. Streaming clips are not supported; <paramref name="stream"/> must be false.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The length is negative, or the channel count or frequency is below 1.</exception>
    /// <exception cref="NotSupportedException"><paramref name="stream"/> is true.</exception>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream = false)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, "Length must not be negative.");
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "Frequency must be positive.");
        if (stream) throw new NotSupportedException("Streaming clips are not supported; create the clip with stream: false and fill it with SetData.");
        return new AudioClip(name ?? "", lengthSamples, channels, frequency);
    }

    /// <summary>Copies interleaved samples in from frame <paramref name="offsetSamples"/>; data past the end wraps round, as a looping buffer. A playing device picks the change up on its next refresh.</summary>
    /// <returns>False (nothing copied) for a negative offset or an empty clip.</returns>
    public bool SetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (offsetSamples < 0 || data.Length == 0) return false;
        var start = (int)((long)offsetSamples * channels % data.Length);
        for (var i = 0; i < values.Length; i++) data[(start + i) % data.Length] = values[i];
        dataVersion++;
        return true;
    }

    /// <summary>Fills <paramref name="values"/> with interleaved samples from frame <paramref name="offsetSamples"/>, wrapping round at the end.</summary>
    /// <returns>False (nothing copied) for a negative offset or an empty clip.</returns>
    public bool GetData(float[] values, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (offsetSamples < 0 || data.Length == 0) return false;
        var start = (int)((long)offsetSamples * channels % data.Length);
        for (var i = 0; i < values.Length; i++) values[i] = data[(start + i) % data.Length];
        return true;
    }

    /// <summary>
    /// Loads a PCM WAV file (8 or 16 bit, mono or stereo). A relative path is read from the content folder.
    /// Faults raise a <see cref="ContentException"/> naming the file and the part that is wrong.
    /// </summary>
    public static AudioClip LoadWav(string path)
    {
        var full = Path.IsPathRooted(path) ? path : ContentFiles.PathOf(path);
        var bytes = ContentFiles.ReadBytes(full, path);
        var wav = WavReader.Read(bytes, path);
        var clip = Create(Path.GetFileNameWithoutExtension(path), wav.Frames, wav.Channels, wav.Frequency);
        clip.data = wav.Samples;
        return clip;
    }

    /// <summary>Writes the clip as a 16-bit PCM WAV file at <paramref name="path"/> (relative to the working directory), replacing any file there; IO errors reach the caller.</summary>
    public void SaveWav(string path) => File.WriteAllBytes(path, WavReader.Encode16(data, channels, frequency));
}
