namespace BriskoGames.Vistelle;

/// <summary>Every message of the page framework goes through here, so its lines carry one recognisable tag.</summary>
public static class VistelleLog
{
    /// <summary>The tag every line of the page framework starts with, in rich-text markup; the console shows it as "[Vistelle]" (the markup stripped). To match a logged line, look for "[Vistelle]" in it rather than at its start.</summary>
    public const string Prefix = "<color=darkblue><b>[Vistelle]</b></color> ";

    /// <summary>Logs <paramref name="message"/> as information with the tag, pointing at <paramref name="context"/>.</summary>
    public static void Log(object? message, Object? context) => Debug.Log(Prefix + Text(message), context);

    /// <summary>Logs <paramref name="message"/> as a warning with the tag.</summary>
    public static void LogWarning(object? message, Object? context) => Debug.LogWarning(Prefix + Text(message), context);

    /// <summary>Logs <paramref name="message"/> as an error with the tag. Tests that fail on logged errors see these.</summary>
    public static void LogError(object? message, Object? context) => Debug.LogError(Prefix + Text(message), context);

    /// <summary>Logs <paramref name="message"/> as information with the tag.</summary>
    public static void Log(object? message) => Log(message, null);

    /// <summary>Logs <paramref name="message"/> as a warning with the tag.</summary>
    public static void LogWarning(object? message) => LogWarning(message, null);

    /// <summary>Logs <paramref name="message"/> as an error with the tag.</summary>
    public static void LogError(object? message) => LogError(message, null);

    private static string Text(object? message) => message?.ToString() ?? string.Empty;
}
