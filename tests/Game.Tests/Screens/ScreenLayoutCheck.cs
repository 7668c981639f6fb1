namespace Game.Tests.Screens;

/// <summary>
/// Reads what a screen shows from its UI tree and finds layout faults: a visible text that leaves the screen or
/// overlaps another visible text, a text that runs onto a card it is not on or off the card it is on, or a button
/// that is not wholly on the screen. Texts are measured with
/// <see cref="WideMeasurer"/>, which is as wide as the game's bold face or wider, so a pass here holds in the window.
/// </summary>
internal static class ScreenLayoutCheck
{
    /// <summary>Glyph widths no narrower than DejaVu Sans Bold's (capitals and digits are the widest).</summary>
    public sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, int fontSize, bool bold)
        {
            var em = 0f;
            foreach (var c in text)
            {
                em += c switch
                {
                    ' ' => 0.35f,
                    'M' or 'W' or 'm' or 'w' => 1.0f,
                    'I' or 'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or '\'' or '|' => 0.38f,
                    _ when char.IsUpper(c) => 0.8f,
                    _ when char.IsDigit(c) => 0.72f,
                    _ when char.IsLower(c) => 0.66f,
                    _ => 0.8f,
                };
            }
            return em * fontSize * (bold ? 1f : 0.92f);
        }

        public float LineHeight(int fontSize) => fontSize * 1.2f;
    }

    public readonly record struct Shown(string Name, string Text, Rect Box, Transform? Node = null);

    /// <summary>Names of the card images the screens are laid out around: a text outside a card must not run onto it.</summary>
    private static readonly string[] CardNames = ["Panel", "Card"];

    /// <summary>The cards with the soft shadow under each: what a scene object behind them is hidden by.</summary>
    private static readonly string[] CardAndShadowNames = ["Panel", "Card", "PanelShadow", "CardShadow"];

    /// <summary>The visible texts of the loaded scenes with the screen box their glyphs cover (bottom-left origin).</summary>
    public static List<Shown> Texts()
    {
        var shown = new List<Shown>();
        foreach (var text in Object.FindObjectsOfType<Text>())
        {
            if (!text.isActiveAndEnabled || string.IsNullOrWhiteSpace(text.text) || VisibleAlpha(text) < 0.05f) continue;
            var rt = text.rectTransform;
            var line = Text.measurer.LineHeight(text.fontSize) * text.lineSpacing;
            foreach (var run in text.GetPlacedRuns())
            {
                if (string.IsNullOrWhiteSpace(run.text)) continue;
                // The glyphs fill the line but its top and bottom tenth (the line gap).
                var a = rt.TransformPoint(new Vector3(run.x, run.top - line + run.fontSize * 0.1f, 0f));
                var b = rt.TransformPoint(new Vector3(run.x + run.width, run.top - run.fontSize * 0.1f, 0f));
                shown.Add(new Shown(text.gameObject.name, run.text, Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), text.transform));
            }
        }
        return shown;
    }

    /// <summary>
    /// Every fault on the screen now, described for the failure message; empty when the layout holds. With
    /// <paramref name="cover"/> the UI tree is hidden under it (a full-screen ad) and only its texts count.
    /// </summary>
    public static List<string> Faults(string screen, IEnumerable<Shown>? cover = null)
    {
        var faults = new List<string>();
        var texts = cover is null ? Texts() : cover.ToList();
        var screenRect = new Rect(0f, 0f, Screen.width, Screen.height);
        foreach (var t in texts)
        {
            if (!Inside(screenRect, t.Box)) faults.Add($"{screen} {Screen.width}x{Screen.height}: text '{t.Text}' ({t.Name}) at {t.Box} leaves the screen");
        }
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (p, q) = (texts[i], texts[j]);
                if (IsShadowPair(p, q) || !p.Box.Overlaps(q.Box)) continue;
                faults.Add($"{screen} {Screen.width}x{Screen.height}: '{p.Text}' ({p.Name}) at {p.Box} overlaps '{q.Text}' ({q.Name}) at {q.Box}");
            }
        }
        var corners = new Vector3[4];
        foreach (var (card, box) in cover is null ? CardNodes() : [])
        {
            foreach (var t in texts)
            {
                if (t.Node is null) continue;
                if (t.Node.IsChildOf(card))
                {
                    // Texts laid straight on a card stay on it, or on a banner plate of the card that overhangs it: a
                    // line wider than what it is printed on reads as broken.
                    if (t.Node.parent != card) continue;
                    if (!Inside(box, t.Box) && !Plates(card).Any(plate => Inside(plate, t.Box))) faults.Add($"{screen} {Screen.width}x{Screen.height}: '{t.Text}' ({t.Name}) at {t.Box} runs off its card {card.name} at {box}");
                    continue;
                }
                if (!t.Box.Overlaps(box)) continue;
                faults.Add($"{screen} {Screen.width}x{Screen.height}: '{t.Text}' ({t.Name}) at {t.Box} runs onto the card {card.name} at {box}");
            }
        }
        foreach (var button in cover is null ? Object.FindObjectsOfType<Button>() : [])
        {
            if (!button.isActiveAndEnabled || VisibleAlpha(button) < 0.05f) continue;
            ((RectTransform)button.transform).GetWorldCorners(corners);
            var box = Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
            if (!Inside(screenRect, box)) faults.Add($"{screen} {Screen.width}x{Screen.height}: button {button.gameObject.name} at {box} leaves the screen");
        }
        return faults;
    }

    /// <summary>
    /// Faults of the win view's framing: the rider's head and cap must not be hidden behind a visible card (or its
    /// shadow).
    /// </summary>
    public static List<string> RiderFaults(string screen, Player player, Camera cam)
    {
        var faults = new List<string>();
        var man = player.manRoot;
        // The cap's top with room above it: the rider bobs as he celebrates.
        foreach (var (part, local) in new[] { ("head", new Vector3(0f, 1.1f, 0f)), ("cap", new Vector3(0f, 1.6f, 0f)) })
        {
            var p = cam.WorldToScreenPoint(man.TransformPoint(local));
            foreach (var (name, box) in CardNodes(CardAndShadowNames).Select(c => (c.Card.name, c.Box)))
            {
                if (box.Contains(new Vector2(p.X, p.Y))) faults.Add($"{screen} {Screen.width}x{Screen.height}: the rider's {part} at ({p.X:0}, {p.Y:0}) is behind the card {name} at {box}");
            }
        }
        return faults;
    }

    /// <summary>
    /// Faults of the drag hint's place: it is centred over the tool across the screen, and on a wide screen the
    /// tool's blade lies inside the hint.
    /// </summary>
    public static List<string> HintFaults(string screen, Player player, Camera cam)
    {
        var faults = new List<string>();
        var hint = Object.FindObjectsOfType<UI_DragHint>().FirstOrDefault();
        if (hint?.shown is not { activeInHierarchy: true } shown)
        {
            faults.Add($"{screen} {Screen.width}x{Screen.height}: the drag hint is not shown");
            return faults;
        }
        var corners = new Vector3[4];
        ((RectTransform)shown.transform).GetWorldCorners(corners);
        var box = Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        var tool = cam.WorldToScreenPoint(player.trans.TransformPoint(new Vector3(0f, TrackGeometry.ScalpRadius, 0f)));
        if (MathF.Abs(box.center.X - tool.X) > Screen.width * 0.1f) faults.Add($"{screen} {Screen.width}x{Screen.height}: the drag hint at {box} is not over the tool at x {tool.X:0}");
        var wide = Screen.width / (float)Screen.height > UI_DragHint.WideAspect;
        if (wide && !box.Contains(new Vector2(tool.X, tool.Y))) faults.Add($"{screen} {Screen.width}x{Screen.height}: the drag hint at {box} does not cover the tool at ({tool.X:0}, {tool.Y:0})");
        return faults;
    }

    /// <summary>Screen boxes of the banner plates laid on a card (a title's backing that may overhang it).</summary>
    private static IEnumerable<Rect> Plates(Transform card)
    {
        var corners = new Vector3[4];
        for (var i = 0; i < card.childCount; i++)
        {
            var child = card.GetChild(i);
            if (child.name != "Banner" || child.GetComponent<Graphic>() is not { isActiveAndEnabled: true } plate) continue;
            plate.rectTransform.GetWorldCorners(corners);
            yield return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        }
    }

    /// <summary>The visible cards (result panels and the like) with their screen boxes.</summary>
    private static IEnumerable<(Transform Card, Rect Box)> CardNodes(string[]? names = null)
    {
        names ??= CardNames;
        var corners = new Vector3[4];
        foreach (var card in Object.FindObjectsOfType<Image>())
        {
            if (!card.isActiveAndEnabled || Array.IndexOf(names, card.gameObject.name) < 0 || VisibleAlpha(card) < 0.05f) continue;
            card.rectTransform.GetWorldCorners(corners);
            yield return (card.transform, Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y));
        }
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>A label and its drop shadow, drawn on purpose a few pixels apart.</summary>
    private static bool IsShadowPair(Shown a, Shown b) =>
        a.Text == b.Text && (a.Name == b.Name + "Shadow" || b.Name == a.Name + "Shadow");

    /// <summary>The alpha the graphic is drawn with: its colour times the canvas groups above it.</summary>
    private static float VisibleAlpha(Component c)
    {
        var alpha = c is Graphic g ? g.color.a : 1f;
        for (var t = c.transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is not { } group) continue;
            alpha *= group.alpha;
            if (group.ignoreParentGroups) break;
        }
        return alpha;
    }
}
