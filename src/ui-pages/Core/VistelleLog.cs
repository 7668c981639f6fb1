namespace BriskoGames.Vistelle;

/// <summary>Every message of the page framework goes through here, so its lines carry one recognisable tag.</summary>
public static class VistelleLog
{
    public const string Prefix = "<color=darkblue><b>[Vistelle]</b></color> ";

    public static void Log(object? message, Object? context) => Debug.Log(Prefix + Text(message), context);

    public static void LogWarning(object? message, Object? context) => Debug.LogWarning(Prefix + Text(message), context);

    public static void LogError(object? message, Object? context) => Debug.LogError(Prefix + Text(message), context);

    public static void Log(object? message) => Log(message, null);

    public static void LogWarning(object? message) => LogWarning(message, null);

    public static void LogError(object? message) => LogError(message, null);

    private static string Text(object? message) => message?.ToString() ?? string.Empty;
}
