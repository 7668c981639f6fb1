namespace Engine;

/// <summary>Drives the simulated platform services once per frame, right after input: ad network answers, ad countdowns, dialogs, toasts, shake.</summary>
internal sealed class PlatformServicesSystem : EngineSystem
{
    private double lastRealtime = Time.realtimeSinceStartupAsDouble;

    public override int Order => -100;

    public static void Ensure() => EngineLoop.GetSystem<PlatformServicesSystem>();

    public override void EarlyUpdate()
    {
        var now = Time.realtimeSinceStartupAsDouble;
        var delta = (float)Math.Max(0d, now - lastRealtime);
        lastRealtime = now;
        PlatformOverlay.HandleInput();
        AdNetwork.Tick(now, delta);
        PlatformOverlay.Tick(delta);
    }
}
