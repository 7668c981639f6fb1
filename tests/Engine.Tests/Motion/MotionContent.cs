namespace Engine.Tests.Motion;

public static class MotionContent
{
    /// <summary>The repository's content folder, found from the test binaries upwards.</summary>
    public static string Path
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Buzzcut.slnx"))) return System.IO.Path.Combine(dir.FullName, "content");
            }
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    /// <summary>A host stepping 0.1 s frames, so tween times land on whole frames.</summary>
    public static HeadlessHost Host(string? contentPath = null) =>
        new(new HeadlessOptions { FixedDelta = 0.1f, ContentPath = contentPath ?? Path });
}
