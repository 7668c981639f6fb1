namespace BriskoGames;

/// <summary>
/// Keeps interstitials apart: one is shown only when at least the cooldown has passed (wall clock, total seconds)
/// since the last one ended. The first is due at once.
/// </summary>
public sealed class InterstitialPacer
{
    private DateTime lastShown = DateTime.MinValue;

    /// <summary>A pacer that lets an interstitial through at most once per <paramref name="cooldownSeconds"/>.</summary>
    /// <param name="cooldownSeconds">Seconds of wall-clock time between the end of one interstitial and the next; 0 lets every one through.</param>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="cooldownSeconds"/> is negative.</exception>
    public InterstitialPacer(int cooldownSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cooldownSeconds);
        CooldownSeconds = cooldownSeconds;
    }

    /// <summary>The least number of wall-clock seconds between the end of one interstitial and the next.</summary>
    public int CooldownSeconds { get; }

    /// <summary>When the last interstitial ended (whatever its result); <see cref="DateTime.MinValue"/> before any.</summary>
    public DateTime LastShown => lastShown;

    /// <summary>True when the cooldown has passed since <see cref="LastShown"/> (always true before the first). Wall-clock time: pauses and the time scale do not stop it.</summary>
    public bool IsDue => (Clock.UtcNow - lastShown).TotalSeconds >= CooldownSeconds;

    /// <summary>Starts the cooldown now, as when an interstitial has just ended.</summary>
    public void Reset() => lastShown = Clock.UtcNow;

    /// <summary>
    /// When due, shows an interstitial through <see cref="AdFactory"/> and waits for it to end, then starts the
    /// cooldown (and calls <paramref name="onFinish"/>) whatever the result; when not due, ends at once.
    /// </summary>
    public IEnumerator ShowIfDue(Action<RewardResult>? onFinish = null, string placement = "", string analysicData = "")
    {
        if (!IsDue) yield break;
        var show = AdFactory.Instance.ShowInterstitialAds(result =>
        {
            Reset();
            onFinish?.Invoke(result);
        }, placement, analysicData);
        yield return new WaitForStandardYieldInstruction(show);
    }
}
