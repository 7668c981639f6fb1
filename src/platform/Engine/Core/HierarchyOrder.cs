namespace Engine;

/// <summary>
/// Orders components as a walk of the loaded scenes would meet them: scene by scene, roots in order, depth first,
/// and on one object by component order. Compares by walking up the parents, so it allocates nothing.
/// </summary>
internal static class HierarchyOrder
{
    public static readonly Comparison<Component> Comparison = Compare;

    private static int Compare(Component a, Component b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var ga = a.gameObject;
        var gb = b.gameObject;
        if (ReferenceEquals(ga, gb)) return IndexOf(ga, a).CompareTo(IndexOf(gb, b));
        var ta = ga.transform;
        var tb = gb.transform;
        var da = Depth(ta);
        var db = Depth(tb);
        // An ancestor comes before everything below it.
        while (da > db)
        {
            ta = ta.parent!;
            da--;
            if (ReferenceEquals(ta, tb)) return 1;
        }
        while (db > da)
        {
            tb = tb.parent!;
            db--;
            if (ReferenceEquals(ta, tb)) return -1;
        }
        while (!ReferenceEquals(ta.parent, tb.parent))
        {
            ta = ta.parent!;
            tb = tb.parent!;
        }
        if (ta.parent is null)
        {
            var sa = SceneIndex(ta.gameObject);
            var sb = SceneIndex(tb.gameObject);
            if (sa != sb) return sa.CompareTo(sb);
        }
        return ta.GetSiblingIndex().CompareTo(tb.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent) d++;
        return d;
    }

    private static int IndexOf(GameObject go, Component c)
    {
        var list = go.ComponentsView;
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c)) return i;
        }
        return -1;
    }

    private static int SceneIndex(GameObject go)
    {
        var scenes = SceneManager.LoadedScenes();
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == go.scene) return i;
        }
        return scenes.Count;
    }
}
