namespace BriskoGames.Ludexa;

/// <summary>
/// A long-lived service that the application controller initialises once and then calls back every frame
/// and at every lobby entry. Registered once per concrete type.
/// </summary>
public interface IApplicationLifeCycle
{
    /// <summary>Once at start-up, after every lifecycle was injected (so injected members are set) and after the rules' Init.</summary>
    void Init();

    /// <summary>At every lobby entry: after start-up and after every game, before the next one can start.</summary>
    void OnEnterLobby();

    /// <summary>Every frame from the end of start-up on (engine Update phase), in the lobby and in games. An exception is logged and the other lifecycles still run.</summary>
    void OnApplicationUpdate();

    /// <summary>Every frame of a game while it is neither paused nor in a continue offer.</summary>
    void OnGamePlayUpdate();

    /// <summary>Every frame of a game, paused or not.</summary>
    void OnUnPauseGamePlayUpdate();
}
