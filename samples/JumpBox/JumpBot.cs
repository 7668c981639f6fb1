using BriskoGames.Ludexa;

namespace JumpBox;

/// <summary>
/// Presses for a headless or scripted run (<c>--autoplay N</c>): it starts each game, jumps the first N boxes of
/// it, lets the next one hit, and goes on from the game-over card. So a run plays whole games the same way every
/// time, whatever the pages' timing.
/// </summary>
public sealed class JumpBot
{
    /// <summary>Distances (world units) ahead of the square at which a jump clears a box.</summary>
    public const float JumpFrom = 1.5f;
    public const float JumpTo = 2.5f;

    private readonly int boxesPerGame;
    private int frame;

    public JumpBot(int boxesPerGame) => this.boxesPerGame = boxesPerGame;

    public bool Press(JumpRules rules, ApplicationController app)
    {
        frame++;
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
        // On the start page and the game-over card: a press now and then goes on once they take one.
        return frame % 30 == 0;
    }
}
