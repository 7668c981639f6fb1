namespace TestSupport;

/// <summary>
/// Presses on-screen buttons as a player would: finds a shown button by its caption or its object's name and taps
/// its centre through the event system, so the tap only lands when nothing covers the button, it is interactable,
/// and its listeners are wired.
/// </summary>
public static class UiPress
{
    /// <summary>Every button now on screen (active in the hierarchy), with the texts it shows.</summary>
    public static IReadOnlyList<Button> Shown() =>
        Object.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled).ToList();

    /// <summary>
    /// The texts a button shows: its own and its children's, and a label laid over it from beside it (a text under
    /// the same parent, in no button of its own, covering the button's centre). Active, non-empty ones only.
    /// </summary>
    public static IEnumerable<string> Captions(Button button)
    {
        var own = button.GetComponentsInChildren<Text>();
        var centre = Centre(button);
        var over = button.transform.parent is { } parent
            ? parent.GetComponentsInChildren<Text>().Where(t => t.GetComponentInParent<Button>() is null && Covers(t, centre))
            : [];
        return own.Concat(over).Where(t => t.isActiveAndEnabled && !string.IsNullOrWhiteSpace(t.text)).Select(t => t.text.Trim()).Distinct();
    }

    /// <summary>
    /// The one shown button whose caption is <paramref name="label"/> (any case), or, when no single caption is,
    /// whose object is named so (exactly): a player reads captions, and an icon button is known by its name.
    /// </summary>
    public static Button Find(string label)
    {
        var shownButtons = Shown();
        var matches = shownButtons.Where(b => Captions(b).Any(c => string.Equals(c, label, StringComparison.OrdinalIgnoreCase))).ToList();
        // Two buttons may share a caption (a tab and a button both saying "PLAY"): then the name tells them apart.
        if (matches.Count != 1) matches = shownButtons.Where(b => b.name == label).ToList() is { Count: 1 } byName ? byName : matches;
        if (matches.Count == 1) return matches[0];
        var shown = string.Join(", ", shownButtons.Select(Describe));
        throw new InvalidOperationException(matches.Count == 0
            ? $"no button \"{label}\" is on screen; shown: {shown}"
            : $"{matches.Count} buttons \"{label}\" are on screen: {string.Join(", ", matches.Select(Describe))}");
    }

    /// <summary>The centre of <paramref name="c"/>'s rectangle, in screen pixels.</summary>
    public static Vector2 Centre(Component c)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Taps the button labelled <paramref name="label"/> (press, one frame, release, one frame) and fails when the
    /// tap did not reach it: the top-most thing under its centre is not the button or a part of it.
    /// </summary>
    public static Button Press(HeadlessHost host, string label)
    {
        var button = Find(label);
        var at = Centre(button);
        var hit = TopMostAt(at);
        if (hit is null || !hit.transform.IsChildOf(button.transform))
        {
            throw new InvalidOperationException($"the tap on \"{label}\" at {at} reaches {(hit is null ? "nothing" : hit.name)}, not the button");
        }
        if (!button.IsInteractable()) throw new InvalidOperationException($"\"{label}\" is shown but does not take taps");
        host.Tap(at);
        return button;
    }

    private static bool Covers(Component c, Vector2 screen)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        return screen.X >= corners[0].X && screen.X <= corners[2].X && screen.Y >= corners[0].Y && screen.Y <= corners[2].Y;
    }

    /// <summary>The top-most raycast target under <paramref name="screen"/>, as the event system sees it.</summary>
    public static GameObject? TopMostAt(Vector2 screen)
    {
        var events = EventSystem.current ?? throw new InvalidOperationException("no event system");
        var results = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = screen }, results);
        return results.Count > 0 ? results[0].gameObject : null;
    }

    private static string Describe(Button b)
    {
        var captions = Captions(b).ToList();
        return captions.Count == 0 ? b.name : $"{b.name} (\"{string.Join("\", \"", captions)}\")";
    }
}
