/*
 * Checks easing curves, single tweens, sequences, shakes and the waits built on tweens. Nearly all
 * tests create a headless host with 0.1 s frames, start tweens through Tween or the extension
 * methods on transforms and holders, step a known number of frames and compare the values with
 * ones worked out by hand. A tween advances as the host steps, and it ends by completing, by being
 * killed or by losing its target. The host must exist before the tween does and is disposed at the
 * end of the test.
 */
namespace Engine.Tests.Motion;

public class TweenTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 4);
        // Just before the end the curve must already be near 1, which catches one that only jumps
        // there at t = 1.
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 0.9999f), 1);
    }

    /// <summary>
    /// Values follow from the curves: InOutQuad at 0.25 is 2 × 0.25² = 0.125, OutExpo at 0.5 is 1 −
    /// 2^−5 = 0.96875, and OutBack mirrors InBack, 1 − (−0.0876975) = 1.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void EaseMidpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    [Fact]
    public void OutBackOvershootsThenSettles()
    {
        // Samples t from 0.01 to 0.99, leaving out the fixed ends; the peak should lie about 10%
        // beyond the target.
        var peak = Enumerable.Range(1, 99).Max(i => EaseCurves.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
    }

    [Fact]
    public void TweenReachesEndOnTimeAndCompletesOnce()
    {
        using var host = MotionContent.Host();
        var value = 0f;
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        host.Step(5);
        Assert.Equal(5f, value, 3);
        Assert.True(tween.IsPlaying);
        host.Step(5);
        // Compared without a tolerance: the end value must be exact, whatever rounding ten float
        // steps gather.
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        host.Step(3);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void DelayHoldsTheStartValueAndReadsItLate()
    {
        using var host = MotionContent.Host();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step(4);
        Assert.Equal(0f, value);
        value = 2f; // moved by someone else before the delay ends: the tween starts from here
        // Ten frames make 1.0 s; less the 0.5 s delay, the tween is half way from 2 to 10, which
        // is 6.
        host.Step(6);
        Assert.Equal(2f + 8f * 0.5f, value, 3);
        host.Step(5);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void RealTimeTweenRunsWhileTimeIsStopped()
    {
        using var host = MotionContent.Host();
        Time.timeScale = 0f;
        float scaled = 0f, real = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so it moves although timeScale is 0.
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        host.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 3);
    }

    [Fact]
    public void SequencePlacesAppendJoinInsertAndCallbacks()
    {
        using var host = MotionContent.Host();
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // Before the last call, a runs 0–1 s, b 0–0.5, c 0.5–1, and the callback sits at 1.5 after
        // the interval. PrependInterval moves all of them 0.2 s later: a 0.2–1.2, b 0.2–0.7, c
        // 0.7–1.2, callback 1.7, which is also the total length.
        var seq = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("after interval"))
            .Insert(0.5f, Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("c done")))
            .PrependInterval(0.2f);
        seq.OnComplete(() => log.Add("sequence done"));
        Assert.Equal(1.7f, seq.TimelineLength, 4);

        host.Step(2);
        Assert.Equal(0f, a);
        host.Step(5); // 0.7 s: 0.5 s into the joined pair
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1f, b, 3);
        Assert.Equal(0f, c, 3);
        host.Step(3); // 1.0 s: c half way
        // c started at 0.7 s, so it has run 0.3 of its 0.5 s, giving 0.6.
        Assert.Equal(0.6f, c, 3);
        host.Step(7);
        Assert.Equal(1f, a);
        Assert.Equal(1f, c);
        // The callback and the sequence's end both fall at 1.7 s; the callback has to come first.
        Assert.Equal(new[] { "c done", "after interval", "sequence done" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void KillStopsWhereItIsAndKillWithCompleteJumpsToTheEnd()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("moved");
        var completed = 0;
        var move = go.transform.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var scale = go.transform.TweenScale(3f, 1f).OnComplete(() => completed++);
        host.Step(3);
        move.Kill();
        host.Step(3);
        // Three frames brought X to 3, and the three frames after the kill left it there.
        Assert.Equal(3f, go.transform.localPosition.X, 3);
        Assert.Equal(0, completed);

        // The move is already dead, so only the scale tween is counted; completing it writes its
        // end value and runs its callback.
        Assert.Equal(1, go.transform.KillTweens(complete: true));
        Assert.Equal(new Vector3(3f), go.transform.localScale);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void HolderTweensReachTheirEndsAndDieWithTheirComponent()
    {
        using var host = MotionContent.Host();
        var group = new GameObject("group", typeof(TestGroup)).GetComponent<TestGroup>()!;
        group.TweenFade(0f, 0.5f);
        group.TweenColor(Color.red, 0.5f);
        host.Step(5);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(Color.red, group.color);

        var fade = group.TweenFade(1f, 1f);
        // Only the component is destroyed, not its object, so the tween must be tied to the
        // component it writes to.
        Object.Destroy(group);
        host.Step(2);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void ShakeMovesAndEndsAtItsStart()
    {
        using var host = MotionContent.Host();
        var cam = new GameObject("cam");
        var start = new Vector3(1, 2, 3);
        cam.transform.localPosition = start;
        var shake = cam.transform.TweenShakePosition(0.3f, 0.8f, 3, 90f, true);
        var moved = false;
        // Movement has to be noted while the shake runs, because afterwards the position is back
        // at the start.
        shake.OnUpdate(() => moved |= Vector3.Distance(cam.transform.localPosition, start) > 0.01f);
        host.Step(4);
        Assert.True(moved);
        Assert.False(shake.IsActive);
        Assert.Equal(start, cam.transform.localPosition);
    }

    [Fact]
    public void ScaleShakeThenOutBackTweenEndsOnTheTarget()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("pulse");
        go.transform.TweenShakeScale(0.5f, 1f, 10, 90f, true);
        host.Step(6);
        Assert.Equal(Vector3.One, go.transform.localScale);
        var grow = go.transform.TweenScale(1.5f, 0.3f).SetEase(Ease.OutBack);
        var peak = 0f;
        grow.OnUpdate(() => peak = MathF.Max(peak, go.transform.localScale.X));
        // Four frames outlast the 0.3 s tween, so the overshoot is visible only in the peak
        // gathered by OnUpdate.
        host.Step(4);
        Assert.True(peak > 1.5f);
        Assert.Equal(new Vector3(1.5f), go.transform.localScale);
    }

    [Fact]
    public void LocalRotateTakesTheShortestWay()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("man");
        // From 0° to 270° the short way is −90°, so half way is −45°, read back as 315°.
        go.transform.TweenLocalRotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        host.Step(5);
        Assert.Equal(315f, go.transform.localEulerAngles.Y, 1);
        host.Step(5);
        Assert.Equal(270f, go.transform.localEulerAngles.Y, 1);
    }

    [Fact]
    public void DestroyedTargetStopsTheTweenSilently()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("gone");
        var calls = 0;
        var tween = go.transform.TweenLocalMove(Vector3.One, 1f).OnComplete(() => calls++).OnUpdate(() => calls++);
        Object.Destroy(go);
        host.Step(); // the object lives to the end of the frame it was destroyed in
        // Calls made during the frame of destruction are allowed; counting starts afresh after it.
        calls = 0;
        host.Step(12);
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void LoopsRestartAndYoyoComeBack()
    {
        using var host = MotionContent.Host();
        float restart = 0f, yoyo = 0f;
        Tween.To(() => restart, v => restart = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Tween.To(() => yoyo, v => yoyo = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        // At 0.7 s both are 0.2 s into their second 0.5 s loop: the restarting one is at 0.4, the
        // yoyo on its way back at 1 − 0.4 = 0.6.
        host.Step(7);
        Assert.Equal(0.4f, restart, 3);
        Assert.Equal(0.6f, yoyo, 3);
        // At 1.7 s both are over. A yoyo with an even number of loops ends where it began.
        host.Step(10);
        Assert.Equal(1f, restart);
        Assert.Equal(0f, yoyo);
    }

    [Fact]
    public void WaitForCompletionHoldsCoroutinesAndExecutorRoutines()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("runner", typeof(Runner));
        var tween = go.transform.TweenScale(2f, 0.5f);
        var coroutineDone = -1;
        go.GetComponent<Runner>()!.StartCoroutine(Wait(tween.WaitForCompletion(), () => coroutineDone = Time.frameCount));

        var executor = new Executor();
        var routineDone = false;
        // The value is ignored; only the length matters. At 0.35 s the tween is unfinished after
        // three frames and finished in the fourth.
        var second = Tween.To(() => 0f, _ => { }, 1f, 0.35f);
        executor.Add(Wait(second.WaitForCompletion(), () => routineDone = true));
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            // The host does not drive this executor, so it is resumed by hand, after the step that
            // advances the tween it waits on.
            executor.Resume(Time.deltaTime);
        }
        Assert.False(routineDone);
        host.Step();
        executor.Resume(Time.deltaTime);
        Assert.True(routineDone);

        Assert.Equal(-1, coroutineDone);
        host.Step(2); // completes in frame 5's tween update; the coroutine sees it the frame after
        Assert.Equal(6, coroutineDone);
    }

    [Fact]
    public void AKilledTweenReleasesItsWaiters()
    {
        using var host = MotionContent.Host();
        // Ten seconds long, so within this test only Kill can release the wait.
        var tween = Tween.To(() => 0f, _ => { }, 1f, 10f);
        var wait = tween.WaitForCompletion();
        host.Step();
        Assert.True(wait.keepWaiting);
        tween.Kill();
        Assert.False(wait.keepWaiting);
    }

    private static IEnumerator Wait(CustomYieldInstruction wait, Action done)
    {
        yield return wait;
        done();
    }

    private sealed class Runner : MonoBehaviour
    {
    }

    [Fact]
    public void KeptTween_HoldsItsEnd_AndRestartsFromAFreshStart()
    {
        using var host = MotionContent.Host();
        var value = 0f;
        var completed = 0;
        // Without auto-kill a finished tween stays active and complete at once, which is what lets
        // Restart run it again.
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completed++);
        host.Step(12);
        Assert.Equal(10f, value);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.True(tween.WaitForCompletion().keepWaiting is false);

        // Restart reads the getter again, so the second run starts from 4 and is at 4 + 6 × 0.5 =
        // 7 half way.
        value = 4f;
        tween.Restart();
        host.Step(5);
        Assert.Equal(4f + 6f * 0.5f, value, 3);
        host.Step(6);
        Assert.Equal(10f, value);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void RestartingAPunchMidSwing_BringsItHomeFirst_AndRepeatsWithoutGarbage()
    {
        using var host = MotionContent.Host();
        var t = new GameObject("bundle").transform;
        var punch = t.TweenPunchScale(new Vector3(0.5f), 1f, 3, 0.5f).SetAutoKill(false);
        host.Step(3);
        Assert.NotEqual(Vector3.One, t.localScale);
        // These rounds let one-time allocations happen before the measurement starts.
        for (var i = 0; i < 3; i++)
        {
            punch.Restart();
            host.Step(2);
        }
        // The counter covers this thread alone, so the restarts and steps measured here must run
        // on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            punch.Restart();
            host.Step(2);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two frames of the last swing have passed; twelve more take it beyond its 1 s length.
        host.Step(12);
        // Every restart started from home, so the scale never crept away from it.
        Assert.Equal(Vector3.One, t.localScale);
    }

    [Fact]
    public void KilledOrTargetlessKeptTweens_LetGo()
    {
        using var host = MotionContent.Host();
        var t = new GameObject("gone").transform;
        var kept = t.TweenScale(2f, 0.2f).SetAutoKill(false);
        host.Step(5);
        Assert.True(kept.IsActive);
        Object.Destroy(t.gameObject);
        // The object lives to the end of its frame, so the kept tween is given a second frame to
        // notice and let go.
        host.Step(2);
        Assert.False(kept.IsActive);
        Assert.Equal(0, Tween.ActiveCount);

        var value = 0f;
        var revived = Tween.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear);
        revived.Kill();
        // Restart also revives a killed tween, which then runs its full 0.2 s.
        revived.Restart();
        host.Step(3);
        Assert.Equal(1f, value);
    }
}
