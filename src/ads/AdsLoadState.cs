namespace BriskoGames;

public enum AdsLoadState
{
    Loading = 0,
    Loaded = 1,
    Failed = 2,
    Rewarded = 3,
    RewardSuccess = 4,
    Declined = 5,
    Exception = 6,
    Complete = 7,
}
