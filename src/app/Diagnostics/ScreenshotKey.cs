using BriskoGames;

namespace Buzzcut;

/// <summary>F12 saves a capture of the screen as a PNG in the data folder's cache, and logs where.</summary>
public sealed class ScreenshotKey : MonoBehaviour, IObserver<Texture2D>
{
    private int taken;

    private void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F12)) return;
        taken++;
        // The capture adds ".png" itself.
        var name = $"screenshot-{Clock.UtcNow:yyyyMMdd-HHmmss}-{taken}";
        StartCoroutine(TextureAndScreenUtility.ScreenShotCoroutine(this, null, name, 0, 16f / 9f, 0f, null, true));
    }

    public void OnNext(Texture2D value) => Debug.Log("Screenshot saved to " + TextureAndScreenUtility.photoFilePath);

    public void OnError(Exception error) => Debug.LogNotice("Screenshot failed: " + error.Message);

    public void OnCompleted()
    {
    }
}
