using Brisko.Kit;

namespace MyGame;

/// <summary>
/// The bot behind <c>--autoplay</c>: it presses the buttons by their captions, as a player would (PLAY on the start
/// page, AGAIN on the game-over card), and Space during play.
/// </summary>
public static class Bot
{
    /// <summary>The caption of the button to press now, or null when none of them is up.</summary>
    public static string? Button() =>
        LiveButtons.Find("PLAY") is not null ? "PLAY" : LiveButtons.Find("AGAIN") is not null ? "AGAIN" : null;
}
