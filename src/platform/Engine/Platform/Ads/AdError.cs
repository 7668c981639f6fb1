namespace Engine;

/// <summary>Why a load or a show failed.</summary>
public sealed class AdError
{
    /// <summary>The request could not be made: the ad unit id is empty.</summary>
    public const int InvalidRequest = 1;
    /// <summary>No connection: the game runs offline (<see cref="Application.isOnline"/> is false).</summary>
    public const int NetworkError = 2;
    /// <summary>The network answered without an ad (decided by <see cref="AdNetworkSettings.FillRate"/>); try again later.</summary>
    public const int NoFill = 3;
    /// <summary>The full-screen ad cannot be shown: it was shown already, destroyed, or expired.</summary>
    public const int AdNotReady = 4;
    /// <summary>Another full-screen ad is on screen.</summary>
    public const int AlreadyShowing = 5;

    /// <summary>An error with one of the codes above and a message for the log.</summary>
    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    /// <summary>One of the constants of this class (<see cref="NoFill"/>, …): branch on it, not on the message.</summary>
    public int Code { get; }

    /// <summary>A short English text for the log, e.g. "No fill.".</summary>
    public string Message { get; }

    /// <summary>The code and message, for the log.</summary>
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
