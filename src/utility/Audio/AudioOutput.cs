namespace BriskoGames;

/// <summary>Which mixer group a sound effect plays through.</summary>
public enum AudioOutput
{
    Sfx = 0,
    Voice = 1,
}
