namespace BriskoGames.Vistelle;

// Overlay pages: the show and leave requests, their tasks as steps in the order they run, and the slot queries.
public partial class ViewController
{
    /// <inheritdoc/>
    public override Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false)
    {
        var page = OverlayRequest(viewPageName);
        if (page is null) return null;
        var status = SlotOf(page);
        if (status is not null)
        {
            if (status.IsTransition)
            {
                VistelleLog.LogError("The Overlay page with same state " + page.name + " is in Transition, ignore the ShowOverlayViewPage call.", this);
                return null;
            }
            if (status.viewPage.name == page.name && !RePlayOnShowWhileSamePage)
            {
                VistelleLog.LogError("The Overlay page " + page.name + " is in already exsit, ignore the ShowOverlayViewPage call.", this);
                return null;
            }
        }
        return StartCoroutine(ShowOverlayViewPageBase(page, RePlayOnShowWhileSamePage, OnStart, OnChanged, OnComplete, ignoreTimeScale));
    }

    /// <summary>The routine of an overlay show (see <see cref="ShowOverlayViewPage"/>); override to change how a show runs.</summary>
    public virtual IEnumerator ShowOverlayViewPageBase(ViewPage? vp, bool RePlayOnShowWhileSamePage, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        if (vp is null)
        {
            VistelleLog.Log("ViewPage is null", this);
            yield break;
        }
        if (vp.viewPageType != ViewPageType.Overlay)
        {
            VistelleLog.LogError("ViewPage " + vp.name + " is not an Overlay page", this);
            yield break;
        }

        PreparePageRoot(vp);
        var toLeave = new List<ViewElement>();
        var (status, replay) = TakeOverlaySlot(vp, toLeave);

        OnStart?.Invoke();

        var pageElements = LiveInstances(vp.viewPageItems);
        var showTime = VistelleUtilitys.CalculateOnShowDuration(pageElements, 1f);
        var showDelay = VistelleUtilitys.CalculateDelayInTime(vp.viewPageItems);

        LeaveReplacedElements(toLeave);
        ShowOverlayItems(vp, replay, RePlayOnShowWhileSamePage);

        FocusFirstSelectable(vp);
        yield return runtimePool!.RecoveryQueuedViewElement(false);

        OnChanged?.Invoke();
        InvokeOnOverlayPageShow(this, new ViewPageEventArgs(vp, null));

        // At least a frame, as a full-page change takes: the request returns before OnComplete and the slot
        // stays in transition until then, even when the page's elements take no time.
        yield return Wait(showTime + showDelay, ignoreTimeScale);

        status.transition = OverlayPageStatus.Transition.None;
        OnComplete?.Invoke();
    }

    // The page's slot, with instances for its items: a live slot is replayed (a page without a state) or handed
    // to the page (a page of the slot's state, whose elements it does not use go into toLeave); otherwise a new
    // slot opens. Returns the slot and whether this show is a replay.
    private (OverlayPageStatus status, bool replay) TakeOverlaySlot(ViewPage vp, List<ViewElement> toLeave)
    {
        var state = StateOf(vp);
        var key = GetOverlayStateKey(vp);
        var status = overlayPageStatusDict.GetValueOrDefault(key);
        if (status is null) return (OpenOverlaySlot(vp, state, key), false);

        // The slot's live elements serve the new items of the same template (a replay keeps its own).
        var reusable = LiveInstances(status.viewPage.viewPageItems);
        PrepareRuntimeReference(vp.viewPageItems, reusable);
        if (state is null)
        {
            if (status.pageChangeCoroutine is not null) StopCoroutine(status.pageChangeCoroutine);
            status.pageChangeCoroutine = null;
            status.transition = OverlayPageStatus.Transition.Show;
            return (status, true);
        }
        if (status.viewPage.name != vp.name) HandSlotToPage(status, vp, state, toLeave);
        return (status, false);
    }

    private OverlayPageStatus OpenOverlaySlot(ViewPage vp, ViewState? state, string key)
    {
        var status = new OverlayPageStatus(vp, state, OverlayPageStatus.Transition.Show);
        PrepareRuntimeReference(vp.viewPageItems);
        if (state is not null)
        {
            nextViewState = state;
            PrepareRuntimeReference(state.viewPageItems);
        }
        overlayPageStatusDict[key] = status;
        return status;
    }

    // Another page of the same state takes the slot: the old page's elements the new one does not use leave.
    private static void HandSlotToPage(OverlayPageStatus status, ViewPage vp, ViewState state, List<ViewElement> toLeave)
    {
        var next = LiveInstances(vp.viewPageItems);
        foreach (var item in status.viewPage.viewPageItems)
        {
            var e = item.runtimeViewElement;
            if (Object.IsAlive(e) && !next.Contains(e!) && !toLeave.Contains(e!)) toLeave.Add(e!);
        }
        status.viewPage = vp;
        status.viewState = state;
    }

    private static void LeaveReplacedElements(List<ViewElement> toLeave)
    {
        foreach (var e in toLeave)
        {
            Debug.LogWarning(e.name + " not exsit in next page", e);
            e.ChangePage(false, null, null, 0, 0, 0, false, false);
        }
    }

    // In item order; a replay with replay on plays each element's show again in place.
    private void ShowOverlayItems(ViewPage vp, bool replay, bool RePlayOnShowWhileSamePage)
    {
        foreach (var item in vp.viewPageItems)
        {
            var ve = item.runtimeViewElement;
            if (!Object.IsAlive(ve))
            {
                VistelleLog.LogWarning("ViewElement : " + item.displayName + " is null in runtime.", this);
                continue;
            }
            if (replay && RePlayOnShowWhileSamePage)
            {
                ve!.OnShow(false);
                continue;
            }
            ve!.ApplyOverrides(item.overrideDatas);
            ve.ApplyEvent(item.eventDatas);
            var placement = item.GetCurrentViewElementTransform(breakPointsStatus);
            var parent = ResolveParent(placement, vp.runtimePageRoot);
            item.runtimeParent = parent;
            ve.ChangePage(true, parent, placement, item.sortingOrder, item.TweenTime, item.delayIn, false, RePlayOnShowWhileSamePage);
        }
    }

    /// <inheritdoc/>
    public override Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false)
    {
        var page = OverlayRequest(viewPageName);
        if (page is null) return null;
        var status = SlotOf(page);
        if (status is not null)
        {
            if (status.transition == OverlayPageStatus.Transition.Leave)
            {
                VistelleLog.LogError("The Overlay page " + viewPageName + " is in Leaving, ignore the LeaveOverlayViewPage call.", this);
                return null;
            }
            if (status.transition == OverlayPageStatus.Transition.Show && !waitForShowFinish)
            {
                VistelleLog.LogError("The Overlay page " + viewPageName + " is in Transition, ignore the LeaveOverlayViewPage call.", this);
                return null;
            }
        }
        else
        {
            VistelleLog.LogError("No live overlay viewPage of name: " + viewPageName + " found, try to fix.", this);
            var state = StateOf(page);
            if (state is not null) nextViewState = state;
            status = new OverlayPageStatus(page, state, OverlayPageStatus.Transition.None);
        }
        var co = StartCoroutine(LeaveOverlayViewPageBase(status, tweenTimeIfNeed, OnComplete, ignoreTransition, ignoreTimeScale, waitForShowFinish));
        status.pageChangeCoroutine = co.IsDone ? null : co;
        return co;
    }

    /// <summary>The routine of an overlay leave (see <see cref="LeaveOverlayViewPage"/>); override to change how a leave runs.</summary>
    public virtual IEnumerator LeaveOverlayViewPageBase(OverlayPageStatus overlayPageState, float tweenTimeIfNeed, Action? OnComplete, bool ignoreTransition, bool ignoreTimeScale, bool waitForShowFinish)
    {
        if (waitForShowFinish && overlayPageState.transition == OverlayPageStatus.Transition.Show)
        {
            VistelleLog.Log("Leave Overlay Page wait for pervious page", this);
            while (overlayPageState.transition != OverlayPageStatus.Transition.None) yield return null;
        }

        var pageElements = currentLiveElementsInViewPage.ToList();
        var stateElements = currentLiveElementsInViewState.ToList();
        var page = overlayPageState.viewPage;
        var finishTime = VistelleUtilitys.CalculateOnLeaveDuration(LiveInstances(page.viewPageItems), 1f);
        overlayPageState.transition = OverlayPageStatus.Transition.Leave;

        var items = overlayPageState.viewState is null ? page.viewPageItems : page.viewPageItems.Concat(overlayPageState.viewState.viewPageItems);
        foreach (var item in items.ToList()) LeaveOverlayItem(item, pageElements, stateElements, tweenTimeIfNeed, ignoreTransition);

        yield return runtimePool!.RecoveryQueuedViewElement(false);

        FocusFirstSelectable(currentViewPage);
        InvokeOnOverlayPageLeave(this, new ViewPageEventArgs(page, null));

        yield return Wait(finishTime, ignoreTimeScale);

        overlayPageState.transition = OverlayPageStatus.Transition.None;
        CloseOverlaySlot(overlayPageState, page);
        OnComplete?.Invoke();
    }

    private void LeaveOverlayItem(ViewPageItem item, List<ViewElement> pageElements, List<ViewElement> stateElements, float tweenTimeIfNeed, bool ignoreTransition)
    {
        var ve = item.runtimeViewElement;
        if (!Object.IsAlive(ve))
        {
            VistelleLog.LogWarning("ViewElement : " + TemplateName(item) + " is null in runtime.", this);
            return;
        }
        var borrowed = ve!.IsUnique && !IsPageTransition && (pageElements.Contains(ve) || stateElements.Contains(ve));
        if (borrowed && ReturnToPage(item, ve, pageElements.Contains(ve), tweenTimeIfNeed)) return;
        ve.ChangePage(false, null, null, item.sortingOrder, 0, 0, ignoreTransition, false);
    }

    // A unique element the overlay borrowed from the current page (or its state) goes back where the page had
    // it; false when no item of the page holds it.
    private bool ReturnToPage(ViewPageItem item, ViewElement ve, bool ownedByPage, float tweenTimeIfNeed)
    {
        var owners = ownedByPage ? currentViewPage.viewPageItems : currentViewState.viewPageItems;
        var ownerItem = owners.FirstOrDefault(i => i.runtimeViewElement == ve);
        if (ownerItem is null) return false;
        var overlayPlacement = item.GetCurrentViewElementTransform(breakPointsStatus);
        item.runtimeParent = ResolveParent(overlayPlacement, currentViewPage.runtimePageRoot);
        // Back where the page had it: the page item's parent and placement.
        var pagePlacement = ownerItem.GetCurrentViewElementTransform(breakPointsStatus);
        ve.ChangePage(true, ownerItem.runtimeParent, pagePlacement, item.sortingOrder, tweenTimeIfNeed, 0, false, false);
        VistelleLog.LogWarning("ViewElement : " + TemplateName(item) + "Try to back to origin Transfrom parent : " + (ownerItem.runtimeParent?.name ?? string.Empty), this);
        return true;
    }

    // A stand-alone status (the overlay was not live) must not remove another page's slot.
    private void CloseOverlaySlot(OverlayPageStatus overlayPageState, ViewPage page)
    {
        var key = GetOverlayStateKey(page);
        if (overlayPageStatusDict.GetValueOrDefault(key) == overlayPageState) overlayPageStatusDict.Remove(key);
    }

    /// <inheritdoc/>
    public override void TryLeaveAllOverlayPage()
    {
        foreach (var status in overlayPageStatusDict.Values.ToArray())
        {
            // A slot already leaving is left once only.
            if (status.transition == OverlayPageStatus.Transition.Leave) continue;
            var co = StartCoroutine(LeaveOverlayViewPageBase(status, 0.4f, null, true, false, false));
            status.pageChangeCoroutine = co.IsDone ? null : co;
        }
    }

    /// <summary>True when <paramref name="page"/> is the page its overlay slot shows; a leaving one counts only with <paramref name="includeLeavingPage"/>.</summary>
    public bool IsOverPageLive(ViewPage page, bool includeLeavingPage = false)
    {
        var status = SlotOf(page);
        if (status is null) return false;
        if (status.viewPage.name != page.name) return false;
        return includeLeavingPage || status.transition != OverlayPageStatus.Transition.Leave;
    }

    /// <summary>True when the overlay page <paramref name="viewPageName"/> is shown (a leaving one only with <paramref name="includeLeavingPage"/>); an unknown name logs an error and answers false.</summary>
    public bool IsOverPageLive(string viewPageName, bool includeLeavingPage)
    {
        if (string.IsNullOrEmpty(viewPageName)) return false;
        EnsureDictionaries();
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No view page match " + viewPageName + " Found", this);
            return false;
        }
        return IsOverPageLive(page, includeLeavingPage);
    }

    /// <summary>True when the overlay slot of state <paramref name="viewStateName"/> is live; <paramref name="viewPageName"/> gets the page it shows ("" when none).</summary>
    public bool IsOverPageStateLive(string viewStateName, out string viewPageName, bool includeLeavingPage = false)
    {
        viewPageName = string.Empty;
        var status = viewStateName is null ? null : overlayPageStatusDict.GetValueOrDefault(viewStateName);
        if (status is null) return false;
        viewPageName = status.viewPage.name;
        return includeLeavingPage || status.transition != OverlayPageStatus.Transition.Leave;
    }

    /// <summary>
    /// The first step of an overlay request: the page named <paramref name="viewPageName"/>, made the next overlay
    /// page; null (with the error logged) when no page has that name.
    /// </summary>
    private ViewPage? OverlayRequest(string viewPageName)
    {
        EnsureDictionaries();
        CheckTimeProtect();
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No overlay viewPage match the name: " + viewPageName + "  found", this);
            return null;
        }
        nextOverlayViewPage = page;
        return page;
    }
}
