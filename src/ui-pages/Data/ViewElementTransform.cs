namespace BriskoGames.Vistelle;

/// <summary>Where and how an element is placed on a page.</summary>
[Serializable]
public class ViewElementTransform
{
    public Transform? parent;

    /// <summary>Path below the page controller's transform of the parent to use; empty = the page root.</summary>
    public string? parentPath;

    public VistelleRectTransformData rectTransformData = new();
    public ViewElement.RectTransformFlag rectTransformFlag = ViewElement.RectTransformFlag.All;
}
