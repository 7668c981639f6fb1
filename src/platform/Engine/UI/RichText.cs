using System.Text;

namespace Engine;

/// <summary>
/// Splits rich text into styled runs. Understood tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt;
/// (also quoted) with &lt;/color&gt;, &lt;b&gt;…&lt;/b&gt;; &lt;i&gt; and &lt;size=N&gt; are accepted and dropped. Anything else,
/// including a tag that is never closed with '&gt;' or a colour that does not parse, stays as literal text.
/// </summary>
public static class RichText
{
    /// <summary>Splits <paramref name="text"/> into runs of one colour and weight each, starting from <paramref name="baseColor"/> and <paramref name="baseBold"/>; neighbouring runs of the same style are merged. Never throws: a tag it does not understand stays as text.</summary>
    public static List<TextRun> Parse(string? text, Color baseColor, bool baseBold)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var next))
            {
                var handled = true;
                var style = (color: colors.Count > 0 ? colors.Peek() : baseColor, bold: baseBold || boldDepth > 0);
                var lower = tag.ToLowerInvariant();
                if (lower.StartsWith("color=", StringComparison.Ordinal))
                {
                    var value = tag[6..].Trim().Trim('"', '\'');
                    if (Color.TryParseHtmlString(value, out var c))
                    {
                        Flush(runs, sb, style.color, style.bold);
                        colors.Push(c);
                    }
                    else handled = false;
                }
                else if (lower == "/color")
                {
                    Flush(runs, sb, style.color, style.bold);
                    if (colors.Count > 0) colors.Pop();
                }
                else if (lower == "b")
                {
                    Flush(runs, sb, style.color, style.bold);
                    boldDepth++;
                }
                else if (lower == "/b")
                {
                    Flush(runs, sb, style.color, style.bold);
                    if (boldDepth > 0) boldDepth--;
                }
                else if (lower is "i" or "/i" or "/size" || lower.StartsWith("size=", StringComparison.Ordinal))
                {
                    // Italic and size changes are not drawn; the tags are dropped so they do not show as text.
                }
                else handled = false;

                if (handled)
                {
                    i = next;
                    continue;
                }
            }
            sb.Append(text[i]);
            i++;
        }
        Flush(runs, sb, colors.Count > 0 ? colors.Peek() : baseColor, baseBold || boldDepth > 0);
        return runs;
    }

    /// <summary>The text without the tags that <see cref="Parse"/> understands.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text, Color.white, false)) sb.Append(r.text);
        return sb.ToString();
    }

    private static bool TryReadTag(string text, int start, out string tag, out int next)
    {
        var end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        if (end < 0 || (nextOpen >= 0 && nextOpen < end) || end == start + 1)
        {
            tag = "";
            next = start;
            return false;
        }
        tag = text.Substring(start + 1, end - start - 1);
        next = end + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder sb, Color color, bool bold)
    {
        if (sb.Length == 0) return;
        var s = sb.ToString();
        sb.Clear();
        if (runs.Count > 0 && runs[^1].color == color && runs[^1].bold == bold)
        {
            runs[^1] = runs[^1] with { text = runs[^1].text + s };
            return;
        }
        runs.Add(new TextRun(s, color, bold));
    }
}
