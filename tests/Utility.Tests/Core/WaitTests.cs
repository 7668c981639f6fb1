/*
 * Checks the cached and uncached wait objects handed out by Yielders, and the
 * WaitForStandardYieldInstruction wrapper that turns another wait into something pollable through
 * keepWaiting. The fixture supplies Host, whose Step calls move time on, and NewRunner, which
 * gives an object to start routines on. Yielders keeps static state, so counter checks compare
 * against a value read earlier in the same test.
 */
namespace UtilityTests.Core;

public sealed class WaitTests : EngineFixture
{
    public WaitTests()
        : base(fixedDelta: 0.125f)
    {
    }

    /// <summary>
    /// Enabled is static and one test turns it off; it is restored here, after every test, or later
    /// tests would get uncached waits.
    /// </summary>
    public override void Dispose()
    {
        Yielders.Enabled = true;
        base.Dispose();
    }

    [Fact]
    public void Scaled_waits_are_cached_by_duration_and_counted()
    {
        var before = Yielders.InternalCounter;
        var a = Yielders.GetWaitForSeconds(0.5f);
        Assert.Same(a, Yielders.GetWaitForSeconds(0.5f));
        Assert.NotSame(a, Yielders.GetWaitForSeconds(0.25f));
        Assert.Same(Yielders.EndOfFrame, Yielders.EndOfFrame);
        Assert.Same(Yielders.FixedUpdate, Yielders.FixedUpdate);
        // Seven requests: three timed, two end-of-frame, two fixed-update. Cache hits count as
        // well as misses.
        Assert.Equal(before + 7, Yielders.InternalCounter);

        Yielders.ClearWaitForSeconds();
        Assert.NotSame(a, Yielders.GetWaitForSeconds(0.5f));
    }

    [Fact]
    public void Disabled_cache_and_real_time_waits_always_give_fresh_objects()
    {
        Assert.NotSame(Yielders.GetWaitForSecondsRealtime(0.5f), Yielders.GetWaitForSecondsRealtime(0.5f));
        var before = Yielders.InternalCounter;
        Yielders.GetWaitForSecondsRealtime(1f);
        Assert.Equal(before, Yielders.InternalCounter);

        Yielders.Enabled = false;
        Assert.NotSame(Yielders.GetWaitForSeconds(0.5f), Yielders.GetWaitForSeconds(0.5f));
        Assert.NotSame(Yielders.EndOfFrame, Yielders.EndOfFrame);
        // The real-time request did not count; the two timed and two end-of-frame requests do,
        // even with the cache off.
        Assert.Equal(before + 4, Yielders.InternalCounter);
    }

    [Fact]
    public void Standard_wait_runs_until_the_wrapped_wait_ends()
    {
        var wait = new WaitForStandardYieldInstruction(new WaitForSeconds(0.25f));
        Assert.True(wait.keepWaiting);
        Assert.NotNull(wait.Coroutine);
        // At 0.125 s a step, the 0.25 s wait needs two steps.
        Host.Step();
        Assert.True(wait.keepWaiting);
        Host.Step();
        Assert.False(wait.keepWaiting);
    }

    [Fact]
    public void Standard_wait_on_a_finished_task_ends_on_the_next_frame()
    {
        var runner = NewRunner();
        var done = runner.StartCoroutine(Empty());
        // Empty finishes inside StartCoroutine, yet the wrapper still waits until a step has run.
        Assert.True(done.IsDone);
        var wait = new WaitForStandardYieldInstruction(runner, done);
        Assert.True(wait.keepWaiting);
        Host.Step();
        Assert.False(wait.keepWaiting);
    }

    [Fact]
    public void Standard_wait_can_be_yielded_by_a_routine()
    {
        var resumed = false;
        NewRunner().StartCoroutine(Waiting());
        Host.Step(2);
        Assert.False(resumed);
        Host.Step(2);
        Assert.True(resumed);

        IEnumerator Waiting()
        {
            // 0.375 s is three steps, so the routine must be paused after two and resumed by the
            // fourth.
            yield return new WaitForStandardYieldInstruction(new WaitForSeconds(0.375f));
            resumed = true;
        }
    }

    [Fact]
    public void Standard_wait_without_a_host_is_over_at_once()
    {
        // Destroyed immediately, so the one-argument constructor finds no manager to run its
        // coroutine on.
        Object.DestroyImmediate(CoroutineManager.Instance!.gameObject);
        var wait = new WaitForStandardYieldInstruction(new WaitForSeconds(1f));
        Assert.False(wait.keepWaiting);
        Assert.Null(wait.Coroutine);
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
