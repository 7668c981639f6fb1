namespace BriskoGames;

/// <summary>Outcome of a show. <c>UserCancelled</c> is part of the contract but never produced.</summary>
public enum RewardResult
{
    /// <summary>The ad was shown to the end (interstitial) or the reward was earned (rewarded).</summary>
    Success = 0,
    /// <summary>The player closed a rewarded ad before earning the reward.</summary>
    Declined = 1,
    /// <summary>No ad could be shown: offline, no provider, nothing loaded in time, or the show failed (the name keeps its original spelling).</summary>
    Faild = 2,
    /// <summary>A provider's routine ended without a result of its own (kept for providers that report it).</summary>
    Error = 3,
    /// <summary>Part of the contract for providers that report a cancel; no flow here produces it.</summary>
    UserCancelled = 4,
}
