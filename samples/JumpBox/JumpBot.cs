using Brisko.Kit;
using BriskoGames.Ludexa;

namespace JumpBox;

/// <summary>
/// Presses for a headless or scripted run (<c>--autoplay N</c>): it starts each game with PLAY, jumps the first N
/// boxes of it, lets the next one hit, and goes on from the game-over card with AGAIN, pressing the buttons by
/// their captions as a player would. So a run plays whole games the same way every time, whatever the pages' timing.
/// </summary>
public sealed class JumpBot
{
    /// <summary>Distances (world units) ahead of the square at which a jump clears a box.</summary>
    public const float JumpFrom = 1.5f;
    public const float JumpTo = 2.5f;

    private readonly int boxesPerGame;

    public JumpBot(int boxesPerGame) => this.boxesPerGame = boxesPerGame;

    /// <summary>The caption of the button to press now (PLAY, AGAIN), or null when none of them is up.</summary>
    public static string? ButtonToPress() =>
        LiveButtons.Find("PLAY") is not null ? "PLAY" : LiveButtons.Find("AGAIN") is not null ? "AGAIN" : null;

    /// <summary>True when the square should jump this frame.</summary>
    public bool Jump(JumpRules rules, ApplicationController app)
    {
        if (app.CurrentGameState == ApplicationController.GameState.Playing)
        {
            if (rules.Score >= boxesPerGame) return false;
            var square = rules.world.player.localPosition;
            if (square.Y > JumpWorld.PlayerHalf + 1e-3f) return false;
            foreach (var box in rules.world.boxes)
            {
                if (!box.gameObject.activeSelf) continue;
                var ahead = box.localPosition.X - JumpWorld.PlayerX;
                if (ahead is >= JumpFrom and <= JumpTo) return true;
            }
            return false;
        }
        return false;
    }
}
