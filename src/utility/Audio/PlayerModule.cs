namespace BriskoGames;

/// <summary>One sound of a <see cref="SimpleSFXPlayer"/>: the clip and the event it sounds on.</summary>
[Serializable]
public sealed class PlayerModule
{
    public PlayTiming playTiming;
    public AudioClip? clip;
}
