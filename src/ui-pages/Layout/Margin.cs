namespace BriskoGames.Vistelle;

/// <summary>Fixed margins of an element's rect and which of them to enforce.</summary>
[Serializable]
public class Margin
{
    /// <summary>Whether <see cref="top"/> is enforced.</summary>
    public bool modifyTop = true;
    /// <summary>Distance from the top edge of the parent to the element's top edge, in canvas units.</summary>
    public float top;
    /// <summary>Whether <see cref="bottom"/> is enforced.</summary>
    public bool modifyBottom = true;
    /// <summary>Distance from the bottom edge of the parent to the element's bottom edge.</summary>
    public float bottom;
    /// <summary>Whether <see cref="right"/> is enforced.</summary>
    public bool modifyRight = true;
    /// <summary>Distance from the right edge of the parent to the element's right edge.</summary>
    public float right;
    /// <summary>Whether <see cref="left"/> is enforced.</summary>
    public bool modifyLeft = true;
    /// <summary>Distance from the left edge of the parent to the element's left edge.</summary>
    public float left;
}
