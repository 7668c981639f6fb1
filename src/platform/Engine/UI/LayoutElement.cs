namespace Engine;

/// <summary>Overrides the sizes a layout group sees for its object; -1 leaves a value to the other components.</summary>
public class LayoutElement : MonoBehaviour, ILayoutElement
{
    public bool ignoreLayout;
    [SerializeField] private float minWidthValue = -1f;
    [SerializeField] private float minHeightValue = -1f;
    [SerializeField] private float preferredWidthValue = -1f;
    [SerializeField] private float preferredHeightValue = -1f;
    [SerializeField] private float flexibleWidthValue = -1f;
    [SerializeField] private float flexibleHeightValue = -1f;
    [SerializeField] private int layoutPriorityValue = 1;

    public float minWidth { get => minWidthValue; set => Set(ref minWidthValue, value); }
    public float minHeight { get => minHeightValue; set => Set(ref minHeightValue, value); }
    public float preferredWidth { get => preferredWidthValue; set => Set(ref preferredWidthValue, value); }
    public float preferredHeight { get => preferredHeightValue; set => Set(ref preferredHeightValue, value); }
    public float flexibleWidth { get => flexibleWidthValue; set => Set(ref flexibleWidthValue, value); }
    public float flexibleHeight { get => flexibleHeightValue; set => Set(ref flexibleHeightValue, value); }
    public int layoutPriority { get => layoutPriorityValue; set => layoutPriorityValue = value; }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
