namespace BriskoGames;

/// <summary>How the global time stamp advances between re-synchronisations with the system clock.</summary>
public enum RefreshTimeMethod
{
    /// <summary>Read the system clock every frame.</summary>
    SystemDateTime = 0,

    /// <summary>Add the frame time every frame.</summary>
    UnityDeltaTime = 1,
}
