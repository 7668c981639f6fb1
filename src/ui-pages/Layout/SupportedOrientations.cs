namespace BriskoGames.Vistelle;

/// <summary>Whether a padding has one set of edges or one per orientation; kept with <see cref="SafePadding"/>, which uses one set.</summary>
public enum SupportedOrientations
{
    /// <summary>One set of edges for every orientation.</summary>
    Single = 0,
    /// <summary>One set for portrait and one for landscape.</summary>
    Dual = 1,
}
