namespace BriskoGames;

/// <summary>One shared, editable integer that several scene objects refer to.</summary>
public class IntVariable : ScriptableObject
{
    public int value;
}
