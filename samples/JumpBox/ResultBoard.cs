using BriskoGames.Vistelle;

namespace JumpBox;

/// <summary>The game-over card's texts and its AGAIN button, which takes presses once the card may be left.</summary>
public sealed class ResultBoard : MonoBehaviour, IViewElementInjectable
{
    public Text? score;
    public Text? best;
    public Button? again;

    public void Show(int points, int bestScore, bool newBest, bool canGoOn)
    {
        if (score is not null) score.text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (best is not null) best.text = newBest ? "NEW BEST!" : "BEST " + bestScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (again is not null) again.interactable = canGoOn;
    }
}
