namespace BriskoGames.Vistelle;

// The change-page task: after the lifecycle listeners hear of it, the element leaves, is dropped for want of a
// parent, is placed and shown, stays in place, moves, or leaves and shows again.
public partial class ViewElement
{
    private void NormalizeViewElement()
    {
        StopTask(ref changePageTask);
        StopTask(ref showTask);
        StopTask(ref leaveTask);
        changePageRun++;
        leaveRun++;
    }

    private IEnumerator OnChangePageRunner(bool show, Transform? parent, ViewElementTransform? placement, float tweenTime, float delayIn, bool ignoreTransition, bool reshowIfSamePage)
    {
        var run = ++changePageRun;
        Notify(show ? static lc => lc.OnChangePage(true) : static lc => lc.OnChangePage(false), fullText: true);
        // The timed ways run here, step for step, so the task still takes one frame per wait.
        var timed = StartChangePage(run, show, parent, placement, tweenTime, delayIn, ignoreTransition, reshowIfSamePage);
        if (timed is null) yield break;
        while (timed.MoveNext()) yield return null;
    }

    // Takes the way the element goes; the ways that end at once are done here and give null, the timed ones
    // come back as the steps still to run.
    private IEnumerator? StartChangePage(int run, bool show, Transform? parent, ViewElementTransform? placement, float tweenTime, float delayIn, bool ignoreTransition, bool reshowIfSamePage)
    {
        if (!show)
        {
            changePageTask = null;
            OnLeave(true, ignoreTransition);
            return null;
        }
        if (parent is null)
        {
            VistelleLog.LogError(name + " does not set the parent for next viewpage.", this);
            changePageTask = null;
            return null;
        }
        var hasPlacement = placement is not null && string.IsNullOrEmpty(placement.parentPath);
        if (!IsShowed || OnLeaveWorking) return PlaceThenShow(run, parent, placement, hasPlacement, delayIn);
        if (!hasPlacement && parent == transform.parent)
        {
            changePageTask = null;
            if (reshowIfSamePage) OnShow(false);
            return null;
        }
        if (tweenTime >= 0f) return MoveTo(run, parent, placement, hasPlacement, tweenTime);
        // A negative tween time asks for leaving and showing again instead of moving.
        return LeaveThenShowAgain(run, parent, placement, hasPlacement, delayIn, ignoreTransition);
    }

    // Not shown yet, or leaving: placed under the parent, shown after the delay.
    private IEnumerator PlaceThenShow(int run, Transform parent, ViewElementTransform? placement, bool hasPlacement, float delayIn)
    {
        Place(parent, placement, hasPlacement);
        for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        changePageTask = null;
        OnShow(false);
    }

    // Shown and kept: moves (position and scale, quad ease-out) to the placement under the new parent.
    private IEnumerator MoveTo(int run, Transform parent, ViewElementTransform? placement, bool hasPlacement, float tweenTime)
    {
        transform.SetParent(parent, true);
        var rt = rectTransform;
        Vector3 toPos;
        Vector3 toScale;
        if (hasPlacement)
        {
            ApplyRectTransform(placement!, placement!.rectTransformFlag & ~(RectTransformFlag.AnchoredPosition | RectTransformFlag.LocalScale));
            toPos = placement.rectTransformData.anchoredPosition;
            toScale = placement.rectTransformData.localScale;
        }
        else
        {
            toPos = Vector3.Zero;
            toScale = Vector3.One;
        }
        var fromPos = rt.anchoredPosition3D;
        var fromScale = rt.localScale;
        for (var t = 0f; t < tweenTime; t += GlobalTimer.deltaTime)
        {
            var k = t / tweenTime;
            rt.anchoredPosition3D = EaseUtility.EasedLerp(fromPos, toPos, k, EaseStyle.QuadEaseOut);
            rt.localScale = EaseUtility.EasedLerp(fromScale, toScale, k, EaseStyle.QuadEaseOut);
            yield return null;
            if (run != changePageRun) yield break;
        }
        rt.anchoredPosition3D = toPos;
        rt.localScale = toScale;
        if (!hasPlacement && Object.IsAlive(marginFixerCache)) marginFixerCache!.ApplyModifyValue();
        changePageTask = null;
    }

    // Shown and kept, with a negative tween time: leaves after the delay, is placed again, shows after the delay.
    private IEnumerator LeaveThenShowAgain(int run, Transform parent, ViewElementTransform? placement, bool hasPlacement, float delayIn, bool ignoreTransition)
    {
        for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        // The element comes straight back, so this leave must not hand it to the pool.
        OnLeave(false, ignoreTransition);
        while (OnLeaveWorking)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        VistelleLog.LogWarning("Try to ReShow ", this);
        Place(parent, placement, hasPlacement);
        for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        changePageTask = null;
        OnShow(false);
    }

    private void Place(Transform parent, ViewElementTransform? placement, bool hasPlacement)
    {
        transform.SetParent(parent, true);
        if (hasPlacement)
        {
            ApplyRectTransform(placement!);
        }
        else
        {
            rectTransform.anchoredPosition3D = Vector3.Zero;
            rectTransform.localScale = Vector3.One;
        }
    }
}
