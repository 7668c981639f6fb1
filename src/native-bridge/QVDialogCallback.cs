namespace BriskoGames;

/// <summary>Receives the plugin's alert-dialog clicks ("com.Quarvel.AndroidNative.QVDialogCallback").</summary>
public class QVDialogCallback : AndroidJavaProxy
{
    private readonly Action? OnPositive;
    private readonly Action? OnNegative;

    public QVDialogCallback(Action? OnPositive, Action? OnNegative) : base("com.Quarvel.AndroidNative.QVDialogCallback")
    {
        this.OnPositive = OnPositive;
        this.OnNegative = OnNegative;
    }

    public void onPositiveButtonClick() => OnPositive?.Invoke();

    public void onNegativeButtonClick() => OnNegative?.Invoke();
}
