namespace BriskoGames;

/// <summary>Which mixer group a sound effect plays through.</summary>
public enum AudioOutput
{
    /// <summary>The effects group ("Sfx"): muted by <see cref="SimpleAudio.IsSfxMute"/>.</summary>
    Sfx = 0,
    /// <summary>The voice group ("Voice"): muted with the effects by <see cref="SimpleAudio.IsSfxMute"/>.</summary>
    Voice = 1,
}
