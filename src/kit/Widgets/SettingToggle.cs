namespace Brisko.Kit;

/// <summary>
/// A button that flips a stored setting (an integer in <see cref="PlayerPrefs"/>, 1 when set, anything else when
/// clear) and shows one caption for each state. Made by <see cref="UiKit.Toggle"/>; the caption follows the stored
/// value whenever the toggle is shown, so a page copy made later shows what was chosen before. Copies of a template
/// carry no delegate fields, so what else a flip does is a listener of the button (see <see cref="UiKit.Toggle"/>).
/// </summary>
public class SettingToggle : MonoBehaviour
{
    /// <summary>The stored setting's key.</summary>
    public string key = "";

    /// <summary>The caption while the setting is set (1).</summary>
    public string captionWhenSet = "";

    /// <summary>The caption while the setting is clear.</summary>
    public string captionWhenClear = "";

    /// <summary>The label that shows the state.</summary>
    public Text? caption;

    /// <summary>The stored state: true when the setting is 1. Setting it stores and saves the value and shows it.</summary>
    public bool IsSet
    {
        get => PlayerPrefs.GetInt(key, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(key, value ? 1 : 0);
            PlayerPrefs.Save();
            Refresh();
        }
    }

    /// <summary>Flips the stored state (what a press does).</summary>
    public void Flip() => IsSet = !IsSet;

    /// <summary>Shows the caption of the stored state.</summary>
    public void Refresh()
    {
        if (caption is not null) caption.text = IsSet ? captionWhenSet : captionWhenClear;
    }

    private void OnEnable() => Refresh();
}
