namespace Engine;

/// <summary>Reads the combined layout sizes of a rect from its enabled layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>The minimum width (<paramref name="axis"/> 0) or height (1) of <paramref name="rt"/>, in canvas units.</summary>
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);

    /// <summary>The preferred width (<paramref name="axis"/> 0) or height (1), never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);

    /// <summary>The flexible width (<paramref name="axis"/> 0) or height (1).</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    /// <summary>The minimum width from the rect's layout elements (0 when none has one).</summary>
    public static float GetMinWidth(RectTransform rt) => Get(rt, e => e.minWidth, 0f);

    /// <summary>The minimum height from the rect's layout elements (0 when none has one).</summary>
    public static float GetMinHeight(RectTransform rt) => Get(rt, e => e.minHeight, 0f);

    /// <summary>The preferred width from the rect's layout elements, never below the minimum width.</summary>
    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetMinWidth(rt), Get(rt, e => e.preferredWidth, 0f));

    /// <summary>The preferred height from the rect's layout elements, never below the minimum height.</summary>
    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetMinHeight(rt), Get(rt, e => e.preferredHeight, 0f));

    /// <summary>The flexible width from the rect's layout elements (0 when none has one).</summary>
    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, e => e.flexibleWidth, 0f);

    /// <summary>The flexible height from the rect's layout elements (0 when none has one).</summary>
    public static float GetFlexibleHeight(RectTransform rt) => Get(rt, e => e.flexibleHeight, 0f);

    /// <summary>The largest non-negative value among the elements of the highest priority that have one.</summary>
    public static float Get(RectTransform rt, Func<ILayoutElement, float> property, float defaultValue)
    {
        var best = defaultValue;
        var bestPriority = int.MinValue;
        foreach (var e in rt.GetComponents<ILayoutElement>())
        {
            if (e is Behaviour b && !b.isActiveAndEnabled) continue;
            if (e is LayoutElement { ignoreLayout: true }) continue;
            var v = property(e);
            if (v < 0f) continue;
            if (e.layoutPriority > bestPriority)
            {
                best = v;
                bestPriority = e.layoutPriority;
            }
            else if (e.layoutPriority == bestPriority && v > best)
            {
                best = v;
            }
        }
        return best;
    }
}
