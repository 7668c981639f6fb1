namespace Engine;

/// <summary>
/// The graphics that pointer hit tests consider. Graphics register when enabled and leave when disabled; a page
/// framework may also take non-target graphics out so they cost nothing in hit tests.
/// </summary>
public static class GraphicRegistry
{
    private static HashSet<Graphic> registered => EngineRuntime.Current.graphics;

    public static void RegisterGraphicForCanvas(Canvas? canvas, Graphic graphic) => registered.Add(graphic);

    public static void UnregisterGraphicForCanvas(Canvas? canvas, Graphic graphic) => registered.Remove(graphic);

    public static bool IsRegistered(Graphic graphic) => registered.Contains(graphic);

    /// <summary>The registered graphics whose nearest canvas is <paramref name="canvas"/>.</summary>
    public static IReadOnlyList<Graphic> GetGraphicsForCanvas(Canvas canvas)
    {
        var list = new List<Graphic>();
        foreach (var g in registered)
        {
            if (Object.IsAlive(g) && g.canvas == canvas) list.Add(g);
        }
        return list;
    }
}
