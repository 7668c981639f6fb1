using Brisko.Kit;

/// <summary>The backdrop the "Result" state and the "MessageBox" overlay show behind their panels, as an element template.</summary>
public static class DimmerTemplate
{
    /// <summary>The dimmed backdrop behind a panel; it fades on its own while the panel pops, and takes every tap.</summary>
    public static RectTransform Build(Transform parent)
    {
        var root = PageParts.FullRoot(parent, "Dimmer");
        UiKit.Fill(root, "Shade", Palette.Dimmer).raycastTarget = true;
        return root;
    }
}
