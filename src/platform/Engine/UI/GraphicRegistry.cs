namespace Engine;

/// <summary>
/// The graphics that pointer hit tests consider. Graphics register when enabled and leave when disabled; a page
/// framework may also take non-target graphics out so they cost nothing in hit tests.
/// </summary>
public static class GraphicRegistry
{
    private static HashSet<Graphic> registered => EngineRuntime.Current.graphics;

    /// <summary>Makes <paramref name="graphic"/> eligible for pointer hits; graphics do this themselves when enabled. <paramref name="canvas"/> is not used.</summary>
    public static void RegisterGraphicForCanvas(Canvas? canvas, Graphic graphic) => registered.Add(graphic);

    /// <summary>Takes <paramref name="graphic"/> out of pointer hit tests (it still draws); graphics do this themselves when disabled.</summary>
    public static void UnregisterGraphicForCanvas(Canvas? canvas, Graphic graphic) => registered.Remove(graphic);

    /// <summary>True when <paramref name="graphic"/> takes part in pointer hit tests.</summary>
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
