namespace Buzzcut.Demos;

/// <summary>Counts the gallery's button clicks and shows the slider's value, wiring its controls to labels.</summary>
public sealed class UiGalleryCounter : MonoBehaviour
{
    public Text? clicksLabel;
    public Text? valueLabel;
    public Image? progress;
    public Image? radial;

    private int clicks;

    public void Count()
    {
        clicks++;
        if (clicksLabel is not null) clicksLabel.text = "Clicks: <b>" + clicks + "</b>";
    }

    public void Show(float value)
    {
        if (valueLabel is not null) valueLabel.text = "Value <color=#FFD24A>" + (int)MathF.Round(value * 100) + "%</color>";
        if (progress is not null) progress.fillAmount = value;
        if (radial is not null) radial.fillAmount = value;
    }
}
