namespace BriskoGames.Vistelle;

/// <summary>Page roots, the platform filter and the delay and duration helpers of the page flow.</summary>
public static class VistelleUtilitys
{
    private const string PageRootPrefix = "Page_";
    // The cache holds scene objects; a fresh engine must not see the roots of the last one.
    private static readonly PerRun<Dictionary<string, PageRootWrapper>> pageRootsSlot = new(static () => new());
    private static readonly PerRun<PlatformOption> currentPlatformSlot = new();

    private static Dictionary<string, PageRootWrapper> pageRoots => pageRootsSlot.Value;

    private static PlatformOption currentPlatform
    {
        get => currentPlatformSlot.Value;
        set => currentPlatformSlot.Value = value;
    }

    /// <summary>All full pages share one root; every overlay page has its own.</summary>
    public static string GetPageRootName(ViewPage page) =>
        PageRootPrefix + (page.viewPageType == ViewPageType.Overlay ? page.name : "FullPage");

    /// <summary>The page root of that name under <paramref name="canvasRoot"/>: made on first use (a stretched rectangle with its own canvas, raycaster and safe padding) and cached for the run, its canvas sorted by <paramref name="sortingOrder"/>. A cached root whose scene was unloaded is made again.</summary>
    public static PageRootWrapper CreatePageTransform(string name, Transform canvasRoot, int sortingOrder)
    {
        if (Application.isPlaying && pageRoots.TryGetValue(name, out var cached))
        {
            if (Object.IsAlive(cached.rectTransform))
            {
                cached.canvas.overrideSorting = true;
                cached.canvas.sortingOrder = sortingOrder;
                return cached;
            }
            // The cached root was destroyed with its scene: build a new one.
            pageRoots.Remove(name);
        }
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(canvasRoot, false);
        rt.localScale = Vector3.One;
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Bottom, 0f, 0f);
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 0f, 0f);
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 0f, 0f);
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Right, 0f, 0f);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = sortingOrder;
        var padding = go.AddComponent<SafePadding>();
        var raycaster = go.AddComponent<GraphicRaycaster>();
        var wrapper = new PageRootWrapper(rt, canvas, raycaster, padding);
        if (Application.isPlaying) pageRoots.TryAdd(name, wrapper);
        return wrapper;
    }

    /// <summary>Maps the running platform to its flag; other platforms keep the last value (initially none).</summary>
    public static PlatformOption SetupPlatformDefine()
    {
        var p = Application.platform;
        if (p == RuntimePlatform.IPhonePlayer) currentPlatform = PlatformOption.iOS;
        else if (p == RuntimePlatform.Android) currentPlatform = PlatformOption.Android;
        else
        {
            // Platforms our engine may not list by value are recognised by name.
            switch (p.ToString())
            {
                case "tvOS":
                    currentPlatform = PlatformOption.tvOS;
                    break;
                case "WSAPlayerARM":
                case "WSAPlayerX64":
                case "WSAPlayerX86":
                    currentPlatform = PlatformOption.UWP;
                    break;
            }
        }
        return currentPlatform;
    }

    /// <summary>True when the item is used on <paramref name="platform"/>.</summary>
    public static bool IsIncluded(ViewPageItem item, PlatformOption platform) =>
        platform == PlatformOption.Nothing || (item.excludePlatform & platform) == 0;

    /// <summary>The longest <see cref="ViewPageItem.delayIn"/> among the items, in seconds.</summary>
    public static float CalculateDelayInTime(IEnumerable<ViewPageItem> items)
    {
        var max = 0f;
        foreach (var i in items) max = MathF.Max(max, i.delayIn);
        return max;
    }

    /// <summary>The longest <see cref="ViewPageItem.delayOut"/> among the items, in seconds.</summary>
    public static float CalculateDelayOutTime(IEnumerable<ViewPageItem> items)
    {
        var max = 0f;
        foreach (var i in items) max = MathF.Max(max, i.delayOut);
        return max;
    }

    /// <summary>The longest show time among the elements, clamped to 0..<paramref name="maxClampTime"/> seconds; a missing element logs an error and is skipped.</summary>
    public static float CalculateOnShowDuration(IEnumerable<ViewElement?> elements, float maxClampTime = 1f)
    {
        var max = 0f;
        foreach (var e in elements)
        {
            if (!Object.IsAlive(e))
            {
                VistelleLog.LogError("One or more ViewElement is null in the page trying to Show, ignore the item.");
                continue;
            }
            max = MathF.Max(max, e!.GetInDuration());
        }
        return Math.Clamp(max, 0f, MathF.Max(0f, maxClampTime));
    }

    /// <summary>The longest leave time among the elements, clamped to 0..<paramref name="maxClampTime"/> seconds; a missing element logs an error and is skipped.</summary>
    public static float CalculateOnLeaveDuration(IEnumerable<ViewElement?> elements, float maxClampTime = 1f)
    {
        var max = 0f;
        foreach (var e in elements)
        {
            if (!Object.IsAlive(e))
            {
                VistelleLog.LogError("One or more ViewElement is null in the page trying to Leave, ignore the item.");
                continue;
            }
            max = MathF.Max(max, e!.GetOutDuration());
        }
        return Math.Clamp(max, 0f, MathF.Max(0f, maxClampTime));
    }
}
