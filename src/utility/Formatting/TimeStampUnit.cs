namespace BriskoGames;

/// <summary>The unit <see cref="TimeStampHelper.GetRoughTimeStamp"/> counts in.</summary>
public enum TimeStampUnit
{
    /// <summary>Whole seconds.</summary>
    Second = 0,
    /// <summary>Whole minutes.</summary>
    Minute = 1,
    /// <summary>Whole hours.</summary>
    Hour = 2,
    /// <summary>Whole days.</summary>
    Day = 3,
}
