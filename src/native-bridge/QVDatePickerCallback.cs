namespace BriskoGames;

/// <summary>Receives the date chosen in the plugin's date picker ("com.Quarvel.AndroidNative.QVDatePickerCallback").</summary>
public class QVDatePickerCallback : AndroidJavaProxy
{
    private readonly Action<string>? OnResult;

    public QVDatePickerCallback(Action<string>? OnResult) : base("com.Quarvel.AndroidNative.QVDatePickerCallback")
    {
        this.OnResult = OnResult;
    }

    public void onResultClick(string date) => OnResult?.Invoke(date);
}
