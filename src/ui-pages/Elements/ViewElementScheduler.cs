namespace BriskoGames.Vistelle;

/// <summary>
/// Routes element tasks to the live page controller's scheduler; without a controller (elements used on their
/// own) a scheduler driven by the engine after the late update takes them, so transitions still complete.
/// </summary>
internal static class ViewElementScheduler
{
    public static MicroCoroutine.Coroutine? Start(IEnumerator routine)
    {
        var vc = ViewElement.viewController;
        if (Object.IsAlive(vc)) return vc!.StartMicroCoroutine(routine);
        return EngineLoop.GetSystem<FallbackSchedulerSystem>().scheduler.AddCoroutine(routine);
    }

    public static void Stop(MicroCoroutine.Coroutine task)
    {
        var vc = ViewElement.viewController;
        if (Object.IsAlive(vc)) vc!.StopMicroCoroutine(task);
        if (EngineLoop.TryGetSystem<FallbackSchedulerSystem>(out var s)) s.scheduler.RemoveCoroutine(task);
    }

    private sealed class FallbackSchedulerSystem : EngineSystem
    {
        public readonly MicroCoroutine scheduler = new(static e => Debug.LogException(e));

        public override void AfterLateUpdate() => scheduler.Update();
    }
}
