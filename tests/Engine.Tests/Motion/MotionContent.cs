namespace Engine.Tests.Motion;

public static class MotionContent
{
    /// <summary>The repository's content folder.</summary>
    public static string Path => RepoPaths.Content;

    /// <summary>A host stepping 0.1 s frames, so tween times land on whole frames.</summary>
    public static HeadlessHost Host(string? contentPath = null) =>
        new(new HeadlessOptions { FixedDelta = 0.1f, ContentPath = contentPath ?? Path });
}
