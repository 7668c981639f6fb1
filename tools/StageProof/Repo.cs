namespace StageProof;

/// <summary>The repository the tool runs in: the nearest folder above the working directory (or the tool) with the solution.</summary>
public static class Repo
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Buzzcut.slnx"))) return d.FullName;
            }
        }
        return Environment.CurrentDirectory;
    }
}
