namespace Engine;

/// <summary>
/// A loaded interstitial or rewarded house ad. It can be shown once; while shown it covers the screen with a countdown
/// and a close button (drawn by the platform overlay). Time runs on real seconds, so a paused game does not stop an ad.
/// </summary>
public abstract class FullScreenAd
{
    private readonly double loadedAt;
    private bool used;
    private bool destroyed;
    private bool countdownDone;

    /// <summary>Records the load time for expiry; only the network's load methods create ads.</summary>
    protected FullScreenAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        loadedAt = Time.realtimeSinceStartupAsDouble;
    }

    /// <summary>Raised when the ad covers the screen, inside the show call.</summary>
    public event Action? Opened;
    /// <summary>Raised when the player clicks the ad's body.</summary>
    public event Action? Clicked;
    /// <summary>Raised inside the show call when the ad cannot be shown (another ad showing, used, destroyed or expired); <see cref="Opened"/> and <see cref="Closed"/> are then not raised.</summary>
    public event Action<AdError>? ShowFailed;
    /// <summary>Raised when the ad leaves the screen: after the close button (or Escape, Space, Enter) in a window, or when the countdown ends headless. Not raised for <see cref="Destroy"/>.</summary>
    public event Action? Closed;
    /// <summary>Raised once per show, right after <see cref="Opened"/>, with the impression's simulated earnings.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>The ad unit id it was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>Seconds the countdown runs.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds shown so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds left on the countdown (0 when done).</summary>
    public float Remaining => MathF.Max(0f, Duration - Elapsed);

    /// <summary>True once the countdown reached <see cref="Duration"/> during this show.</summary>
    public bool CountdownDone => countdownDone;

    /// <summary>True while this ad covers the screen.</summary>
    public bool IsShowing => AdNetwork.Showing == this;

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the close button works now.</summary>
    public abstract bool CanClose { get; }

    /// <summary>True while the ad is loaded, unused, not destroyed and not expired.</summary>
    public bool CanShowAd() =>
        !used && !destroyed && Time.realtimeSinceStartupAsDouble - loadedAt < AdNetwork.Settings.ExpirySeconds;

    /// <summary>Closes the ad if its close button works now; true when it closed.</summary>
    public bool Close()
    {
        if (!IsShowing || !CanClose) return false;
        AdNetwork.Showing = null;
        OnClosing();
        Closed?.Invoke();
        return true;
    }

    /// <summary>A click on the ad's body (not on its close button).</summary>
    public void Click()
    {
        if (IsShowing) Clicked?.Invoke();
    }

    /// <summary>Drops the ad: it can no longer be shown and, if on screen, it disappears at once without raising <see cref="Closed"/>.</summary>
    public void Destroy()
    {
        destroyed = true;
        if (IsShowing) AdNetwork.Showing = null;
    }

    /// <summary>Puts the ad on screen, or reports why it cannot be shown.</summary>
    protected bool BeginShow()
    {
        if (AdNetwork.Showing is not null)
        {
            ShowFailed?.Invoke(new AdError(AdError.AlreadyShowing, "Another full-screen ad is showing."));
            return false;
        }
        if (!CanShowAd())
        {
            ShowFailed?.Invoke(new AdError(AdError.AdNotReady, used ? "The ad was already shown." : "The ad is not ready (destroyed or expired)."));
            return false;
        }
        used = true;
        Elapsed = 0f;
        countdownDone = false;
        AdNetwork.Showing = this;
        Opened?.Invoke();
        Paid?.Invoke(AdNetwork.NextImpressionValue());
        return true;
    }

    /// <summary>The countdown reached its end.</summary>
    protected virtual void OnCountdownDone()
    {
    }

    /// <summary>Runs just before the closed event.</summary>
    protected virtual void OnClosing()
    {
    }

    internal void Advance(float realDelta)
    {
        Elapsed += realDelta;
        if (!countdownDone && Elapsed >= Duration)
        {
            countdownDone = true;
            OnCountdownDone();
        }
        // Without a window nobody can press the close button, so the ad closes itself when its countdown ends.
        if (countdownDone && !PlatformOverlay.Interactive) Close();
    }

    /// <summary>Answers a load request after the network's latency.</summary>
    protected static void LoadFullScreen<T>(string adUnitId, Func<string, T> create, Action<T?, AdError?> completion) where T : FullScreenAd
    {
        var id = adUnitId ?? string.Empty;
        AdNetwork.Schedule(AdNetwork.Settings.LatencySeconds, () =>
        {
            var error = AdNetwork.DecideLoad(id);
            if (error is not null) completion(null, error);
            else completion(create(id), null);
        });
    }
}
