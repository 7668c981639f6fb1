namespace Engine;

/// <summary>A bus of an <see cref="AudioMixer"/>; sources routed to it are scaled by its volume and its parents'.</summary>
public sealed class AudioMixerGroup : Object
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float volumeDb)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
        this.volumeDb = volumeDb;
        path = parent is null ? name : parent.path + "/" + name;
    }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer audioMixer { get; }

    internal AudioMixerGroup? parent { get; }

    /// <summary>Names from the root, e.g. "Master/SFX".</summary>
    internal string path { get; }

    /// <summary>The group's own attenuation in decibels.</summary>
    internal float volumeDb { get; set; }

    /// <summary>Linear gain of this group and all above it.</summary>
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.parent) gain *= AudioMixer.DecibelsToLinear(g.volumeDb);
            return gain;
        }
    }
}
