using System.Globalization;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>The game-over card: the score counts up, then the best (or "NEW BEST!").</summary>
public sealed class ResultCard : MonoBehaviour, IViewElementInjectable
{
    public Text? score;
    public Text? best;
    private int target;
    private float shown;

    public void Show(int points, int bestScore, bool newBest)
    {
        target = points;
        shown = 0f;
        if (score is not null) score.text = "0";
        if (best is not null) best.text = newBest ? "NEW BEST!" : "BEST " + bestScore.ToString(CultureInfo.InvariantCulture);
    }

    private void Update()
    {
        if (score is null || shown >= target) return;
        // Counts up in about half a second, whatever the score.
        shown = MathF.Min(target, shown + MathF.Max(1f, target * 2f) * Time.unscaledDeltaTime);
        score.text = ((int)shown).ToString(CultureInfo.InvariantCulture);
    }
}
