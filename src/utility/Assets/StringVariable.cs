namespace BriskoGames;

/// <summary>One shared, editable text that several scene objects refer to.</summary>
public class StringVariable : ScriptableObject
{
    /// <summary>The shared text, empty by default; a change is seen at once by every holder of this asset.</summary>
    public string Value = "";
}
