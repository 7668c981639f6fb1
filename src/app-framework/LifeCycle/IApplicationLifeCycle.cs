namespace BriskoGames.Ludexa;

/// <summary>
/// A long-lived service that the application controller initialises once and then calls back every frame
/// and at every lobby entry. Registered once per concrete type.
/// </summary>
public interface IApplicationLifeCycle
{
    void Init();

    void OnEnterLobby();

    void OnApplicationUpdate();

    void OnGamePlayUpdate();

    void OnUnPauseGamePlayUpdate();
}
