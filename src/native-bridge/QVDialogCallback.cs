namespace BriskoGames;

/// <summary>Receives the plugin's alert-dialog clicks ("com.Quarvel.AndroidNative.QVDialogCallback").</summary>
public class QVDialogCallback : AndroidJavaProxy
{
    private readonly Action? OnPositive;
    private readonly Action? OnNegative;

    /// <summary>A callback for <see cref="QV_APIController.ShowAlertDialog(string, string, string, QVDialogCallback)"/>; each action runs on the main thread in the frame the player answers.</summary>
    /// <param name="OnPositive">Called when the first (positive) button is chosen; may be null.</param>
    /// <param name="OnNegative">Called when the negative button is chosen or the dialog is cancelled; may be null.</param>
    public QVDialogCallback(Action? OnPositive, Action? OnNegative) : base("com.Quarvel.AndroidNative.QVDialogCallback")
    {
        this.OnPositive = OnPositive;
        this.OnNegative = OnNegative;
    }

    /// <summary>Entry point the plugin calls by name for the positive button; runs the positive action.</summary>
    public void onPositiveButtonClick() => OnPositive?.Invoke();

    /// <summary>Entry point the plugin calls by name for the negative button (or a cancel); runs the negative action.</summary>
    public void onNegativeButtonClick() => OnNegative?.Invoke();
}
