using System.Globalization;

namespace MyGame;

/// <summary>Shows the stored best score each time its page shows it.</summary>
public sealed class BestLabel : MonoBehaviour
{
    private void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        var best = PlayerPrefs.GetInt(GameRules.BestKey, 0);
        label.text = best > 0 ? "BEST " + best.ToString(CultureInfo.InvariantCulture) : "";
    }
}
