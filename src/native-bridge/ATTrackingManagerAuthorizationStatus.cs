namespace BriskoGames;

/// <summary>The answers a tracking-authorization request can report (<see cref="QV_APIController.RequestIDFA"/>); values as the phone platform numbers them.</summary>
public enum ATTrackingManagerAuthorizationStatus
{
    /// <summary>The player has not been asked yet.</summary>
    ATTrackingManagerAuthorizationStatusNotDetermined = 0,
    /// <summary>Tracking is blocked by device policy; the player cannot change it.</summary>
    ATTrackingManagerAuthorizationStatusRestricted = 1,
    /// <summary>The player said no.</summary>
    ATTrackingManagerAuthorizationStatusDenied = 2,
    /// <summary>The player allowed tracking.</summary>
    ATTrackingManagerAuthorizationStatusAuthorized = 3,
}
