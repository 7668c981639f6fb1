namespace BriskoGames.Vistelle;

/// <summary>A value to write to one property of one component of an element when it is shown.</summary>
[Serializable]
public class ViewElementPropertyOverrideData : VistelleComponentData
{
    /// <summary>The value to write.</summary>
    public PropertyOverride Value = new();
}
