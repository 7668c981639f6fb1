namespace BriskoGames;

/// <summary>
/// Keeps interstitials apart: one is shown only when at least the cooldown has passed (wall clock, total seconds)
/// since the last one ended. The first is due at once.
/// </summary>
public sealed class InterstitialPacer
{
    private DateTime lastShown = DateTime.MinValue;

    public InterstitialPacer(int cooldownSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cooldownSeconds);
        CooldownSeconds = cooldownSeconds;
    }

    public int CooldownSeconds { get; }

    /// <summary>When the last interstitial ended (whatever its result); <see cref="DateTime.MinValue"/> before any.</summary>
    public DateTime LastShown => lastShown;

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
