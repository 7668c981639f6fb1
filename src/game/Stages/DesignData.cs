/// <summary>Tuning values of the game.</summary>
public sealed class DesignData : ScriptableObject
{
    /// <summary>Forward speed of the player's tool, units per second.</summary>
    public float moveSpeed = 6f;
}
