namespace BriskoGames.Vistelle;

// Full-page changes: the request, the deferred request, and the change itself as its steps in the order they run.
public partial class ViewController
{
    /// <inheritdoc/>
    public override Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true)
    {
        EnsureDictionaries();
        CheckTimeProtect();
        if (currentViewPage.name == targetViewPageName)
        {
            VistelleLog.LogWarning("The ViewPage request to change is same as current ViewPage, nothing will happen!", this);
            return null;
        }
        if (IsPageTransition && !AutoWaitPreviousPageFinish)
        {
            VistelleLog.LogWarning("Page is in Transition. You can set AutoWaitPreviousPageFinish to 'True' then page will auto transition to next page while previous page transition finished.", this);
            return null;
        }
        if (IsPageTransition)
        {
            VistelleLog.LogWarning("Page is in Transition but AutoWaitPreviousPageFinish Leaving page is [" + currentViewPage?.name + "] Entering page is [" + nextViewPage?.name + "] next page is [" + targetViewPageName + "]", this);
        }
        var co = StartCoroutine(IsPageTransition
            ? WaitPrevious(targetViewPageName, OnStart, OnChanged, OnComplete, ignoreTimeScale)
            : ChangePageBase(targetViewPageName, OnStart, OnChanged, OnComplete, ignoreTimeScale));
        // A change that ended in its first step (an unknown page, an overlay redirect) has already let go.
        ChangePageToCoroutine = co.IsDone ? null : co;
        return co;
    }

    /// <summary>The routine behind a queued change: waits until the running change ends, then requests the change (which may still be refused, e.g. as the current page).</summary>
    public IEnumerator WaitPrevious(string viewPageName, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        while (ChangePageToCoroutine is not null) yield return null;
        var next = ChangePage(viewPageName, OnStart, OnChanged, OnComplete, false, ignoreTimeScale);
        if (next is not null) yield return next;
    }

    /// <summary>The routine of a full-page change (see <see cref="ChangePage"/>); override to change how a change runs.</summary>
    public virtual IEnumerator ChangePageBase(string viewPageName, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No view page match " + viewPageName + " Found", this);
            ChangePageToCoroutine = null;
            yield break;
        }
        nextViewPage = page;
        if (page.viewPageType == ViewPageType.Overlay)
        {
            RedirectToOverlay(page, OnStart, OnChanged, OnComplete, ignoreTimeScale);
            yield break;
        }

        // A change that throws part-way must still let go of the transition, or no page could change again.
        var finished = false;
        try
        {
            PreparePageRoot(page);
            var (pageItems, stateItems, stateChanges) = PrepareNextItems(page);

            InvokeOnViewPageChangeStart(this, new ViewPageTrisitionEventArgs(currentViewPage, page));
            OnStart?.Invoke();

            var nextPageElements = LeaveElementsNotKept(pageItems, stateItems, stateChanges);
            yield return Wait(TakeWaitBeforeShow(page, pageItems), ignoreTimeScale);

            ShowNextItems(page, pageItems, stateItems);
            StackLiveElementsBySortingOrder();
            var showDuration = VistelleUtilitys.CalculateOnShowDuration(nextPageElements, maxClampTime);
            MakePageCurrent(page);
            TellLiveElementsPageChanged();
            yield return runtimePool!.RecoveryQueuedViewElement(false);

            OnChanged?.Invoke();
            yield return Wait(showDuration, ignoreTimeScale);

            ChangePageToCoroutine = null;
            // From here a callback may already have started the next change, whose handle must stay.
            finished = true;
            EndChange(OnComplete);
        }
        finally
        {
            if (!finished) ForgetChange();
        }
    }

    // An overlay page asked for as a full page is shown as an overlay, replaying its elements if it is live.
    private void RedirectToOverlay(ViewPage page, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        VistelleLog.LogWarning("To shown Page is an Overlay ViewPage use ShowOverlayViewPage() instead method \n current version will redirect to this method automatically, but this behaviour may be changed in future release.", this);
        ShowOverlayViewPage(page.name, true, OnStart, OnChanged, OnComplete, ignoreTimeScale);
        ChangePageToCoroutine = null;
        nextViewPage = null;
    }

    // The next state, the page's and the state's items for this platform, and their instances.
    private (List<ViewPageItem> pageItems, List<ViewPageItem> stateItems, bool stateChanges) PrepareNextItems(ViewPage page)
    {
        nextViewState = StateOf(page);
        var stateChanges = NameOf(nextViewState) != NameOf(currentViewState);

        var currentPlatform = platform;
        var pageItems = page.viewPageItems.Where(i => VistelleUtilitys.IsIncluded(i, currentPlatform)).ToList();
        // The state's items are shown (placed, overrides applied) on every change to a page of the state; their
        // instances are only requested when the state is new, since a kept state keeps its elements.
        var stateItems = nextViewState is not null
            ? nextViewState.viewPageItems.Where(i => VistelleUtilitys.IsIncluded(i, currentPlatform)).ToList()
            : new List<ViewPageItem>();
        // Elements on screen now may serve the next page's items of the same template, so they stay and only
        // move; a kept state's elements stay its own, so a page item never takes one of them.
        var reusable = (stateChanges ? currentLiveElements : currentLiveElementsInViewPage).ToList();
        PrepareRuntimeReference(pageItems, reusable);
        if (stateChanges) PrepareRuntimeReference(stateItems, reusable);
        return (pageItems, stateItems, stateChanges);
    }

    // Sends away the live elements neither the next page nor the next state uses, and makes the next ones live;
    // returns the next page's elements.
    private List<ViewElement> LeaveElementsNotKept(List<ViewPageItem> pageItems, List<ViewPageItem> stateItems, bool stateChanges)
    {
        var nextPageElements = LiveInstances(pageItems);
        var nextStateElements = stateChanges ? LiveInstances(stateItems) : currentLiveElementsInViewState.ToList();
        leaveBuffer.Clear();
        foreach (var e in currentLiveElementsInViewPage)
        {
            if (!nextPageElements.Contains(e) && !nextStateElements.Contains(e) && !leaveBuffer.Contains(e)) leaveBuffer.Add(e);
        }
        currentLiveElementsInViewPage.Clear();
        currentLiveElementsInViewPage.AddRange(nextPageElements);
        if (stateChanges)
        {
            foreach (var e in currentLiveElementsInViewState)
            {
                if (!nextStateElements.Contains(e) && !nextPageElements.Contains(e) && !leaveBuffer.Contains(e)) leaveBuffer.Add(e);
            }
            currentLiveElementsInViewState.Clear();
            currentLiveElementsInViewState.AddRange(nextStateElements);
        }

        foreach (var e in leaveBuffer)
        {
            if (Object.IsAlive(e)) e.ChangePage(false, null, null, 0, 0, 0, false, false);
        }
        leaveBuffer.Clear();
        return nextPageElements;
    }

    // The wait the page's timing asks before it shows; the leave time of its own templates is kept for the next change.
    private float TakeWaitBeforeShow(ViewPage page, List<ViewPageItem> pageItems)
    {
        var wait = page.viewPageTransitionTimingType switch
        {
            ViewPageTransitionTimingType.AfterPervious => nextViewPageWaitTime,
            ViewPageTransitionTimingType.Custom => page.customPageTransitionWaitTime,
            _ => 0f,
        };
        nextViewPageWaitTime = VistelleUtilitys.CalculateOnLeaveDuration(pageItems.Select(i => i.viewElement), maxClampTime);
        return wait;
    }

    private void ShowNextItems(ViewPage page, List<ViewPageItem> pageItems, List<ViewPageItem> stateItems)
    {
        showBuffer.Clear();
        showBuffer.AddRange(pageItems);
        showBuffer.AddRange(stateItems);
        // A stable sort keeps the item order among equal sorting orders.
        var ordered = showBuffer.OrderBy(i => i.sortingOrder).ToList();
        foreach (var item in ordered) ShowItem(item, page);
        showBuffer.Clear();
    }

    private void ShowItem(ViewPageItem item, ViewPage page)
    {
        var ve = item.runtimeViewElement;
        if (!Object.IsAlive(ve))
        {
            VistelleLog.LogError("The runtimeViewElement is null for some reason, ignore this item.", this);
            return;
        }
        ve!.ApplyOverrides(item.overrideDatas);
        ve.ApplyEvent(item.eventDatas);
        var placement = item.GetCurrentViewElementTransform(breakPointsStatus);
        var parent = ResolveParent(placement, page.runtimePageRoot);
        item.runtimeParent = parent;
        ve.ChangePage(true, parent, placement, item.sortingOrder, item.TweenTime, item.delayIn, false, false);
    }

    // Last among its siblings in sorting order, so a higher sorting order draws on top.
    private void StackLiveElementsBySortingOrder()
    {
        var sortedLive = currentLiveElements.Where(Object.IsAlive).OrderBy(e => e.sortingOrder).ToList();
        foreach (var e in sortedLive) e.transform.SetAsLastSibling();
    }

    private void MakePageCurrent(ViewPage page)
    {
        lastViewPage = currentViewPage;
        currentViewPage = page;
        FocusFirstSelectable(page);
        InvokeOnViewPageChange(this, new ViewPageEventArgs(currentViewPage, lastViewPage));
        MakeStateCurrent();
    }

    private void MakeStateCurrent()
    {
        if (nextViewState is not null && nextViewState.name != currentViewState.name)
        {
            lastViewState = currentViewState;
            currentViewState = nextViewState;
            InvokeOnViewStateChange(this, new ViewStateEventArgs(currentViewState, lastViewState));
        }
        else if (nextViewState is null && !string.IsNullOrEmpty(currentViewState.name))
        {
            // The state's elements have left; forgetting the state lets a later page of it show them again.
            lastViewState = currentViewState;
            currentViewState = new ViewState();
        }
    }

    private void TellLiveElementsPageChanged()
    {
        foreach (var e in currentLiveElements.ToArray())
        {
            if (Object.IsAlive(e)) e.OnChangedPage();
        }
    }

    private void EndChange(Action? OnComplete)
    {
        InvokeOnViewPageChangeEnd(this, new ViewPageEventArgs(currentViewPage, lastViewPage));
        nextViewPage = null;
        nextViewState = null;
        OnComplete?.Invoke();
    }

    // A change that did not finish lets go of the transition and of the page and state it was going to.
    private void ForgetChange()
    {
        ChangePageToCoroutine = null;
        nextViewPage = null;
        nextViewState = null;
    }
}
