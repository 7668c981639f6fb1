namespace Engine;

/// <summary>A modal dialog of the platform overlay: a title, a message, a column of buttons, and for a date picker a date to adjust.</summary>
public sealed class PlatformDialog
{
    private readonly Action<PlatformDialog, int> onAnswer;

    /// <summary>A dialog; it shows once passed to <see cref="PlatformOverlay.ShowDialog"/>.</summary>
    /// <param name="kind">What the dialog is for.</param>
    /// <param name="title">The title line (null for none).</param>
    /// <param name="message">The message text (null for none).</param>
    /// <param name="buttons">The button captions, top to bottom; at least one.</param>
    /// <param name="onAnswer">Called once with the dialog and the pressed button's index, on the main thread early in a frame (after the fixed steps, before <c>Update</c>).</param>
    /// <exception cref="ArgumentException"><paramref name="buttons"/> is empty.</exception>
    public PlatformDialog(DialogKind kind, string title, string message, IReadOnlyList<string> buttons, Action<PlatformDialog, int> onAnswer)
    {
        if (buttons.Count == 0) throw new ArgumentException("A dialog needs at least one button.", nameof(buttons));
        Kind = kind;
        Title = title ?? string.Empty;
        Message = message ?? string.Empty;
        Buttons = buttons;
        this.onAnswer = onAnswer;
    }

    /// <summary>What the dialog is for.</summary>
    public DialogKind Kind { get; }

    /// <summary>The title line.</summary>
    public string Title { get; }

    /// <summary>The message under the title.</summary>
    public string Message { get; }

    /// <summary>The button captions, top to bottom; an answer is an index into this list.</summary>
    public IReadOnlyList<string> Buttons { get; }

    /// <summary>The button that Escape presses, or -1 when the dialog cannot be dismissed.</summary>
    public int CancelButton { get; init; } = -1;

    /// <summary>The button pressed for a headless run with no scripted answer.</summary>
    public int DefaultButton { get; init; }

    /// <summary>The date a date picker shows and returns.</summary>
    public DateTime Date { get; set; }

    /// <summary>True once a button was pressed; later presses are ignored.</summary>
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
