using BriskoGames.Vistelle;

namespace JumpBox;

/// <summary>The score over play; a point makes it pop. Handed to the rules by the page controller's injection.</summary>
public sealed class ScoreBoard : MonoBehaviour, IViewElementInjectable
{
    public Text? label;
    private Tween? pop;

    public void Show(int score, bool popIt)
    {
        if (label is null) return;
        label.text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!popIt) return;
        pop?.Kill(complete: true);
        pop = label.transform.TweenPunchScale(new Vector3(0.45f, 0.45f, 0f), 0.3f, 4, 0.6f);
    }
}
