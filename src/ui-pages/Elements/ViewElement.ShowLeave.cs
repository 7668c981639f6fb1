/*
 * Runs an element's show in a single step, and its leave over as many frames as the out duration
 * needs. OnShow and OnLeave start the two runners on the element scheduler, and each tells the
 * lifecycle listeners before and after it starts the effect picked by the transition field. A
 * leave ends in OnLeaveAnimationFinish, which hides the element or queues it for its pool. The
 * runners that wait keep their own run number: once leaveRun or fadeRun has moved on, a newer
 * request has taken over and the old runner quits without its closing steps.
 */
namespace BriskoGames.Vistelle;

// The show and leave tasks, as their steps in the order they run, and the canvas-group fade they start.
public partial class ViewElement
{
    private IEnumerator OnShowRunner(bool manual)
    {
        IsShowed = true;
        // A show cancels any leave that was under way.
        OnLeaveWorking = false;
        // Listeners already read IsShowed as true here; one that throws is logged and the show
        // goes on.
        Notify(static lc => lc.OnBeforeShow(), fullText: true);
        gameObject.SetActive(true);
        if (ShowThroughGroup(manual)) PlayShowTransition();
        Notify(static lc => lc.OnStartShow(), fullText: true);
        SetGraphicsHitTestable(true);
        showTask = null;
        yield break;
    }

    // With a group of its own the group's children show too; a manual-only group keeps the element hidden
    // unless the show is manual, and then it plays no transition (false).
    private bool ShowThroughGroup(bool manual)
    {
        var group = viewElementGroup;
        if (group is null) return true;
        if (group.OnlyManualMode && !manual)
        {
            // Undoes the activation made just before; IsShowed stays true and OnStartShow is still
            // sent.
            gameObject.SetActive(false);
            return false;
        }
        group.OnShowChild();
        return true;
    }

    private void PlayShowTransition()
    {
        // ActiveSwitch needs no case, since activating the object was its whole show.
        switch (transition)
        {
            case TransitionType.Custom:
                OnShowHandle.Invoke(this);
                break;
            case TransitionType.CanvasGroupAlpha:
                var cg = canvasGroup;
                if (cg is not null)
                {
                    cg.alpha = 0f;
                    StartFade(cg, 0f, 1f, canvasInTime, canvasInEase);
                }
                else
                {
                    VistelleLog.LogError("No Canvas Group Found on this Object", this);
                }
                break;
            case TransitionType.Animator:
                var a = animator;
                if (a is not null)
                {
                    a.Play(AnimationStateName_In);
                    if (hasLoopBool) a.SetBool(LoopParameter, true);
                }
                break;
        }
    }

    private IEnumerator OnLeaveRunner(bool NeedPool, bool ignoreTransition)
    {
        var run = ++leaveRun;
        EndLoop();
        OnLeaveWorking = true;
        // Kept for OnLeaveAnimationFinish, which reads it after the wait to choose between pooling
        // and staying.
        needPool = NeedPool;
        Notify(static lc => lc.OnBeforeLeave(), fullText: false);
        viewElementGroup?.OnLeaveChild(ignoreTransition);
        if (!ignoreTransition)
        {
            // An inactive element plays nothing but still waits out its duration below.
            if (gameObject.activeInHierarchy) PlayLeaveTransition();
            if (!isSkipOutAnimation)
            {
                var duration = GetOutDuration();
                // Time is added after each wait: 0.25 seconds at 0.1 per frame takes three waits
                // (0, 0.1, 0.2), and a duration of 0 takes none.
                for (var t = 0f; t < duration; t += GlobalTimer.deltaTime)
                {
                    yield return null;
                    if (run != leaveRun) yield break;
                }
            }
        }
        Notify(static lc => lc.OnStartLeave(), fullText: false);
        // Cleared first, so the recovery callback run by the finish finds no leave task pending.
        leaveTask = null;
        OnLeaveAnimationFinish();
    }

    private void EndLoop()
    {
        if (transition != TransitionType.Animator || !hasLoopBool) return;
        animator?.SetBool(LoopParameter, false);
    }

    private void PlayLeaveTransition()
    {
        switch (transition)
        {
            case TransitionType.Custom:
                OnLeaveHandle.Invoke(this);
                break;
            case TransitionType.CanvasGroupAlpha:
                var cg = canvasGroup;
                if (cg is not null)
                {
                    // Starts from the current alpha, so a fade-in cut off at 0.6 fades down from
                    // 0.6 without a jump.
                    StartFade(cg, cg.alpha, 0f, canvasOutTime, canvasOutEase);
                }
                else
                {
                    VistelleLog.LogError("No Canvas Group Found on this Object", this);
                }
                break;
            case TransitionType.Animator:
                var a = animator;
                if (a is not null) PlayOutState(a);
                break;
        }
    }

    private void PlayOutState(Animator a)
    {
        if (animatorTransitionType == AnimatorTransitionType.Trigger)
        {
            a.ResetTrigger(AnimationStateName_Out);
            a.SetTrigger(AnimationStateName_Out);
        }
        else
        {
            a.Play(a.HasState(0, AnimationStateName_Out) ? AnimationStateName_Out : DisableState);
        }
    }

    // One fade at a time: a new one stops the running one.
    private void StartFade(CanvasGroup cg, float from, float to, float duration, EaseStyle ease)
    {
        StopTask(ref fadeTask);
        // Outdates the stopped fade at once, even if it gets another step before the new runner
        // takes its own number.
        fadeRun++;
        fadeTask = StartTask(FadeRunner(cg, from, to, duration, ease));
    }

    private IEnumerator FadeRunner(CanvasGroup cg, float from, float to, float duration, EaseStyle ease)
    {
        var run = ++fadeRun;
        for (var t = 0f; t < duration; t += GlobalTimer.deltaTime)
        {
            cg.alpha = EaseUtility.EasedLerp(from, to, t / duration, ease);
            yield return null;
            if (run != fadeRun) yield break;
        }
        // The loop ends before its ratio reaches 1, so the exact target is written here; with a
        // duration of 0 this is the only write.
        cg.alpha = to;
        fadeTask = null;
    }
}
