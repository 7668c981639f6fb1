/*
 * Tests Executor, which advances its routines and IResumable tasks by one step per Resume(delta),
 * from the newest to the oldest. Routines write to the shared log, and the tests compare its exact
 * order. While a pass runs, the static Executor.CurrentDelta holds the delta given to Resume. A
 * routine may yield another routine or a whole executor; it then waits until that one is done and
 * continues in the same pass.
 */
namespace Engine.Tests.Core;

public sealed class ExecutorTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// Logs once per resume and needs one more to finish: Named("a", 1) logs on the first Resume,
    /// and on the second it leaves the loop and ends without an entry.
    /// </summary>
    private IEnumerator Named(string name, int resumes)
    {
        for (var i = 0; i < resumes; i++)
        {
            log.Add($"{name}:{Executor.CurrentDelta}");
            yield return null;
        }
    }

    [Fact]
    public void ResumesNewestFirst_AndDropsFinished()
    {
        var ex = new Executor();
        var a = ex.Add(Named("a", 1));
        ex.Add(Named("b", 2));
        Assert.Equal(2, ex.Count);
        Assert.True(ex.Contains(a));
        ex.Resume(0.5f);
        Assert.Equal(new[] { "b:0.5", "a:0.5" }, log);
        ex.Resume(0.25f);
        // The second pass ended a while b logged its last entry; b ends only in the third.
        Assert.Equal(1, ex.Count);
        Assert.False(ex.Contains(a));
        ex.Resume(0.25f);
        Assert.True(ex.finished);
        Assert.Equal(0f, Executor.CurrentDelta);
    }

    [Fact]
    public void RemoveClearAndTaskRemovedDuringPass()
    {
        var ex = new Executor();
        ResumableRoutine? victim = null;
        victim = ex.Add(Named("victim", 5));
        // Added last, so it runs first in the pass and removes the victim before its turn. The
        // victim therefore never logs, although it was already queued.
        ex.Add(Remover());
        ex.Resume(1f);
        Assert.DoesNotContain(log, l => l.StartsWith("victim", StringComparison.Ordinal));
        Assert.False(ex.Contains(victim));
        ex.Add(Named("x", 3));
        ex.Clear();
        Assert.True(ex.finished);

        IEnumerator Remover()
        {
            ex.Remove(victim!);
            yield return null;
        }
    }

    [Fact]
    public void NestedRoutinesAndExecutors_ShareTheDelta()
    {
        var outer = new Executor();
        var inner = new Executor();
        inner.Add(Named("inner", 2));
        outer.Add(Parent());
        // The third pass ends the nested routine and moves straight on to inner, which gets 0.3 in
        // that same pass. The fifth empties inner and lets the parent log "done".
        outer.Resume(0.1f);
        outer.Resume(0.2f);
        outer.Resume(0.3f);
        outer.Resume(0.4f);
        outer.Resume(0.5f);
        Assert.Equal(new[] { "nested:0.1", "nested:0.2", "inner:0.3", "inner:0.4", "done" }, log);

        IEnumerator Parent()
        {
            yield return Named("nested", 2);
            yield return inner;
            log.Add("done");
        }
    }

    [Fact]
    public void NestedExecutor_RunsUntilEmpty_ThenParentContinues()
    {
        var outer = new Executor();
        var inner = new Executor();
        inner.Add(Named("i", 2));
        var continued = false;
        outer.Add(Parent());
        outer.Resume(1f);
        Assert.False(continued);
        outer.Resume(1f);
        Assert.False(continued);
        outer.Resume(1f);
        Assert.True(continued);

        IEnumerator Parent()
        {
            yield return inner;
            continued = true;
        }
    }

    [Fact]
    public void A_throwing_task_ends_alone_its_callers_finally_runs_and_the_others_go_on()
    {
        using var host = new HeadlessHost();
        var ex = new Executor();
        ex.Add(Named("a", 2));
        var broken = ex.Add(Outer());
        ex.Add(new ThrowingTask());
        ex.Add(Named("b", 2));

        // Pass one starts everything and drops the throwing task, pass two lets Inner throw, and
        // pass three only takes a and b past the end of their loops. The two logged exceptions
        // come from the task and from Inner.
        ex.Resume(1f);
        ex.Resume(1f);
        ex.Resume(1f);

        Assert.True(broken.finished);
        // Newest first: b, the throwing task (dropped at once), the outer routine, a.
        Assert.Equal(["b:1", "outer", "a:1", "b:1", "outer-finally", "a:1"], log);
        Assert.Equal(2, host.Log.Count(LogType.Exception));
        Assert.True(ex.finished);

        IEnumerator Outer()
        {
            try
            {
                log.Add("outer");
                yield return Inner();
            }
            finally
            {
                // Outer is suspended at its yield when Inner throws. C# runs the finally of a
                // suspended iterator when it is disposed, so dropping the routine without Dispose
                // would lose this entry.
                log.Add("outer-finally");
            }
        }

        IEnumerator Inner()
        {
            yield return null;
            throw new InvalidOperationException("inner broke");
        }
    }

    private sealed class ThrowingTask : IResumable
    {
        /// <summary>
        /// Never finished, so only the exception can be the reason the executor drops it.
        /// </summary>
        public bool finished => false;

        public void Resume(float delta) => throw new InvalidOperationException("task broke");
    }

    /// <summary>
    /// The count is seconds divided by delta, plus one: 1.0 / 0.25 gives 4, and the sleep is done
    /// on the fifth Resume. Zero seconds still takes one.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.25f, 5)]
    [InlineData(0.5f, 0.5f, 2)]
    [InlineData(0.0f, 0.5f, 1)]
    public void Sleep_EndsWhenDeltasReachTheSeconds(float seconds, float delta, int resumesUntilDone)
    {
        var ex = new Executor();
        ex.Add(Executor.Sleep(seconds));
        var n = 0;
        // The bound keeps a sleep that never ends from hanging the run; n would then be 100 and
        // fail the comparison.
        while (!ex.finished && n < 100)
        {
            ex.Resume(delta);
            n++;
        }
        Assert.Equal(resumesUntilDone, n);
    }

    [Fact]
    public void ResultRoutine_ExposesTheHolderAfterRunning()
    {
        var routine = new ResultRoutine<bool>(holder => Decide(holder));
        var ex = new Executor();
        var read = false;
        ex.Add(Wrapper());
        ex.Resume(0f);
        // The first pass stops at Decide's yield; this one sets the result and lets Wrapper read
        // it in the same pass.
        ex.Resume(0f);
        Assert.True(read);

        static IEnumerator Decide(ResultHolder<bool> h)
        {
            yield return null;
            h.result = true;
        }

        IEnumerator Wrapper()
        {
            yield return routine;
            read = routine.Result;
        }
    }
}
