namespace BriskoGames;

/// <summary>One shared, editable float that several scene objects refer to.</summary>
public class FloatVariable : ScriptableObject
{
    public float Value;
}
