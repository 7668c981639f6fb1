namespace BriskoGames;

public enum AndroidPermissionState
{
    PERMISSION_GRANTED = 0,
    PERMISSION_DENIED = 1,
    PERMISSION_DENIED_NEVER_ASK = 2,
}
