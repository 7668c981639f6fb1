namespace Engine;

/// <summary>A house-ad banner strip of a fixed size, anchored at the bottom (or top) of the screen.</summary>
public sealed class BannerView
{
    private bool destroyed;
    private int loadGeneration;

    /// <summary>
    /// Creates a banner for <paramref name="adUnitId"/> and registers it with the network; nothing shows until
    /// <see cref="LoadAd"/> succeeds. Call <see cref="Destroy"/> when done: a banner stays registered (and drawn) until
    /// then, even after a scene change.
    /// </summary>
    /// <param name="adUnitId">The ad unit id; an empty one makes every load fail with <see cref="AdError.InvalidRequest"/>.</param>
    /// <param name="size">The banner's size in units, usually <see cref="AdSize.Banner"/>.</param>
    /// <param name="position">The screen edge it is drawn along.</param>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? string.Empty;
        Size = size;
        Position = position;
        AdNetwork.AddBanner(this);
    }

    /// <summary>Raised when a load succeeded, <see cref="AdNetworkSettings.LatencySeconds"/> of real time after <see cref="LoadAd"/>, on the main thread early in a frame (after the fixed steps, before <c>Update</c>).</summary>
    public event Action? Loaded;
    /// <summary>Raised when a load failed, with the reason; the banner stays created and may load again.</summary>
    public event Action<AdError>? LoadFailed;
    /// <summary>Raised when the player clicks the banner (<see cref="Click"/>).</summary>
    public event Action? Clicked;
    /// <summary>Raised after <see cref="Clicked"/>, when the landing page opens.</summary>
    public event Action? Opened;
    /// <summary>Raised after <see cref="Opened"/>, when the landing page closes (at once on the desktop).</summary>
    public event Action? Closed;
    /// <summary>Raised for each impression: when a load succeeds while shown, and when a hidden loaded banner is shown again.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>The ad unit id given at creation (an empty string for null).</summary>
    public string AdUnitId { get; }

    /// <summary>The size given at creation, in units.</summary>
    public AdSize Size { get; }

    /// <summary>The screen edge given at creation.</summary>
    public AdPosition Position { get; }

    /// <summary>True after a successful load, until a later load fails or the banner is destroyed.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True after <see cref="Hide"/>, until <see cref="Show"/>; a hidden banner keeps its ad and takes no space.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>True after <see cref="Destroy"/>; the banner can then no longer load or show.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True when the overlay draws it: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !destroyed;

    /// <summary>
    /// Asks the network for an ad; the answer comes after the network's latency as <see cref="Loaded"/> or
    /// <see cref="LoadFailed"/>. A newer load replaces an answer still pending; ignored after <see cref="Destroy"/>.
    /// A banner is shown as soon as it loads unless <see cref="Hide"/> was called.
    /// </summary>
    /// <param name="request">Targeting options (ignored by the simulated network).</param>
    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        var generation = ++loadGeneration;
        AdNetwork.Schedule(AdNetwork.Settings.LatencySeconds, () =>
        {
            // A newer load or a destroy supersedes this answer.
            if (destroyed || generation != loadGeneration) return;
            var error = AdNetwork.DecideLoad(AdUnitId);
            if (error is not null)
            {
                IsLoaded = false;
                LoadFailed?.Invoke(error);
                return;
            }
            IsLoaded = true;
            Loaded?.Invoke();
            if (!IsHidden) Paid?.Invoke(AdNetwork.NextImpressionValue());
        });
    }

    /// <summary>Shows the banner again after <see cref="Hide"/>; a loaded banner that becomes visible counts an impression (<see cref="Paid"/>).</summary>
    public void Show()
    {
        if (destroyed) return;
        var wasVisible = IsVisible;
        IsHidden = false;
        if (!wasVisible && IsVisible) Paid?.Invoke(AdNetwork.NextImpressionValue());
    }

    /// <summary>Stops drawing the banner without dropping its ad; <see cref="Show"/> brings it back.</summary>
    public void Hide() => IsHidden = true;

    /// <summary>Removes the banner from the network and the screen for good; a pending load is dropped. Calling it again does nothing.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        IsLoaded = false;
        AdNetwork.RemoveBanner(this);
    }

    /// <summary>Height in screen pixels.</summary>
    public float GetHeightInPixels() => Size.Height * AdSize.PixelScale;

    /// <summary>Width in screen pixels on the current screen (<see cref="Size"/> times <see cref="AdSize.PixelScale"/>).</summary>
    public float GetWidthInPixels() => Size.Width * AdSize.PixelScale;

    /// <summary>A click on the strip: the landing page opens and, on the desktop, closes again at once.</summary>
    public void Click()
    {
        if (!IsVisible) return;
        Clicked?.Invoke();
        Opened?.Invoke();
        Closed?.Invoke();
    }
}
