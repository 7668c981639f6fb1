namespace TestSupport;

/// <summary>Folders of the repository, found from the test binaries upwards.</summary>
public static class RepoPaths
{
    private static readonly Lazy<string> root = new(FindRoot);

    /// <summary>The folder that holds the solution file.</summary>
    public static string Root => root.Value;

    /// <summary>The repository's content folder, the one the game ships.</summary>
    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Buzzcut.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
