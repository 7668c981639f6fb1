/*
 * Turns styled runs into lines and gives each piece of a line a position in a rect. Place and both
 * preferred-size methods go through BreakLines, so measured sizes and drawn text agree on where
 * lines end. BreakLines flattens the runs into characters tagged with their run's index, finds the
 * line ends, and has Build turn each range back into runs. Nothing is kept between calls, and all
 * widths and line heights come from the measurer passed in.
 */
using System.Text;

namespace Engine;

/// <summary>Wraps styled runs into lines inside a rect and places them by alignment, with a given text measurer.</summary>
public static class TextLayout
{
    /// <summary>Places <paramref name="runs"/> in <paramref name="rect"/>; returns the runs with their top-left corners.</summary>
    public static List<PlacedTextRun> Place(
        IReadOnlyList<TextRun> runs, Rect rect, int fontSize, float lineSpacing, TextAnchor alignment, bool wrap, ITextMeasurer measurer)
    {
        var lines = BreakLines(runs, wrap ? rect.width : float.PositiveInfinity, fontSize, measurer);
        var lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        var total = lines.Count * lineHeight;
        // The anchor values form a 3 by 3 grid, rows top to bottom and columns left to right, so
        // renumbering the enum would break this: MiddleRight is 5, giving row 1 and column 2.
        var vertical = (int)alignment / 3;
        var horizontal = (int)alignment % 3;
        // Y grows upwards, so this is the top edge of the first line and later lines subtract from
        // it. With a total of 40, middle alignment starts 20 above the centre.
        var top = vertical switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + total * 0.5f,
            _ => rect.yMin + total,
        };
        var placed = new List<PlacedTextRun>();
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var width = LineWidth(line, fontSize, measurer);
            var x = horizontal switch
            {
                0 => rect.xMin,
                1 => rect.center.X - width * 0.5f,
                _ => rect.xMax - width,
            };
            // Taken from the line's index, so an empty line places no run but still takes up its
            // height.
            var y = top - li * lineHeight;
            foreach (var piece in line)
            {
                var w = measurer.MeasureWidth(piece.text, fontSize, piece.bold);
                placed.Add(new PlacedTextRun(piece.text, piece.color, piece.bold, x, y, w, fontSize));
                x += w;
            }
        }
        return placed;
    }

    /// <summary>Width of the widest line, breaking only at line feeds.</summary>
    public static float PreferredWidth(IReadOnlyList<TextRun> runs, int fontSize, ITextMeasurer measurer)
    {
        var widest = 0f;
        foreach (var line in BreakLines(runs, float.PositiveInfinity, fontSize, measurer))
        {
            widest = MathF.Max(widest, LineWidth(line, fontSize, measurer));
        }
        return widest;
    }

    /// <summary>Height of the text wrapped at <paramref name="width"/>.</summary>
    public static float PreferredHeight(IReadOnlyList<TextRun> runs, float width, int fontSize, float lineSpacing, ITextMeasurer measurer)
    {
        // Empty text has no lines and so height 0; 3 lines at line height 16 and spacing 1.5 give
        // 72.
        var count = BreakLines(runs, width, fontSize, measurer).Count;
        return count * measurer.LineHeight(fontSize) * lineSpacing;
    }

    private static float LineWidth(List<TextRun> line, int fontSize, ITextMeasurer measurer)
    {
        var w = 0f;
        foreach (var p in line) w += measurer.MeasureWidth(p.text, fontSize, p.bold);
        return w;
    }

    /// <summary>Greedy word wrap: a word that does not fit starts a new line; a word wider than the line stays whole.</summary>
    public static List<List<TextRun>> BreakLines(IReadOnlyList<TextRun> runs, float maxWidth, int fontSize, ITextMeasurer measurer)
    {
        // Flattening lets a word that spans several runs wrap as one word.
        var chars = new List<(char c, int style)>();
        for (var r = 0; r < runs.Count; r++)
        {
            foreach (var ch in runs[r].text)
            {
                // Dropping carriage returns makes a CR LF pair a single line break.
                if (ch != '\r') chars.Add((ch, r));
            }
        }
        var lines = new List<List<TextRun>>();
        if (chars.Count == 0) return lines;
        var lineStart = 0;
        var lineEnd = 0;
        var i = 0;
        // The extra step at Count closes the last line, so "a\n" gives two lines, the second
        // empty.
        while (i <= chars.Count)
        {
            if (i == chars.Count || chars[i].c == '\n')
            {
                lines.Add(Build(chars, runs, lineStart, i));
                i++;
                lineStart = lineEnd = i;
                continue;
            }
            if (chars[i].c == ' ')
            {
                i++;
                continue;
            }
            var wordEnd = i;
            while (wordEnd < chars.Count && chars[wordEnd].c != ' ' && chars[wordEnd].c != '\n') wordEnd++;
            // The first word of a line is never broken off, however wide. The 0.01 stops a
            // rounding error from wrapping text in a rect of exactly its preferred width.
            if (lineEnd > lineStart && Measure(chars, runs, lineStart, wordEnd, fontSize, measurer) > maxWidth + 0.01f)
            {
                lines.Add(Build(chars, runs, lineStart, lineEnd));
                // Starting at the word drops the spaces at the break: if only "aa" fits, "aa bb"
                // becomes "aa" and "bb".
                lineStart = i;
            }
            lineEnd = wordEnd;
            i = wordEnd;
        }
        return lines;
    }

    private static float Measure(List<(char c, int style)> chars, IReadOnlyList<TextRun> runs, int start, int end, int fontSize, ITextMeasurer measurer)
    {
        var w = 0f;
        foreach (var p in Build(chars, runs, start, end)) w += measurer.MeasureWidth(p.text, fontSize, p.bold);
        return w;
    }

    private static List<TextRun> Build(List<(char c, int style)> chars, IReadOnlyList<TextRun> runs, int start, int end)
    {
        // Trailing spaces do not count towards a line's width or alignment.
        while (end > start && chars[end - 1].c == ' ') end--;
        var pieces = new List<TextRun>();
        var sb = new StringBuilder();
        var style = -1;
        for (var i = start; i < end; i++)
        {
            // A piece ends where the run index changes, even if both runs look the same.
            if (chars[i].style != style && sb.Length > 0)
            {
                pieces.Add(new TextRun(sb.ToString(), runs[style].color, runs[style].bold));
                sb.Clear();
            }
            style = chars[i].style;
            sb.Append(chars[i].c);
        }
        if (sb.Length > 0) pieces.Add(new TextRun(sb.ToString(), runs[style].color, runs[style].bold));
        return pieces;
    }
}
