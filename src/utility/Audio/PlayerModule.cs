namespace BriskoGames;

/// <summary>One sound of a <see cref="SimpleSFXPlayer"/>: the clip and the event it sounds on.</summary>
[Serializable]
public sealed class PlayerModule
{
    /// <summary>The event that sounds <see cref="clip"/>.</summary>
    public PlayTiming playTiming;
    /// <summary>The clip announced through <see cref="SimpleSFXPlayer.OnPlaySfx"/>; null announces null (listeners should ignore it).</summary>
    public AudioClip? clip;
}
