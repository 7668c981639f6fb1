namespace Engine;

/// <summary>Drives rect transforms during a layout rebuild: widths first, then heights.</summary>
public interface ILayoutController
{
    /// <summary>Sets the widths and x positions of the rects this controller drives; called by the layout rebuild, parents before children.</summary>
    void SetLayoutHorizontal();

    /// <summary>Sets the heights and y positions of the rects this controller drives; called after every horizontal pass of the rebuild.</summary>
    void SetLayoutVertical();
}
