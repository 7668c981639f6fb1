namespace Engine;

/// <summary>
/// Moves a damaged or misplaced entry (file, folder, FIFO, device) out of the way under a name that no earlier
/// set-aside took, so a second damaged file never overwrites the copy kept of the first. The name carries the
/// given stamp for whoever looks at the folder; a number after it keeps it unique.
/// </summary>
public static class SetAside
{
    /// <summary>Moves <paramref name="path"/> to <paramref name="path"/>.<paramref name="tag"/>-<paramref name="stamp"/>[-n] and returns the new path.</summary>
    public static string Move(string path, string tag, string stamp)
    {
        var stem = $"{path}.{tag}-{stamp}";
        for (var n = 1; ; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (Taken(aside)) continue;
            try
            {
                if (Directory.Exists(path) && !FileKind.IsLink(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (Taken(aside) && n < 10_000)
            {
                // Another copy took the name between the look and the move: try the next number.
            }
        }
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || FileKind.IsLink(path);
}
