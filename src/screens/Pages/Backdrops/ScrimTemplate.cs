using Brisko.Kit;

/// <summary>The veil the "Win" and "Lose" overlays show behind their panels, as an element template.</summary>
public static class ScrimTemplate
{
    /// <summary>
    /// The light scrim behind the result panels: a clean, even veil that takes every tap but leaves the scene
    /// (the rider's celebration, the sad face) plainly visible.
    /// </summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "Scrim");
        UiKit.Fill(root, "Veil", new Color(0.05f, 0.07f, 0.16f, 0.28f)).raycastTarget = true;
        return root;
    }
}
