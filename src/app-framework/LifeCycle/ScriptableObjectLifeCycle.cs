namespace BriskoGames.Ludexa;

/// <summary>
/// A data-asset lifecycle. The assets set on the application controller are templates: the controller
/// copies each at start-up and calls back the copy, so run-time changes never touch the authored asset.
/// </summary>
public abstract class ScriptableObjectLifeCycle : ScriptableObject, IApplicationLifeCycle
{
    public abstract void Init();

    public virtual void OnApplicationUpdate()
    {
    }

    public virtual void OnEnterLobby()
    {
    }

    public virtual void OnGamePlayUpdate()
    {
    }

    public virtual void OnUnPauseGamePlayUpdate()
    {
    }
}
