namespace BriskoGames;

public enum AdType
{
    None = 0,
    Banner = 1,
    Reward = 2,
    Interstitial = 3,
}
