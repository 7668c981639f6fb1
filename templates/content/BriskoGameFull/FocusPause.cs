namespace MyGame;

/// <summary>Pauses a running game when the window is minimised or loses the focus, as phones pause an app sent away.</summary>
public sealed class FocusPause : MonoBehaviour
{
    public GameRules? rules;

    private void OnApplicationPause(bool paused)
    {
        if (paused) rules?.PauseForFocus();
    }
}
