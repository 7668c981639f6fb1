namespace BriskoGames.Ludexa;

/// <summary>A scene component lifecycle; found in the loaded scenes by the application controller.</summary>
public abstract class MonoBehaviourLifeCycle : MonoBehaviour, IApplicationLifeCycle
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
