/*
 * Writes the points and best score that GameRules.GameResult passes in, using invariant formatting
 * and skipping whichever label Pages has not assigned.
 */
using System.Globalization;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>The game-over card's score and best.</summary>
public sealed class ResultCard : MonoBehaviour, IViewElementInjectable
{
    public Text? score;
    public Text? best;

    public void Show(int points, int bestScore)
    {
        if (score is not null) score.text = points.ToString(CultureInfo.InvariantCulture);
        if (best is not null) best.text = "BEST " + bestScore.ToString(CultureInfo.InvariantCulture);
    }
}
