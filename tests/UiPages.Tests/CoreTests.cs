/*
 * Checks the MicroCoroutine scheduler and the VistelleLog prefix. The scheduler tests feed it
 * small iterators that write their name and step number to a list, so the list shows which task
 * ran, in what order and in which pass. Adding a task runs its first step at once and each Update
 * runs one more, which is why most tests clear the list between adding and updating.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class MicroCoroutineTests
{
    /// <summary>
    /// Step 0 runs on adding, so atStep1 fires inside the first Update, after its own entry is
    /// logged. With zero steps the iterator ends at once and logs nothing.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, int steps, Action? atStep1 = null)
    {
        for (var i = 0; i < steps; i++)
        {
            log.Add(name + i);
            if (i == 1) atStep1?.Invoke();
            yield return null;
        }
    }

    /// <summary>
    /// The first step passes on adding; the exception comes with the second one, inside an Update.
    /// </summary>
    private static IEnumerator Throws(List<string> log)
    {
        log.Add("t0");
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_task_that_ends_in_its_first_step_is_never_listed()
    {
        var mc = new MicroCoroutine(_ => { });
        var log = new List<string>();
        Assert.Null(mc.AddCoroutine(Steps(log, "a", 0)));
        Assert.Equal(0, mc.Count);
        // Null is accepted, so the result of adding a task that ended at once can be passed on
        // unchecked.
        mc.RemoveCoroutine(null);
        var entry = mc.AddCoroutine(Steps(log, "b", 2));
        Assert.NotNull(entry);
        Assert.Equal(["b0"], log);
    }

    [Fact]
    public void Removal_during_a_pass_takes_effect_after_it_and_a_later_task_still_runs_once()
    {
        var mc = new MicroCoroutine(_ => { });
        var log = new List<string>();
        MicroCoroutine.Coroutine? victim = null;
        // The lambda captures the variable and not its value: victim is still null here but is set
        // before the first Update reaches step 1.
        mc.AddCoroutine(Steps(log, "a", 5, () => mc.RemoveCoroutine(victim)));
        victim = mc.AddCoroutine(Steps(log, "v", 5));
        log.Clear();
        mc.Update();
        // v was removed by a earlier in this pass and still gets its step; only the next pass
        // leaves it out.
        Assert.Equal(["a1", "v1"], log);
        Assert.False(MicroCoroutine.running);
        log.Clear();
        mc.Update();
        Assert.Equal(["a2"], log);
        Assert.False(mc.Contains(victim));
    }

    [Fact]
    public void A_throwing_task_is_dropped_and_reported_while_the_others_run_on()
    {
        var reported = new List<Exception>();
        // The reporter throws as well, to show that neither failure stops the pass.
        var mc = new MicroCoroutine(e =>
        {
            reported.Add(e);
            throw new Exception("the reporter fails too");
        });
        var log = new List<string>();
        mc.AddCoroutine(Throws(log));
        mc.AddCoroutine(Steps(log, "b", 5));
        log.Clear();
        mc.Update();
        mc.Update();
        Assert.Equal(["b1", "b2"], log);
        // Two passes but one report: the failing task is dropped at its first exception.
        Assert.Single(reported);
        Assert.Equal("boom", reported[0].Message);
        Assert.Equal(1, mc.Count);
    }

    [Fact]
    public void Tasks_added_during_a_pass_run_in_the_same_pass()
    {
        var mc = new MicroCoroutine(_ => { });
        var log = new List<string>();
        mc.AddCoroutine(Steps(log, "a", 3, () => mc.AddCoroutine(Steps(log, "n", 3))));
        log.Clear();
        mc.Update();
        // The new task runs its first step when added and is reached again by the same pass.
        Assert.Equal(["a1", "n0", "n1"], log);
    }
}

public class VistelleLogTests
{
    [Fact]
    public void Every_level_carries_the_prefix_and_the_context()
    {
        using var host = new HeadlessHost();
        var ctx = new GameObject("ctx");
        // A null message is allowed and leaves just the prefix with its trailing space.
        VistelleLog.Log(null, ctx);
        VistelleLog.LogWarning("w");
        VistelleLog.LogError(42, ctx);
        var e = host.Log.Entries;
        Assert.Equal((LogType.Log, "<color=darkblue><b>[Vistelle]</b></color> "), (e[0].Type, e[0].Message));
        Assert.Same(ctx, e[0].Context);
        Assert.Equal((LogType.Warning, "<color=darkblue><b>[Vistelle]</b></color> w"), (e[1].Type, e[1].Message));
        Assert.Equal((LogType.Error, "<color=darkblue><b>[Vistelle]</b></color> 42"), (e[2].Type, e[2].Message));
    }
}
