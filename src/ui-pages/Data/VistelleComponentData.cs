namespace BriskoGames.Vistelle;

/// <summary>Addresses one component inside an element instance.</summary>
[Serializable]
public class VistelleComponentData
{
    /// <summary>Path below the element's root; empty = the root.</summary>
    public string targetTransformPath = string.Empty;

    /// <summary>The component's type name (its short or full name) on the object at <see cref="targetTransformPath"/>.</summary>
    public string targetComponentType = string.Empty;
    /// <summary>The component's property or field to act on.</summary>
    public string targetPropertyName = string.Empty;
}
