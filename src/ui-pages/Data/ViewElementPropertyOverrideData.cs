namespace BriskoGames.Vistelle;

/// <summary>A value to write to one property of one component of an element when it is shown.</summary>
[Serializable]
public class ViewElementPropertyOverrideData : VistelleComponentData
{
    public PropertyOverride Value = new();
}
