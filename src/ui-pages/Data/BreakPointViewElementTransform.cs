namespace BriskoGames.Vistelle;

/// <summary>A placement used while the named layout break point is active.</summary>
[Serializable]
public class BreakPointViewElementTransform
{
    public string breakPointName = string.Empty;
    public ViewElementTransform transformData = new();
}
