namespace Engine;

/// <summary>A content file is missing, malformed or holds a value out of range; names the file and the field.</summary>
public sealed class ContentException : Exception
{
    /// <summary>A fault in <paramref name="file"/> at <paramref name="field"/>; the message reads "FILE: FIELD: PROBLEM".</summary>
    /// <param name="file">The file as the game names it (content-relative), or a resource name.</param>
    /// <param name="field">The field path, e.g. "stages[2].speed", or "(file)", "(root)", "(syntax)" for the file as a whole.</param>
    /// <param name="problem">What is wrong, e.g. "must be a number".</param>
    /// <param name="inner">The exception that revealed the fault, if any.</param>
    public ContentException(string file, string field, string problem, Exception? inner = null)
        : base($"{file}: {field}: {problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file the fault is in.</summary>
    public string File { get; }

    /// <summary>The field path of the fault.</summary>
    public string Field { get; }

    /// <summary>What is wrong with the field.</summary>
    public string Problem { get; }
}
