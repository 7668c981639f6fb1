using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// The rich-text tags UI texts and log lines may carry (<c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=…&gt;</c>,
/// <c>&lt;size=…&gt;</c> and their closing tags). A terminal or a log file shows them as raw text, so the console and the file log drop them.
/// Anything else in angle brackets (<c>List&lt;int&gt;</c>, <c>&lt;3</c>) is left as written.
/// </summary>
public static partial class RichTextMarkup
{
    /// <summary>The text without its rich-text tags; the same instance when it has none.</summary>
    public static string Strip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!text.Contains('<')) return text;
        return Tags().Replace(text, "");
    }

    [GeneratedRegex(@"</?(?:b|i|color|size)(?:=[^<>]*)?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tags();
}
