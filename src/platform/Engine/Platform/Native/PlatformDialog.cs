namespace Engine;

/// <summary>A modal dialog of the platform overlay: a title, a message, a column of buttons, and for a date picker a date to adjust.</summary>
public sealed class PlatformDialog
{
    private readonly Action<PlatformDialog, int> onAnswer;

    public PlatformDialog(DialogKind kind, string title, string message, IReadOnlyList<string> buttons, Action<PlatformDialog, int> onAnswer)
    {
        if (buttons.Count == 0) throw new ArgumentException("A dialog needs at least one button.", nameof(buttons));
        Kind = kind;
        Title = title ?? string.Empty;
        Message = message ?? string.Empty;
        Buttons = buttons;
        this.onAnswer = onAnswer;
    }

    public DialogKind Kind { get; }

    public string Title { get; }

    public string Message { get; }

    public IReadOnlyList<string> Buttons { get; }

    /// <summary>The button that Escape presses, or -1 when the dialog cannot be dismissed.</summary>
    public int CancelButton { get; init; } = -1;

    /// <summary>The button pressed for a headless run with no scripted answer.</summary>
    public int DefaultButton { get; init; }

    /// <summary>The date a date picker shows and returns.</summary>
    public DateTime Date { get; set; }

    public bool IsAnswered { get; private set; }

    /// <summary>Moves one of the date's parts (0 day, 1 month, 2 year) by <paramref name="step"/>.</summary>
    public void AdjustDate(int part, int step)
    {
        Date = part switch
        {
            0 => Date.AddDays(step),
            1 => Date.AddMonths(step),
            _ => Date.AddYears(step),
        };
    }

    /// <summary>Presses a button: closes the dialog and reports the choice once.</summary>
    public void Answer(int button)
    {
        if (IsAnswered) return;
        if (button < 0 || button >= Buttons.Count) throw new ArgumentOutOfRangeException(nameof(button));
        IsAnswered = true;
        PlatformOverlay.RemoveDialog(this);
        onAnswer(this, button);
    }
}
