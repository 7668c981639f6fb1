namespace Engine;

/// <summary>
/// Lets <see cref="Resources.Load{T}(string)"/> find audio in the content folder: a mixer "X" is
/// <c>audio/X.json</c>, a clip "X" is <c>audio/X.wav</c>. A resource with no file is null; a file that is
/// malformed raises a <see cref="ContentException"/> naming the file and field.
/// </summary>
public static class AudioResources
{
    /// <summary>Adds the provider; call once after the host is created (an engine reset removes it).</summary>
    public static void Install()
    {
        var runtime = EngineRuntime.Current;
        if (runtime.audioResourcesInstalled) return;
        runtime.audioResourcesInstalled = true;
        Resources.AddProvider(Provide);
    }

    /// <summary>The content-relative file of the mixer named <paramref name="resourceName"/>: <c>audio/NAME.json</c>.</summary>
    public static string MixerFile(string resourceName) => Path.Combine("audio", resourceName + ".json");

    /// <summary>The content-relative file of the clip named <paramref name="resourceName"/>: <c>audio/NAME.wav</c>.</summary>
    public static string ClipFile(string resourceName) => Path.Combine("audio", resourceName + ".wav");

    private static Object? Provide(string path, Type type)
    {
        if (type.IsAssignableFrom(typeof(AudioMixer)) && ContentFiles.Exists(MixerFile(path))) return AudioMixer.Load(MixerFile(path));
        if (type.IsAssignableFrom(typeof(AudioClip)) && ContentFiles.Exists(ClipFile(path))) return AudioClip.LoadWav(ClipFile(path));
        return null;
    }
}
