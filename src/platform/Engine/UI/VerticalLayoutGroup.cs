namespace Engine;

/// <summary>Stacks its children from top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Collects the children and takes the widest child's width (plus padding).</summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, true);
    }

    /// <summary>Sums the children's heights (plus spacing and padding).</summary>
    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);

    /// <summary>Places each child horizontally by <see cref="LayoutGroup.childAlignment"/>, stretched to the group's width if it controls widths and expands.</summary>
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);

    /// <summary>Places the children top to bottom, each its share of the height.</summary>
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);
}
