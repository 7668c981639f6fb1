namespace BriskoGames.Vistelle;

/// <summary>Where and how an element is placed on a page.</summary>
[Serializable]
public class ViewElementTransform
{
    /// <summary>A parent given as an object (editor-side); the page flow places by <see cref="parentPath"/>.</summary>
    public Transform? parent;

    /// <summary>Path below the page controller's transform of the parent to use; empty = the page root.</summary>
    public string? parentPath;

    /// <summary>The rectangle values to apply.</summary>
    public VistelleRectTransformData rectTransformData = new();
    /// <summary>Which of the rectangle values are applied; all by default.</summary>
    public ViewElement.RectTransformFlag rectTransformFlag = ViewElement.RectTransformFlag.All;
}
