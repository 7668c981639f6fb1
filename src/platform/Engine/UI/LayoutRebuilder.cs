using System.Diagnostics;

namespace Engine;

/// <summary>
/// Rebuilds UI layouts: sizes are gathered bottom-up and applied top-down, widths before heights. Marked layouts
/// are rebuilt once per frame by the UI system before drawing; a forced rebuild runs at once.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> pending = new();
    private static int rebuildDepth;

    static LayoutRebuilder() => EngineLoop.OnReset(() =>
    {
        pending.Clear();
        rebuildDepth = 0;
    });

    /// <summary>True while a rebuild runs; changes it makes to rects do not mark new rebuilds.</summary>
    public static bool IsRebuilding => rebuildDepth > 0;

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
        rebuildDepth++;
        try
        {
            Calculate(layoutRoot, e => e.CalculateLayoutInputHorizontal());
            Control(layoutRoot, c => c.SetLayoutHorizontal());
            Calculate(layoutRoot, e => e.CalculateLayoutInputVertical());
            Control(layoutRoot, c => c.SetLayoutVertical());
        }
        finally
        {
            rebuildDepth--;
        }
        pending.Remove(layoutRoot);
        if (!UiSystem.InPhase) EngineLoop.AddUiTicks(Stopwatch.GetTimestamp() - start);
    }

    /// <summary>Rebuilds every queued layout (the UI system calls this each frame).</summary>
    public static void RebuildPending()
    {
        for (var guard = 0; pending.Count > 0 && guard < 8; guard++)
        {
            var batch = pending.ToArray();
            pending.Clear();
            foreach (var rt in batch)
            {
                if (Object.IsAlive(rt) && rt.gameObject.activeInHierarchy) ForceRebuildLayoutImmediate(rt);
            }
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
        foreach (var c in rt.GetComponents<ILayoutController>())
        {
            if (c is not Behaviour b || b.isActiveAndEnabled) return true;
        }
        return false;
    }

    private static bool HasGroup(RectTransform rt)
    {
        foreach (var c in rt.GetComponents<ILayoutGroup>())
        {
            if (c is not Behaviour b || b.isActiveAndEnabled) return true;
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
        foreach (var e in rt.GetComponents<ILayoutElement>())
        {
            if (e is Behaviour b && !b.isActiveAndEnabled) continue;
            action(e);
        }
    }

    private static void Control(RectTransform rt, Action<ILayoutController> action)
    {
        if (!rt.gameObject.activeInHierarchy) return;
        var controllers = rt.GetComponents<ILayoutController>();
        // The object's own size comes first, then the placement of its children.
        foreach (var c in controllers)
        {
            if (c is ILayoutSelfController && (c is not Behaviour b || b.isActiveAndEnabled)) action(c);
        }
        foreach (var c in controllers)
        {
            if (c is not ILayoutSelfController && (c is not Behaviour b || b.isActiveAndEnabled)) action(c);
        }
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child) Control(child, action);
        }
    }
}
