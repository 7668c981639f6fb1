namespace Game.Tests.Screens;

/// <summary>
/// A headless host on the repository's content, whatever folder an earlier test pointed the engine at, with the
/// game's name and ids as the executable hands them over.
/// </summary>
internal static class ScreenHost
{
    public static readonly string Content = RepoPaths.Content;

    public static HeadlessHost Create(float fixedDelta = 1f / 60f) =>
        new(new HeadlessOptions
        {
            Width = 540,
            Height = 960,
            FixedDelta = fixedDelta,
            ContentPath = Content,
            ProductName = Buzzcut.GameHost.ProductName,
            Identifier = Buzzcut.GameHost.Identifier,
        });
}
