namespace BriskoGames.Vistelle;

/// <summary>The parts of one page root object.</summary>
public sealed class PageRootWrapper
{
    public PageRootWrapper(RectTransform rectTransform, Canvas canvas, GraphicRaycaster raycaster, SafePadding safePadding)
    {
        this.rectTransform = rectTransform;
        this.canvas = canvas;
        this.raycaster = raycaster;
        this.safePadding = safePadding;
    }

    public RectTransform rectTransform { get; }

    public Canvas canvas { get; }

    public GraphicRaycaster raycaster { get; }

    public SafePadding safePadding { get; }
}
