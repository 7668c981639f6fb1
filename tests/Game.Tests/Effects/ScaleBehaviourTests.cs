namespace Game.Tests.Effects;

public sealed class ScaleBehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 1f / 60f });

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachPulse_ShakesPopsHalfAUnitLargerAndSettlesBack_SoTheScaleNeverGrows_AndMakesNoGarbage()
    {
        var target = new GameObject("beacon").transform;
        var pulser = new GameObject("pulse").AddComponent<ScaleBehaviour>();
        pulser.targetTrans = target;
        pulser.intervalRange = new Vector2(0.2f, 0.4f);
        var settled = new List<Vector3>();
        var last = target.localScale.X;
        var still = 0;
        var largest = 0f;
        long allocatedLater = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (frame > 60 * 4) allocatedLater += GC.GetAllocatedBytesForCurrentThread() - before;
            var x = target.localScale.X;
            largest = MathF.Max(largest, x);
            still = MathF.Abs(x - last) < 1e-6f ? still + 1 : 0;
            // A scale that holds for a few frames is at rest: before the first pulse or after one.
            if (still == 5) settled.Add(target.localScale);
            last = x;
        }

        // Settled between pulses at the scale it started with; popped past half a unit larger on the way.
        Assert.True(settled.Count > 7, $"only {settled.Count - 1} pulses");
        Assert.All(settled, v => Assert.True(Vector3.Distance(Vector3.One, v) < 1e-3f, $"at rest at {v}"));
        Assert.InRange(largest, 1.5f, 2.6f);
        Assert.Equal(0, allocatedLater);
    }
}
