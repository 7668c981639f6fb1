namespace Engine.Tests.Motion;

public static class MotionContent
{
    /// <summary>The repository's content folder.</summary>
    public static string Path => RepoPaths.Content;

    /// <summary>
    /// The page elements' controller, which the UI kit ships inside its assembly; read here from its source file,
    /// since the engine's tests stand below the kit.
    /// </summary>
    public static RuntimeAnimatorController ElementController()
    {
        var file = System.IO.Path.Combine(RepoPaths.Root, "src", "kit", "Content", "ViewElement.json");
        return AnimatorControllerLoader.Parse(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!, file, "ViewElement");
    }

    /// <summary>A host stepping 0.1 s frames, so tween times land on whole frames.</summary>
    public static HeadlessHost Host(string? contentPath = null) =>
        new(new HeadlessOptions { FixedDelta = 0.1f, ContentPath = contentPath ?? Path });
}
