/// <summary>Aligns or evenly spreads a set of objects along the x or y axis of the world.</summary>
public static class OrvikAlignUtility
{
    private const string NeedTwo = "You have to select more than 1 object.";

    /// <summary>Moves the objects' world x to line them up (<see cref="AlignHorizontal"/>); y and z are kept, null entries skipped. <see cref="AlignHorizontal.Average"/> with fewer than two objects logs "You have to select more than 1 object." and moves nothing.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="elements"/> is null.</exception>
    public static void SetHorizontalAlign(IEnumerable<Transform> elements, AlignHorizontal align)
    {
        var list = Collect(elements);
        switch (align)
        {
            case AlignHorizontal.Left: SetAll(list, 0, Min(list, 0)); break;
            case AlignHorizontal.Center: SetAll(list, 0, (Min(list, 0) + Max(list, 0)) / 2f); break;
            case AlignHorizontal.Right: SetAll(list, 0, Max(list, 0)); break;
            case AlignHorizontal.Average: Spread(list, 0); break;
        }
    }

    /// <summary>Moves the objects' world y to line them up (<see cref="AlignVertical"/>); x and z are kept, null entries skipped. <see cref="AlignVertical.Average"/> with fewer than two objects logs an error and moves nothing.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="elements"/> is null.</exception>
    public static void SetVerticalAlign(IEnumerable<Transform> elements, AlignVertical align)
    {
        var list = Collect(elements);
        switch (align)
        {
            case AlignVertical.Top: SetAll(list, 1, Max(list, 1)); break;
            case AlignVertical.Center: SetAll(list, 1, (Min(list, 1) + Max(list, 1)) / 2f); break;
            case AlignVertical.Bottom: SetAll(list, 1, Min(list, 1)); break;
            case AlignVertical.Average: Spread(list, 1); break;
        }
    }

    private static List<Transform> Collect(IEnumerable<Transform> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        var list = new List<Transform>();
        foreach (var t in elements)
        {
            if (t != null) list.Add(t);
        }
        return list;
    }

    /// <summary>Sorts by the axis, then places the i-th of n at min + (max - min) * i / (n - 1).</summary>
    private static void Spread(List<Transform> list, int axis)
    {
        if (list.Count < 2)
        {
            Debug.LogError(NeedTwo);
            return;
        }
        var min = Min(list, axis);
        var max = Max(list, axis);
        var sorted = list.OrderBy(t => Get(t.position, axis)).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var f = Math.Clamp(i / (float)(sorted.Count - 1), 0f, 1f);
            Set(sorted[i], axis, min + (max - min) * f);
        }
    }

    private static void SetAll(List<Transform> list, int axis, float value)
    {
        foreach (var t in list) Set(t, axis, value);
    }

    private static float Min(List<Transform> list, int axis) => list.Count == 0 ? 0f : list.Min(t => Get(t.position, axis));

    private static float Max(List<Transform> list, int axis) => list.Count == 0 ? 0f : list.Max(t => Get(t.position, axis));

    private static float Get(Vector3 p, int axis) => axis == 0 ? p.X : p.Y;

    private static void Set(Transform t, int axis, float value)
    {
        var p = t.position;
        if (axis == 0) p.X = value;
        else p.Y = value;
        t.position = p;
    }
}
