namespace Engine;

/// <summary>The level of a log line, from least to most serious.</summary>
public enum LogType
{
    /// <summary>Information.</summary>
    Log = 0,
    /// <summary>Something unusual that the game copes with (notices are warnings too).</summary>
    Warning = 1,
    /// <summary>Something failed.</summary>
    Error = 2,
    /// <summary>An exception was caught and logged.</summary>
    Exception = 3,
}
