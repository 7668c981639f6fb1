/// <summary>Runs the splash scene: logo, cover, version, the load of "Game", and the fade over to it.</summary>
public class LoadingManager : MonoBehaviour
{
    public static LoadingManager? Instance { get; private set; }

    private void Awake() => Instance = this;

    public void LoadingEnding()
    {
    }
}
