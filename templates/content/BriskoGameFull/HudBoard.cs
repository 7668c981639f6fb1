using System.Globalization;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>The score and the time left over play; the page controller hands it to the rules.</summary>
public sealed class HudBoard : MonoBehaviour, IViewElementInjectable
{
    public Text? score;
    public Text? time;

    public void Show(int points, float secondsLeft)
    {
        if (score is not null) score.text = points.ToString(CultureInfo.InvariantCulture);
        if (time is not null) time.text = MathF.Ceiling(MathF.Max(0f, secondsLeft)).ToString(CultureInfo.InvariantCulture) + " s";
    }
}
