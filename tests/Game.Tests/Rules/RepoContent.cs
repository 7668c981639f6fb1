namespace Game.Tests.Rules;

/// <summary>The repository's content folder (animations and the other shared files the scene reads).</summary>
public static class RepoContent
{
    public static readonly string Path = Find();

    private static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var c = System.IO.Path.Combine(d.FullName, "content");
            if (File.Exists(System.IO.Path.Combine(c, GameContent.StagesFile))) return c;
        }
        throw new DirectoryNotFoundException("content folder not found above the test binaries");
    }
}
