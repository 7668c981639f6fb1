namespace Game.Tests.Effects;

public sealed class ScaleBehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 1f / 60f });

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachPulse_ShakesThenSettlesHalfAUnitLarger_AndLaterPulsesMakeNoGarbage()
    {
        var target = new GameObject("beacon").transform;
        var pulser = new GameObject("pulse").AddComponent<ScaleBehaviour>();
        pulser.targetTrans = target;
        pulser.intervalRange = new Vector2(0.2f, 0.4f);
        var settled = new List<float>();
        var last = target.localScale.X;
        var still = 0;
        long allocatedLater = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (frame > 60 * 4) allocatedLater += GC.GetAllocatedBytesForCurrentThread() - before;
            var x = target.localScale.X;
            still = MathF.Abs(x - last) < 1e-6f ? still + 1 : 0;
            // A scale that holds for a few frames after moving is a finished pulse.
            if (still == 5 && (settled.Count == 0 || MathF.Abs(settled[^1] - x) > 1e-3f)) settled.Add(x);
            last = x;
        }

        Assert.True(settled.Count >= 8, $"only {settled.Count} pulses");
        for (var i = 0; i < settled.Count; i++) Assert.Equal(1f + 0.5f * i, settled[i], 3);
        Assert.Equal(new Vector3(target.localScale.X), target.localScale);
        Assert.Equal(0, allocatedLater);
    }
}
