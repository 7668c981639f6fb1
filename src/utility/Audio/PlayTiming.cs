namespace BriskoGames;

/// <summary>The UI event on which a <see cref="SimpleSFXPlayer"/> module sounds.</summary>
public enum PlayTiming
{
    OnEnable = 0,
    OnDisable = 1,
    OnHoverEnter = 2,
    OnHoverExit = 3,
    OnClickUp = 4,
    OnClickDown = 5,
    OnScroll = 6,

    /// <summary>Matched by no event: a module kept in the list but silenced.</summary>
    DontPlay = 7,
}
