namespace JumpBox;

/// <summary>Shows the stored best score on the start page each time the page shows it.</summary>
public sealed class BestLabel : MonoBehaviour
{
    private void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        var best = PlayerPrefs.GetInt(JumpRules.BestKey, 0);
        label.text = best > 0 ? "BEST " + best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }
}
