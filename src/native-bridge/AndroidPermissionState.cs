namespace BriskoGames;

/// <summary>A permission's state as <see cref="QV_APIController.CheckPermissionState"/> returns it (cast from its int).</summary>
public enum AndroidPermissionState
{
    /// <summary>Granted: the feature may be used.</summary>
    PERMISSION_GRANTED = 0,
    /// <summary>Denied this time; asking again shows the request again.</summary>
    PERMISSION_DENIED = 1,
    /// <summary>Denied for good ("don't ask again"): a new request shows nothing; only the device settings can grant it.</summary>
    PERMISSION_DENIED_NEVER_ASK = 2,
}
