namespace Engine;

/// <summary>
/// The order UI is drawn in, which is also the order hit tests respect: canvases by sorting order (ties by
/// hierarchy order), and within a canvas its graphics in hierarchy order. Nested canvases that override sorting
/// are drawn on their own; other nested canvases draw with their parent.
/// </summary>
public static class UiDrawOrder
{
    private static List<UiDrawEntry> entries => EngineRuntime.Current.uiDrawOrder.entries;
    private static List<(Canvas canvas, List<int> key)> canvases => EngineRuntime.Current.uiDrawOrder.canvases;
    private static List<List<int>> spareKeys => EngineRuntime.Current.uiDrawOrder.spareKeys;
    private static readonly Comparison<(Canvas canvas, List<int> key)> byOrderThenHierarchy = static (a, b) =>
    {
        var byOrder = a.canvas.sortingOrder.CompareTo(b.canvas.sortingOrder);
        return byOrder != 0 ? byOrder : CompareKeys(a.key, b.key);
    };

    /// <summary>Computes the order now; the list is reused by the next call.</summary>
    public static IReadOnlyList<UiDrawEntry> Current()
    {
        entries.Clear();
        // Runs several times a frame (drawing, raycasts, events): the working lists are kept and reused.
        for (var i = 0; i < canvases.Count; i++) spareKeys.Add(canvases[i].key);
        canvases.Clear();
        var all = Canvas.allCanvases;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Object.IsAlive(c) || !c.isActiveAndEnabled) continue;
            if (c.renderCanvas != c) continue;
            canvases.Add((c, HierarchyKey(c.transform)));
        }
        canvases.Sort(byOrderThenHierarchy);
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i].canvas.transform, canvases[i].canvas, true);
        return entries;
    }

    private static void Walk(Transform t, Canvas canvas, bool isRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (!isRoot)
        {
            var nested = go.GetComponent<Canvas>();
            if (nested is not null && nested.isActiveAndEnabled && nested.overrideSorting) return;
        }
        var components = go.ComponentsView;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && !g.isDestroyed && g.enabled) entries.Add(new UiDrawEntry(g, canvas, canvas.sortingOrder));
        }
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), canvas, false);
    }

    private static List<int> HierarchyKey(Transform t)
    {
        List<int> key;
        if (spareKeys.Count > 0)
        {
            key = spareKeys[^1];
            spareKeys.RemoveAt(spareKeys.Count - 1);
            key.Clear();
        }
        else
        {
            key = new List<int>();
        }
        for (var cur = t; cur is not null; cur = cur.parent) key.Add(cur.GetSiblingIndex());
        var scenes = SceneManager.LoadedScenes();
        var sceneIndex = 0;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == t.gameObject.scene) sceneIndex = i;
        }
        key.Add(sceneIndex);
        key.Reverse();
        return key;
    }

    private static int CompareKeys(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            var c = a[i].CompareTo(b[i]);
            if (c != 0) return c;
        }
        return a.Count.CompareTo(b.Count);
    }

    /// <summary>One run's working lists, kept between calls so the order is computed without garbage.</summary>
    internal sealed class State
    {
        internal readonly List<UiDrawEntry> entries = new();
        internal readonly List<(Canvas canvas, List<int> key)> canvases = new();
        internal readonly List<List<int>> spareKeys = new();
    }
}
