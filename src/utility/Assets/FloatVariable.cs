namespace BriskoGames;

/// <summary>One shared, editable float that several scene objects refer to.</summary>
public class FloatVariable : ScriptableObject
{
    /// <summary>The shared value; a change is seen at once by every holder of this asset (a copy made by Instantiate is a value of its own).</summary>
    public float Value;
}
