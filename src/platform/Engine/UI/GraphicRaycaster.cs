namespace Engine;

/// <summary>
/// Lets the pointer hit the graphics of its canvas (and of nested canvases that have no raycaster of their own).
/// Hits are ordered as drawn: higher sorting order first, then later in the hierarchy first.
/// </summary>
public class GraphicRaycaster : MonoBehaviour
{
    private static List<GraphicRaycaster> enabledRaycasters => EngineRuntime.Current.raycasters;

    /// <summary>When true, graphics facing away from the screen are not hit.</summary>
    public bool ignoreReversedGraphics = true;

    /// <summary>Every enabled raycaster on an active object in the running engine.</summary>
    public static IReadOnlyList<GraphicRaycaster> allRaycasters => enabledRaycasters;

    /// <summary>The canvas on this object, or the nearest enabled one above it.</summary>
    public Canvas? canvas => GetComponent<Canvas>() ?? Canvas.FindFor(transform);

    internal override void EngineEnable() => enabledRaycasters.Add(this);

    internal override void EngineDisable() => enabledRaycasters.Remove(this);

    /// <summary>The raycaster that serves a graphic: the one on its nearest canvas that has one.</summary>
    internal static GraphicRaycaster? For(Graphic g)
    {
        for (var t = g.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is not { } c || !c.isActiveAndEnabled) continue;
            var r = t.gameObject.GetComponent<GraphicRaycaster>();
            if (r is not null && r.isActiveAndEnabled) return r;
        }
        return null;
    }

    /// <summary>Adds this raycaster's hits under <paramref name="screenPosition"/>, top-most first.</summary>
    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        var order = UiDrawOrder.Current();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var entry = order[i];
            var g = entry.graphic;
            if (!g.raycastTarget || !GraphicRegistry.IsRegistered(g)) continue;
            if (For(g) != this) continue;
            if (!g.Raycast(screenPosition)) continue;
            results.Add(new RaycastResult(g.gameObject, g, this, entry.sortingOrder, i, screenPosition));
        }
    }
}
