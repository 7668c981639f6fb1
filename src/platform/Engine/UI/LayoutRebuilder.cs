using System.Diagnostics;

namespace Engine;

/// <summary>
/// Rebuilds UI layouts: sizes are gathered bottom-up and applied top-down, widths before heights. Marked layouts
/// are rebuilt once per frame by the UI system before drawing; a forced rebuild runs at once.
/// </summary>
public static class LayoutRebuilder
{
    private static List<RectTransform> pending => EngineRuntime.Current.layoutRebuild.pending;
    private static readonly List<RectTransform> batch = new();
    private static readonly Action<ILayoutElement> calculateHorizontal = static e => e.CalculateLayoutInputHorizontal();
    private static readonly Action<ILayoutController> setHorizontal = static c => c.SetLayoutHorizontal();
    private static readonly Action<ILayoutElement> calculateVertical = static e => e.CalculateLayoutInputVertical();
    private static readonly Action<ILayoutController> setVertical = static c => c.SetLayoutVertical();

    /// <summary>True while a rebuild runs; changes it makes to rects do not mark new rebuilds.</summary>
    public static bool IsRebuilding => EngineRuntime.Current.layoutRebuild.depth > 0;

    /// <summary>Queues the layout that <paramref name="rect"/> belongs to for the next rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || !Object.IsAlive(rect)) return;
        var root = FindLayoutRoot(rect);
        if (root is null || pending.Contains(root)) return;
        pending.Add(root);
    }

    /// <summary>Rebuilds the layout of <paramref name="layoutRoot"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null || !Object.IsAlive(layoutRoot)) return;
        var start = Stopwatch.GetTimestamp();
        EngineRuntime.Current.layoutRebuild.depth++;
        try
        {
            Calculate(layoutRoot, calculateHorizontal);
            Control(layoutRoot, setHorizontal);
            Calculate(layoutRoot, calculateVertical);
            Control(layoutRoot, setVertical);
        }
        finally
        {
            EngineRuntime.Current.layoutRebuild.depth--;
        }
        pending.Remove(layoutRoot);
        if (!UiSystem.InPhase) EngineLoop.AddUiTicks(Stopwatch.GetTimestamp() - start);
    }

    /// <summary>Rebuilds every queued layout (the UI system calls this each frame).</summary>
    public static void RebuildPending()
    {
        for (var guard = 0; pending.Count > 0 && guard < 8; guard++)
        {
            batch.Clear();
            batch.AddRange(pending);
            pending.Clear();
            for (var i = 0; i < batch.Count; i++)
            {
                var rt = batch[i];
                if (Object.IsAlive(rt) && rt.gameObject.activeInHierarchy) ForceRebuildLayoutImmediate(rt);
            }
            batch.Clear();
        }
    }

    /// <summary>The highest rect above (or at) <paramref name="rect"/> in an unbroken chain of layout groups; null if no layout controls it.</summary>
    private static RectTransform? FindLayoutRoot(RectTransform rect)
    {
        RectTransform? root = HasController(rect) ? rect : null;
        var t = rect;
        while (t.parent is RectTransform p && HasGroup(p))
        {
            root = p;
            t = p;
        }
        return root;
    }

    private static bool HasController(RectTransform rt)
    {
        var components = rt.gameObject.ComponentsView;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController c && (c is not Behaviour b || b.isActiveAndEnabled)) return true;
        }
        return false;
    }

    private static bool HasGroup(RectTransform rt)
    {
        var components = rt.gameObject.ComponentsView;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup c && (c is not Behaviour b || b.isActiveAndEnabled)) return true;
        }
        return false;
    }

    private static void Calculate(RectTransform rt, Action<ILayoutElement> action)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child) Calculate(child, action);
        }
        var components = rt.gameObject.ComponentsView;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || e is Behaviour b && !b.isActiveAndEnabled) continue;
            action(e);
        }
    }

    private static void Control(RectTransform rt, Action<ILayoutController> action)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var components = rt.gameObject.ComponentsView;
        // The object's own size comes first, then the placement of its children.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController c and ILayoutSelfController && (c is not Behaviour b || b.isActiveAndEnabled)) action(c);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController c and not ILayoutSelfController && (c is not Behaviour b || b.isActiveAndEnabled)) action(c);
        }
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child) Control(child, action);
        }
    }

    /// <summary>One run's layouts waiting for a rebuild, and how deep the running rebuilds are nested.</summary>
    internal sealed class State
    {
        internal readonly List<RectTransform> pending = new();
        internal int depth;
    }
}
