using Brisko.Kit;

namespace MyGame;

/// <summary>
/// The bot behind <c>--autoplay</c>: it presses the buttons by their captions, as a player would. PLAY on the
/// start page; during play TAP every few frames, and once a game PAUSE then RESUME; on the game-over card RETRY,
/// and MENU every third game.
/// </summary>
public sealed class Bot
{
    private int frame;
    private int pausedInGame = -1;

    /// <summary>The caption of the button to press now, or null to let this frame pass.</summary>
    public string? Next(GameRules rules)
    {
        frame++;
        if (LiveButtons.Find("RESUME") is not null) return frame % 20 == 0 ? "RESUME" : null;
        if (LiveButtons.Find("PLAY") is not null) return "PLAY";
        if (LiveButtons.Find("RETRY") is not null) return frame % 10 != 0 ? null : rules.GamesPlayed % 3 == 0 ? "MENU" : "RETRY";
        if (!rules.IsPlaying) return null;
        if (pausedInGame < rules.GamesPlayed && frame % 90 == 0)
        {
            pausedInGame = rules.GamesPlayed;
            return "Pause";
        }
        return frame % 6 == 0 ? "TAP" : null;
    }
}
