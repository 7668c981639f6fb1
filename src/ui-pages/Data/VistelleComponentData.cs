namespace BriskoGames.Vistelle;

/// <summary>Addresses one component inside an element instance.</summary>
[Serializable]
public class VistelleComponentData
{
    /// <summary>Path below the element's root; empty = the root.</summary>
    public string targetTransformPath = string.Empty;

    public string targetComponentType = string.Empty;
    public string targetPropertyName = string.Empty;
}
