namespace BriskoGames.Vistelle;

/// <summary>The parts of one page root object.</summary>
public sealed class PageRootWrapper
{
    /// <summary>Groups the parts of a page root made by <see cref="VistelleUtilitys.CreatePageTransform"/>.</summary>
    public PageRootWrapper(RectTransform rectTransform, Canvas canvas, GraphicRaycaster raycaster, SafePadding safePadding)
    {
        this.rectTransform = rectTransform;
        this.canvas = canvas;
        this.raycaster = raycaster;
        this.safePadding = safePadding;
    }

    /// <summary>The page root's rectangle, stretched over the UI root.</summary>
    public RectTransform rectTransform { get; }

    /// <summary>The page root's own canvas, sorted by the page's canvas sort order.</summary>
    public Canvas canvas { get; }

    /// <summary>The raycaster that lets the page's elements receive pointer events.</summary>
    public GraphicRaycaster raycaster { get; }

    /// <summary>The component that keeps the page inside the screen's safe area.</summary>
    public SafePadding safePadding { get; }
}
