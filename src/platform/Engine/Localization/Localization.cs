using System.Text;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Texts by term for the current language, from <c>content/localization/LANGUAGE.json</c> (a flat object of
/// term → text; "en" by default, loaded on first use). Texts may hold named parameters written <c>{[name]}</c>,
/// filled by <see cref="ApplyParameters"/>. A missing term reads as the term itself and logs one warning per term.
/// </summary>
public static class Localization
{
    /// <summary>The language used until one is set: "en".</summary>
    public const string DefaultLanguage = "en";
    /// <summary>The content subfolder of the language files: "localization".</summary>
    public const string Folder = "localization";

    private static State S => EngineRuntime.Current.localization;

    private static HashSet<string> warnedTerms => S.warnedTerms;

    private static Dictionary<string, string>? terms
    {
        get => S.terms;
        set => S.terms = value;
    }

    private static string currentLanguage
    {
        get => S.currentLanguage;
        set => S.currentLanguage = value;
    }

    private static bool noLanguageFile
    {
        get => S.noLanguageFile;
        set => S.noLanguageFile = value;
    }

    /// <summary>Raised after the language changed; localized labels refresh themselves.</summary>
    public static event Action? LanguageChanged
    {
        add => S.languageChanged += value;
        remove => S.languageChanged -= value;
    }

    /// <summary>The language in use (its file is read on first use); setting it is <see cref="SetLanguage"/>. The choice is not stored: set it again at start-up from your own saved setting.</summary>
    public static string CurrentLanguage
    {
        get
        {
            EnsureLoaded();
            return currentLanguage;
        }
        set => SetLanguage(value);
    }

    /// <summary>Languages that have a file in the content folder.</summary>
    public static IReadOnlyList<string> AvailableLanguages
    {
        get
        {
            var dir = ContentFiles.PathOf(Folder);
            if (!Directory.Exists(dir)) return [];
            return Directory.GetFiles(dir, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray();
        }
    }

    /// <summary>Switches to <paramref name="language"/>; without a file for it, logs an error, keeps the current one and returns false.</summary>
    public static bool SetLanguage(string language)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        var file = FileOf(language);
        if (!ContentFiles.Exists(file))
        {
            Debug.LogError($"Localization: there is no language file {file}; staying with '{currentLanguage}'.");
            return false;
        }
        terms = Read(file);
        noLanguageFile = false;
        currentLanguage = language;
        warnedTerms.Clear();
        S.languageChanged?.Invoke();
        return true;
    }

    /// <summary>True when the current language has a text for <paramref name="term"/> (case-sensitive).</summary>
    public static bool HasTerm(string term)
    {
        EnsureLoaded();
        return term is not null && terms!.ContainsKey(term);
    }

    /// <summary>Looks up <paramref name="term"/> in the current language without warning.</summary>
    /// <returns>True with the text, or false with <paramref name="text"/> set to the term itself.</returns>
    public static bool TryGetTerm(string term, out string text)
    {
        EnsureLoaded();
        if (term is not null && terms!.TryGetValue(term, out var found))
        {
            text = found;
            return true;
        }
        text = term ?? "";
        return false;
    }

    /// <summary>The text of <paramref name="term"/>; a missing term returns the term and warns once.</summary>
    public static string GetTerm(string term)
    {
        if (TryGetTerm(term, out var text)) return text;
        // Without a language file every term is missing; the load already said so once.
        if (!noLanguageFile && warnedTerms.Add(text)) Debug.LogWarning($"Localization: missing term '{text}' in language '{currentLanguage}'.");
        return text;
    }

    /// <summary>The text of <paramref name="term"/> with its <c>{[name]}</c> parameters filled from <paramref name="parameters"/> (null for none); a missing term returns the term and warns once.</summary>
    public static string GetTerm(string term, IReadOnlyDictionary<string, string>? parameters) =>
        parameters is null ? GetTerm(term) : ApplyParameters(GetTerm(term), parameters);

    /// <summary>Replaces every <c>{[name]}</c> that has a value in <paramref name="parameters"/>; others stay as written.</summary>
    public static string ApplyParameters(string text, IReadOnlyDictionary<string, string> parameters)
    {
        if (string.IsNullOrEmpty(text) || parameters.Count == 0) return text;
        var open = text.IndexOf("{[", StringComparison.Ordinal);
        if (open < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        var from = 0;
        while (open >= 0)
        {
            var close = text.IndexOf("]}", open + 2, StringComparison.Ordinal);
            if (close < 0) break;
            var name = text.Substring(open + 2, close - open - 2);
            sb.Append(text, from, open - from);
            if (parameters.TryGetValue(name, out var value)) sb.Append(value);
            else sb.Append(text, open, close + 2 - open);
            from = close + 2;
            open = text.IndexOf("{[", from, StringComparison.Ordinal);
        }
        sb.Append(text, from, text.Length - from);
        return sb.ToString();
    }

    private static string FileOf(string language) => Folder + "/" + language + ".json";

    private static void EnsureLoaded()
    {
        if (terms is not null) return;
        var file = FileOf(currentLanguage);
        if (!ContentFiles.Exists(file))
        {
            Debug.LogNotice($"Localization: there is no language file {file}; every term reads as itself.");
            terms = new Dictionary<string, string>();
            noLanguageFile = true;
            return;
        }
        terms = Read(file);
    }

    private static Dictionary<string, string> Read(string file)
    {
        var root = ContentFiles.ReadJson(file) as JsonObject ?? throw new ContentException(file, "(root)", "must be an object of term to text");
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in root)
        {
            if (node is JsonValue v && v.TryGetValue<string>(out var text)) result[key] = text;
            else throw new ContentException(file, key, "must be a text");
        }
        return result;
    }

    /// <summary>One run's language: read on first use, with no listeners yet.</summary>
    internal sealed class State
    {
        internal readonly HashSet<string> warnedTerms = new(StringComparer.Ordinal);
        internal Dictionary<string, string>? terms;
        internal string currentLanguage = DefaultLanguage;
        internal bool noLanguageFile;
        internal Action? languageChanged;
    }
}
