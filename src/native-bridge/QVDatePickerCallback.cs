namespace BriskoGames;

/// <summary>Receives the date chosen in the plugin's date picker ("com.Quarvel.AndroidNative.QVDatePickerCallback").</summary>
public class QVDatePickerCallback : AndroidJavaProxy
{
    private readonly Action<string>? OnResult;

    /// <summary>A callback for <see cref="QV_APIController.ShowDatePickerWithCallback"/>.</summary>
    /// <param name="OnResult">Called with the chosen date, formatted "yyyy-MM-dd", on the main thread in the frame the player confirms; a cancelled picker calls nothing. May be null.</param>
    public QVDatePickerCallback(Action<string>? OnResult) : base("com.Quarvel.AndroidNative.QVDatePickerCallback")
    {
        this.OnResult = OnResult;
    }

    /// <summary>Entry point the plugin calls by name with the chosen date ("yyyy-MM-dd"); forwards it to the callback given to the constructor.</summary>
    public void onResultClick(string date) => OnResult?.Invoke(date);
}
