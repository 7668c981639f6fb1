namespace BriskoGames.Ludexa;

/// <summary>A scene component lifecycle; found in the loaded scenes by the application controller.</summary>
public abstract class MonoBehaviourLifeCycle : MonoBehaviour, IApplicationLifeCycle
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
