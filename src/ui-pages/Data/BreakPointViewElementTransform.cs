namespace BriskoGames.Vistelle;

/// <summary>A placement used while the named layout break point is active.</summary>
[Serializable]
public class BreakPointViewElementTransform
{
    /// <summary>The break point's name; it must be one of the setting's <see cref="VistelleBaseSetting.userBreakPoints"/>.</summary>
    public string breakPointName = string.Empty;
    /// <summary>The placement used while that break point is on.</summary>
    public ViewElementTransform transformData = new();
}
