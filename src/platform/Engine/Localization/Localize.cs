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

    /// <summary>The term whose text the label shows; setting it refreshes the label at once (null is stored as empty, which leaves the label's text alone).</summary>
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

    /// <summary>Sets parameter <paramref name="name"/> on this object's <see cref="Parameters"/>; with <paramref name="localize"/> the label refreshes at once.</summary>
    public void SetParameter(string name, string value, bool localize = true) => Parameters.SetParameter(name, value, localize);

    /// <summary>Writes the term's current text, with parameters filled, to the <see cref="ITextHolder"/> on this object (a <see cref="Text"/> label); does nothing for an empty term.</summary>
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
