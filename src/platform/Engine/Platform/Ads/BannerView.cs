namespace Engine;

/// <summary>A house-ad banner strip of a fixed size, anchored at the bottom (or top) of the screen.</summary>
public sealed class BannerView
{
    private bool destroyed;
    private int loadGeneration;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? string.Empty;
        Size = size;
        Position = position;
        AdNetwork.AddBanner(this);
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdValue>? Paid;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed => destroyed;

    /// <summary>True when the overlay draws it: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !destroyed;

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

    public void Show()
    {
        if (destroyed) return;
        var wasVisible = IsVisible;
        IsHidden = false;
        if (!wasVisible && IsVisible) Paid?.Invoke(AdNetwork.NextImpressionValue());
    }

    public void Hide() => IsHidden = true;

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        IsLoaded = false;
        AdNetwork.RemoveBanner(this);
    }

    /// <summary>Height in screen pixels.</summary>
    public float GetHeightInPixels() => Size.Height * AdSize.PixelScale;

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
