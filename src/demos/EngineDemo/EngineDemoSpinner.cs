namespace Buzzcut.Demos;

/// <summary>Spins its object about the world's up axis.</summary>
public sealed class EngineDemoSpinner : MonoBehaviour
{
    public float degreesPerSecond = 90f;

    private void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f), Space.World);
}
