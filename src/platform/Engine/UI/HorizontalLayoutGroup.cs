namespace Engine;

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Collects the children and sums their widths (plus spacing and padding).</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, false);
    }

    /// <summary>Takes the tallest child's height (plus padding).</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);

    /// <summary>Places the children left to right, each its share of the width.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);

    /// <summary>Places each child vertically by <see cref="LayoutGroup.childAlignment"/>, stretched to the group's height if it controls heights and expands.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);
}
