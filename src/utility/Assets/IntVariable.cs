namespace BriskoGames;

/// <summary>One shared, editable integer that several scene objects refer to.</summary>
public class IntVariable : ScriptableObject
{
    /// <summary>The shared value; a change is seen at once by every holder of this asset (a copy made by Instantiate is a value of its own).</summary>
    public int value;
}
