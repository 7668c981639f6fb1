namespace BriskoGames.Ludexa;

/// <summary>
/// A data-asset lifecycle. The assets set on the application controller are templates: the controller
/// copies each at start-up and calls back the copy, so run-time changes never touch the authored asset.
/// </summary>
public abstract class ScriptableObjectLifeCycle : ScriptableObject, IApplicationLifeCycle
{
    /// <inheritdoc/>
    public abstract void Init();

    /// <summary>Does nothing unless overridden. Every frame from the end of start-up on.</summary>
    public virtual void OnApplicationUpdate()
    {
    }

    /// <summary>Does nothing unless overridden. At every lobby entry.</summary>
    public virtual void OnEnterLobby()
    {
    }

    /// <summary>Does nothing unless overridden. Every frame of a game while it is not paused.</summary>
    public virtual void OnGamePlayUpdate()
    {
    }

    /// <summary>Does nothing unless overridden. Every frame of a game, paused or not.</summary>
    public virtual void OnUnPauseGamePlayUpdate()
    {
    }
}
