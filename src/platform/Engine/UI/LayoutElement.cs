namespace Engine;

/// <summary>Overrides the sizes a layout group sees for its object; -1 leaves a value to the other components.</summary>
public class LayoutElement : MonoBehaviour, ILayoutElement
{
    /// <summary>When true, layout groups skip this object entirely: it keeps its own rect and takes no room.</summary>
    public bool ignoreLayout;
    [SerializeField] private float minWidthValue = -1f;
    [SerializeField] private float minHeightValue = -1f;
    [SerializeField] private float preferredWidthValue = -1f;
    [SerializeField] private float preferredHeightValue = -1f;
    [SerializeField] private float flexibleWidthValue = -1f;
    [SerializeField] private float flexibleHeightValue = -1f;
    [SerializeField] private int layoutPriorityValue = 1;

    /// <summary>The minimum width in canvas units; -1 (the default) leaves it to other components.</summary>
    public float minWidth { get => minWidthValue; set => Set(ref minWidthValue, value); }
    /// <summary>The minimum height in canvas units; -1 (the default) leaves it to other components.</summary>
    public float minHeight { get => minHeightValue; set => Set(ref minHeightValue, value); }
    /// <summary>The preferred width in canvas units; -1 (the default) leaves it to other components.</summary>
    public float preferredWidth { get => preferredWidthValue; set => Set(ref preferredWidthValue, value); }
    /// <summary>The preferred height in canvas units; -1 (the default) leaves it to other components.</summary>
    public float preferredHeight { get => preferredHeightValue; set => Set(ref preferredHeightValue, value); }
    /// <summary>The share of spare width this object takes relative to its siblings; -1 (the default) leaves it to other components.</summary>
    public float flexibleWidth { get => flexibleWidthValue; set => Set(ref flexibleWidthValue, value); }
    /// <summary>The share of spare height this object takes relative to its siblings; -1 (the default) leaves it to other components.</summary>
    public float flexibleHeight { get => flexibleHeightValue; set => Set(ref flexibleHeightValue, value); }
    /// <summary>1 by default, above images, texts and groups (0), so the values set here win over theirs.</summary>
    public int layoutPriority { get => layoutPriorityValue; set => layoutPriorityValue = value; }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Nothing to compute: the values are the ones set.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the values are the ones set.</summary>
    public void CalculateLayoutInputVertical()
    {
    }
}
