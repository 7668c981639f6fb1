namespace BriskoGames;

/// <summary>The UI event on which a <see cref="SimpleSFXPlayer"/> module sounds.</summary>
public enum PlayTiming
{
    /// <summary>When the object becomes enabled (not on the very first frame unless the player is set to play on awake).</summary>
    OnEnable = 0,
    /// <summary>When the object becomes disabled.</summary>
    OnDisable = 1,
    /// <summary>When the pointer moves onto the object.</summary>
    OnHoverEnter = 2,
    /// <summary>When the pointer leaves the object.</summary>
    OnHoverExit = 3,
    /// <summary>When a press on the object is released.</summary>
    OnClickUp = 4,
    /// <summary>When the object is pressed.</summary>
    OnClickDown = 5,
    /// <summary>When the scroll wheel turns over the object.</summary>
    OnScroll = 6,

    /// <summary>Matched by no event: a module kept in the list but silenced.</summary>
    DontPlay = 7,
}
