namespace Engine;

/// <summary>
/// Shows the text of <see cref="Term"/> through the <see cref="ITextHolder"/> on the same object, with the
/// parameters of its <see cref="LocalizationParameters"/>. Refreshes when the term or a parameter changes, when
/// enabled and when the language changes. An empty term leaves the label's text alone.
/// </summary>
public sealed class Localize : MonoBehaviour
{
    [SerializeField] private string term = "";

    private Action? languageHandler;

    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            Refresh();
        }
    }

    /// <summary>The text last written to the label.</summary>
    public string? Text { get; private set; }

    /// <summary>The parameter holder on this object, added when missing.</summary>
    public LocalizationParameters Parameters => GetComponent<LocalizationParameters>() ?? gameObject.AddComponent<LocalizationParameters>();

    public void SetParameter(string name, string value, bool localize = true) => Parameters.SetParameter(name, value, localize);

    public void Refresh()
    {
        if (term.Length == 0) return;
        var parameters = GetComponent<LocalizationParameters>();
        var text = Localization.GetTerm(term, parameters?.Values);
        Text = text;
        var holder = GetComponent<ITextHolder>();
        if (holder is not null && holder.text != text) holder.text = text;
    }

    private void OnEnable()
    {
        languageHandler ??= Refresh;
        Localization.LanguageChanged += languageHandler;
        Refresh();
    }

    private void OnDisable()
    {
        if (languageHandler is not null) Localization.LanguageChanged -= languageHandler;
    }
}
