namespace Engine;

/// <summary>Padding on the four sides of a rect, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    /// <summary>Padding on the left, in canvas units.</summary>
    public int left;
    /// <summary>Padding on the right, in canvas units.</summary>
    public int right;
    /// <summary>Padding at the top, in canvas units.</summary>
    public int top;
    /// <summary>Padding at the bottom, in canvas units.</summary>
    public int bottom;

    /// <summary>No padding on any side.</summary>
    public RectOffset()
    {
    }

    /// <summary>Padding of the given sizes; note the order: left, right, top, bottom.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary><see cref="left"/> plus <see cref="right"/>.</summary>
    public int horizontal => left + right;

    /// <summary><see cref="top"/> plus <see cref="bottom"/>.</summary>
    public int vertical => top + bottom;
}
