/*
 * Checks a watcher that polls a getter as the host steps and calls back when the value differs
 * from the last one seen. Each test changes a local variable or a label between steps and looks at
 * what the callback recorded. A watch ends when its owner is destroyed, its handle is disposed or
 * its callback throws.
 */
namespace Engine.Tests.Motion;

public class ValueObserverTests
{
    [Fact]
    public void CallsBackOncePerChangeNotPerFrame()
    {
        using var host = MotionContent.Host();
        var width = 100f;
        var seen = new List<float>();
        ValueObserver.Watch(() => width, seen.Add);
        host.Step(3);
        // The value at the time of Watch is the baseline and is not reported unless notifyCurrent
        // is set.
        Assert.Empty(seen);
        width = 120f;
        host.Step(3);
        width = 80f;
        host.Step();
        // Assigning an equal value is no change, so 80 is reported once.
        width = 80f;
        host.Step(2);
        Assert.Equal(new[] { 120f, 80f }, seen);
    }

    [Fact]
    public void NotifyCurrentCallsAtOnceAndAChangeInUpdateShowsTheSameFrame()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("label", typeof(TestLabel));
        var label = go.GetComponent<TestLabel>()!;
        label.text = "start";
        var shadow = "";
        ValueObserver.Watch(() => label.text, t => shadow = t, label, notifyCurrent: true);
        Assert.Equal("start", shadow);
        label.text = "next";
        host.Step();
        Assert.Equal("next", shadow);
    }

    [Fact]
    public void StopsWhenTheOwnerIsDestroyedOrTheWatchDisposed()
    {
        using var host = MotionContent.Host();
        var owner = new GameObject("owner");
        var value = 0;
        int ownedCalls = 0, disposedCalls = 0;
        ValueObserver.Watch(() => value, _ => ownedCalls++, owner);
        var handle = ValueObserver.Watch(() => value, _ => disposedCalls++);
        value = 1;
        host.Step();
        Object.Destroy(owner);
        handle.Dispose();
        host.Step();
        // Both watches saw the change to 1; this one must reach neither.
        value = 2;
        host.Step(2);
        Assert.Equal(1, ownedCalls);
        Assert.Equal(1, disposedCalls);
        Assert.Equal(0, ValueObserver.WatchCount);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedOnceAndStops()
    {
        using var host = MotionContent.Host();
        var value = 0;
        ValueObserver.Watch(() => value, _ => throw new InvalidOperationException("boom"));
        for (var i = 1; i <= 3; i++)
        {
            value = i;
            host.Step();
        }
        // The value changed three times but only the first callback threw, so the watch was
        // dropped after it.
        Assert.Single(host.Log.Errors);
    }
}
