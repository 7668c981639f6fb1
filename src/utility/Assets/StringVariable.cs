namespace BriskoGames;

/// <summary>One shared, editable text that several scene objects refer to.</summary>
public class StringVariable : ScriptableObject
{
    public string Value = "";
}
