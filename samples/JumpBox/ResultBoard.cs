using BriskoGames.Vistelle;

namespace JumpBox;

/// <summary>The game-over card's texts.</summary>
public sealed class ResultBoard : MonoBehaviour, IViewElementInjectable
{
    public Text? score;
    public Text? best;
    public Text? hint;

    public void Show(int points, int bestScore, bool newBest, bool canGoOn)
    {
        if (score is not null) score.text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (best is not null) best.text = newBest ? "NEW BEST!" : "BEST " + bestScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (hint is not null) hint.text = canGoOn ? "tap to go on" : "";
    }
}
