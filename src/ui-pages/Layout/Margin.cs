namespace BriskoGames.Vistelle;

/// <summary>Fixed margins of an element's rect and which of them to enforce.</summary>
[Serializable]
public class Margin
{
    public bool modifyTop = true;
    public float top;
    public bool modifyBottom = true;
    public float bottom;
    public bool modifyRight = true;
    public float right;
    public bool modifyLeft = true;
    public float left;
}
