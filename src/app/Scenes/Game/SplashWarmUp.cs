namespace Buzzcut;

/// <summary>
/// Runs start-up work once, on the splash's second frame: the first frame has shown the logo, which then stands
/// still for a second, so a long frame there goes unseen instead of stalling the load later.
/// </summary>
public sealed class SplashWarmUp : MonoBehaviour
{
    public Action? work;

    private int frames;

    private void Update()
    {
        if (++frames < 2) return;
        var run = work;
        work = null;
        enabled = false;
        run?.Invoke();
    }
}
