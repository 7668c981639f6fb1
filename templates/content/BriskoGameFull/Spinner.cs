using BriskoGames.Ludexa;

namespace MyGame;

/// <summary>A scene lifecycle: the framework finds it at start-up and calls it on every frame of play.</summary>
public sealed class Spinner : MonoBehaviourLifeCycle
{
    public float degreesPerSecond = 90f;

    public override void Init()
    {
    }

    public override void OnGamePlayUpdate() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
