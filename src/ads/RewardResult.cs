namespace BriskoGames;

/// <summary>Outcome of a show. <c>UserCancelled</c> is part of the contract but never produced.</summary>
public enum RewardResult
{
    Success = 0,
    Declined = 1,
    Faild = 2,
    Error = 3,
    UserCancelled = 4,
}
