/*
 * Checks when coroutines start, resume, nest, stop and fail, and when their handles are reused.
 * Most tests start routines on a shared Runner behaviour, step a headless host in frames of 0.1 s,
 * and compare a log whose entries carry the frame number. Starting runs a routine up to its first
 * yield at once, in frame 0 before the first step. Helper routines supply the waits, and Blink is
 * a reusable enumerator for the allocation and stop tests.
 */
namespace Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 0.1f });
    private readonly List<string> log = new();
    private readonly Runner runner;

    public CoroutineTests() => runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs one entry per pass and one at the end, with the frame: Frames("a", 2) gives a0@0, a1@1,
    /// aend@2 when started in frame 0. With n = 0 it ends without yielding.
    /// </summary>
    private IEnumerator Frames(string name, int n)
    {
        for (var i = 0; i < n; i++)
        {
            log.Add($"{name}{i}@{Time.frameCount}");
            yield return null;
        }
        log.Add($"{name}end@{Time.frameCount}");
    }

    [Fact]
    public void StartRunsToFirstYield_ThenOncePerFrame()
    {
        runner.StartCoroutine(Frames("a", 2));
        Assert.Equal(new[] { "a0@0" }, log);
        host.Step(3);
        Assert.Equal(new[] { "a0@0", "a1@1", "aend@2" }, log);
    }

    [Fact]
    public void A_nested_routine_that_throws_ends_its_callers_and_runs_their_finally_blocks()
    {
        // An unrelated routine on the same runner, which must survive the failure and finish in
        // frame 3.
        var other = runner.StartCoroutine(Frames("other", 3));
        runner.StartCoroutine(Outer());

        host.Step(3);

        // The exception passes from the inner routine through its caller but is logged once, and
        // it does not escape host.Step.
        Assert.Equal(1, host.Log.Count(LogType.Exception));
        Assert.Contains("outer-finally", log);
        Assert.DoesNotContain("outer-after", log);
        Assert.Contains("otherend@3", log);
        Assert.True(other.IsDone);

        // This local function hides the class's method of the same name within this test.
        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
                log.Add("outer-after");
            }
            finally
            {
                log.Add("outer-finally");
            }
        }

        static IEnumerator Inner()
        {
            yield return null;
            throw new InvalidOperationException("inner broke");
        }
    }

    [Fact]
    public void ScaledWaitFollowsTimeScale_RealtimeWaitDoesNot()
    {
        var scaledDone = false;
        var realDone = false;
        runner.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => scaledDone = true));
        runner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        // Set after both waits have begun, so the scaled wait must follow the time scale while it
        // runs, not just at its start.
        Time.timeScale = 0f;
        // Six frames of 0.1 s are 0.6 s, one frame more than the 0.5 s wait, so float rounding
        // cannot decide the result.
        host.Step(6);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Time.timeScale = 1f;
        host.Step(6);
        Assert.True(scaledDone);
    }

    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void NestedRoutineAndHandle_AreWaitedFor()
    {
        runner.StartCoroutine(Outer());
        host.Step(10);
        // A parent resumes in the frame its child ends: "a" ends in frame 2, and the same frame
        // logs after-nested and starts "b". That ends in frame 3, where after-handle follows.
        Assert.Equal(new[] { "a0@0", "a1@1", "aend@2", "after-nested@2", "b0@2", "bend@3", "after-handle@3" }, log);
    }

    private IEnumerator Outer()
    {
        yield return Frames("a", 2);
        log.Add($"after-nested@{Time.frameCount}");
        yield return runner.StartCoroutine(Frames("b", 1));
        log.Add($"after-handle@{Time.frameCount}");
    }

    [Fact]
    public void EndOfFrameAndFixedWaits_ResumeInTheirPhases()
    {
        var order = new List<string>();
        runner.OnUpdate = () => order.Add("update");
        runner.StartCoroutine(Loop(new WaitForEndOfFrame(), () => order.Add("end")));
        runner.StartCoroutine(Loop(new WaitForFixedUpdate(), () => order.Add("fixed")));
        host.Step();
        // A 0.1 s frame holds five fixed steps of 0.02 s, all before Update.
        Assert.Equal(new[] { "fixed", "fixed", "fixed", "fixed", "fixed", "update", "end" }, order);
    }

    /// <summary>
    /// Never ends by itself; the action runs after a wait, so starting the loop adds nothing to the
    /// order.
    /// </summary>
    private static IEnumerator Loop(object wait, Action each)
    {
        while (true)
        {
            yield return wait;
            each();
        }
    }

    [Fact]
    public void CustomYield_WaitsWhileKeepWaiting()
    {
        var open = false;
        var done = false;
        // The condition is polled as frames pass, so the routine resumes in the first step after
        // the flag turns true.
        runner.StartCoroutine(Wait(new WaitUntil(() => open), () => done = true));
        host.Step(3);
        Assert.False(done);
        open = true;
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Stopping_DeactivatingOrDestroying_EndsCoroutines()
    {
        // Stopping works by the returned handle or by the enumerator passed in. Both routines have
        // already run to their first yield, so a0 and b0 stay in the log.
        var a = runner.StartCoroutine(Frames("a", 100));
        runner.StopCoroutine(a);
        var routine = Frames("b", 100);
        runner.StartCoroutine(routine);
        runner.StopCoroutine(routine);
        host.Step(2);
        Assert.Equal(new[] { "a0@0", "b0@0" }, log);

        runner.StartCoroutine(Frames("c", 100));
        // Switching straight back on does not revive the routine: c0 stays its last entry.
        runner.gameObject.SetActive(false);
        runner.gameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "a0@0", "b0@0", "c0@2" }, log);

        // Destroy takes effect at the end of the next frame, which still runs the coroutine once.
        runner.StartCoroutine(Frames("d", 100));
        Object.Destroy(runner.gameObject);
        host.Step(3);
        Assert.Equal(new[] { "a0@0", "b0@0", "c0@2", "d0@4", "d1@5" }, log);
    }

    [Fact]
    public void DisabledBehaviour_KeepsItsCoroutines()
    {
        runner.StartCoroutine(Frames("a", 2));
        // Disabling the component differs from deactivating its object: the routine runs on to
        // aend@2.
        runner.enabled = false;
        host.Step(3);
        Assert.Contains("aend@2", log);
    }

    [Fact]
    public void TwoRoutinesWaitingOnOneTask_BothResumeWhenItEnds()
    {
        var shared = runner.StartCoroutine(Frames("s", 2));
        // Both waiters hold the same handle, so its end has to wake a list of waiters, not just
        // the latest.
        runner.StartCoroutine(WaitOn(shared, "first"));
        runner.StartCoroutine(WaitOn(shared, "second"));
        host.Step(4);
        Assert.Contains(log, l => l.StartsWith("first done"));
        Assert.Contains(log, l => l.StartsWith("second done"));
    }

    private IEnumerator WaitOn(Coroutine task, string name)
    {
        yield return task;
        log.Add(name + " done");
    }

    [Fact]
    public void RunCoroutine_RunsLikeStartCoroutine_AndReusesOnlyHandlesNobodyHolds()
    {
        // With 0 passes the routine ends inside StartCoroutine, so its handle is done at once
        // while this test still holds it.
        var held = runner.StartCoroutine(Frames("held", 0));
        Assert.True(held.IsDone);
        Assert.True(runner.RunCoroutine(Frames("a", 2)));
        Assert.Equal(new[] { "heldend@0", "a0@0" }, log);
        host.Step(3);
        Assert.Equal(new[] { "heldend@0", "a0@0", "a1@1", "aend@2" }, log);

        // A steady stream of short routines reuses their handles: once warm, starting one allocates nothing.
        var blink = new Blink();
        // Each round runs to completion: the start yields once, and the next frame ends the
        // routine, leaving its handle free for the next round.
        for (var i = 0; i < 3; i++)
        {
            runner.RunCoroutine(blink.Again());
            host.Step(2);
        }
        // The enumerator exists already and Again returns the same object, so anything counted
        // here would come from starting the routine.
        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.RunCoroutine(blink.Again());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.Step(2);
        // Three warm-up rounds and the measured one.
        Assert.Equal(4, blink.Ended);

        // The handle StartCoroutine gave out is never one of them.
        Assert.True(held.IsDone);
        // Were the held handle recycled, its root would now be a Blink and the holder would see
        // another routine's state.
        Assert.Same(runner, held.Owner);
        Assert.IsNotType<Blink>(held.Root);
    }

    [Fact]
    public void RunCoroutine_StopsByItsEnumeratorOrWithItsObject_AndRefusesAnInactiveOne()
    {
        var blink = new Blink(frames: 10);
        runner.RunCoroutine(blink.Again());
        // RunCoroutine returns no handle, so the enumerator itself is the key for stopping; Again
        // returned this same object.
        runner.StopCoroutine(blink);
        host.Step(2);
        Assert.Equal(0, blink.Ended);

        runner.RunCoroutine(blink.Again());
        runner.gameObject.SetActive(false);
        // Twelve frames are more than the ten yields needed, so a routine still running would have
        // counted an end.
        host.Step(12);
        Assert.Equal(0, blink.Ended);

        // On an inactive object the call returns false and logs instead of throwing.
        Assert.False(runner.RunCoroutine(blink.Again()));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("is inactive"));
    }

    /// <summary>One routine object started again and again (as a pooled effect keeps its routine).</summary>
    private sealed class Blink(int frames = 1) : IEnumerator
    {
        /// <summary>
        /// Passes left before the end. It is 0 until Again sets it, so an instance run without
        /// Again would end on its first MoveNext.
        /// </summary>
        private int left;

        public int Ended { get; private set; }

        public object? Current => null;

        public Blink Again()
        {
            left = frames;
            return this;
        }

        public bool MoveNext()
        {
            // Tests before it decrements: with frames = 1 the first call returns true and the
            // second returns false and counts an end.
            if (left-- > 0) return true;
            Ended++;
            return false;
        }

        public void Reset() => left = frames;
    }

    public sealed class Runner : MonoBehaviour
    {
        /// <summary>
        /// Lets a test record when Update runs in relation to the coroutine phases; null means no
        /// action.
        /// </summary>
        public Action? OnUpdate;

        private void Update() => OnUpdate?.Invoke();
    }
}
