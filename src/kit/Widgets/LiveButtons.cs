namespace Brisko.Kit;

/// <summary>
/// Finds and presses the buttons a player could press now, by object name or caption: for bots in a headless run
/// and for tests. A press goes through the host's pointer and the event system, as a player's tap does, so it
/// lands only when nothing covers the button.
/// </summary>
public static class LiveButtons
{
    /// <summary>
    /// The first button that is active, interactable, takes pointer hits at its centre and is named or captioned
    /// <paramref name="nameOrCaption"/> (ignoring case); null when there is none. Templates (under an inactive
    /// root) and hidden pages are never found.
    /// </summary>
    public static Button? Find(string nameOrCaption)
    {
        ArgumentNullException.ThrowIfNull(nameOrCaption);
        foreach (var button in Object.FindObjectsOfType<Button>())
        {
            if (!IsPressable(button)) continue;
            if (string.Equals(button.gameObject.name, nameOrCaption, StringComparison.OrdinalIgnoreCase)
                || string.Equals(CaptionOf(button), nameOrCaption, StringComparison.OrdinalIgnoreCase)) return button;
        }
        return null;
    }

    /// <summary>The names and captions of every button that could be pressed now, for a test's failure message.</summary>
    public static IReadOnlyList<string> Describe()
    {
        var found = new List<string>();
        foreach (var button in Object.FindObjectsOfType<Button>())
        {
            if (IsPressable(button)) found.Add(button.gameObject.name + " \"" + CaptionOf(button) + "\"");
        }
        return found;
    }

    /// <summary>
    /// The button's caption: the text of its child named "Caption" (what <see cref="UiKit.Button(Transform, string, string, Vector2, Vector2, Vector2, Color)"/>
    /// makes), else of its first text that is not a shadow copy; null without one.
    /// </summary>
    public static string? CaptionOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Text? fallback = null;
        foreach (var text in button.GetComponentsInChildren<Text>())
        {
            if (text.gameObject.name == "Caption") return text.text;
            if (fallback is null && !text.gameObject.name.EndsWith("Shadow", StringComparison.Ordinal)) fallback = text;
        }
        return fallback?.text;
    }

    /// <summary>The screen point (pixels, origin bottom-left) at the centre of <paramref name="button"/>.</summary>
    public static Vector2 ScreenCenter(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Taps the button named or captioned <paramref name="nameOrCaption"/> through <paramref name="host"/> (two
    /// frames: press, release); false, with nothing pressed, when no such button can be pressed now.
    /// </summary>
    public static bool Press(IEngineHost host, string nameOrCaption)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Find(nameOrCaption) is not { } button) return false;
        host.Tap(ScreenCenter(button));
        return true;
    }

    private static bool IsPressable(Button button)
    {
        if (!button.IsActive() || !button.IsInteractable()) return false;
        var graphic = button.targetGraphic;
        return graphic is not null && graphic.raycastTarget && graphic.Raycast(ScreenCenter(button));
    }
}
