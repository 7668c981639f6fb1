namespace Engine;

/// <summary>Reads the combined layout sizes of a rect from its enabled layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => axis == 0 ? GetMinWidth(rt) : GetMinHeight(rt);

    public static float GetPreferredSize(RectTransform rt, int axis) => axis == 0 ? GetPreferredWidth(rt) : GetPreferredHeight(rt);

    public static float GetFlexibleSize(RectTransform rt, int axis) => axis == 0 ? GetFlexibleWidth(rt) : GetFlexibleHeight(rt);

    public static float GetMinWidth(RectTransform rt) => Get(rt, e => e.minWidth, 0f);

    public static float GetMinHeight(RectTransform rt) => Get(rt, e => e.minHeight, 0f);

    public static float GetPreferredWidth(RectTransform rt) => MathF.Max(GetMinWidth(rt), Get(rt, e => e.preferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rt) => MathF.Max(GetMinHeight(rt), Get(rt, e => e.preferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rt) => Get(rt, e => e.flexibleWidth, 0f);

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
