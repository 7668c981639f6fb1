namespace Engine;

/// <summary>
/// The data folder's lock file cannot be used and cannot be moved out of the way (another user's file or folder in
/// a folder only its owner may change): the run cannot know whether another copy plays there, so it must not
/// start. The message names the file and what to do.
/// </summary>
public sealed class DataFolderLockException : IOException
{
    /// <summary>A lock file at <paramref name="path"/> that cannot be used; <paramref name="message"/> is the sentence shown to the player.</summary>
    public DataFolderLockException(string path, string message) : base(message) => Path = path;

    /// <summary>The lock file's path.</summary>
    public string Path { get; }
}
