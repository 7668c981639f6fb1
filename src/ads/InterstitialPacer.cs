namespace BriskoGames;

/// <summary>
/// Keeps interstitials apart by two rules that both apply: at least the cooldown has passed (wall clock, total
/// seconds) since the last one ended, and at least <see cref="EveryGames"/> games have ended since then (counting
/// the one ending now). Call <see cref="ShowIfDue"/> once at the end of every game. With the defaults (one game)
/// the first is due at the end of the first game.
/// </summary>
public sealed class InterstitialPacer
{
    private DateTime lastShown = DateTime.MinValue;

    /// <summary>A pacer that lets an interstitial through at most once per <paramref name="cooldownSeconds"/>, at the end of any game.</summary>
    /// <param name="cooldownSeconds">Seconds of wall-clock time between the end of one interstitial and the next; 0 lets every one through.</param>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="cooldownSeconds"/> is negative.</exception>
    public InterstitialPacer(int cooldownSeconds)
        : this(cooldownSeconds, 1)
    {
    }

    /// <summary>
    /// A pacer by time and by count: an interstitial at the end of every <paramref name="everyGames"/>-th game at
    /// most, and only once the cooldown has passed.
    /// </summary>
    /// <param name="cooldownSeconds">Seconds of wall-clock time between the end of one interstitial and the next; 0 for none.</param>
    /// <param name="everyGames">Games that must end for each interstitial, the one ending now included; 1 paces by time only.</param>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="cooldownSeconds"/> is negative or <paramref name="everyGames"/> is below 1.</exception>
    public InterstitialPacer(int cooldownSeconds, int everyGames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cooldownSeconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(everyGames, 1);
        CooldownSeconds = cooldownSeconds;
        EveryGames = everyGames;
    }

    /// <summary>The least number of wall-clock seconds between the end of one interstitial and the next.</summary>
    public int CooldownSeconds { get; }

    /// <summary>Games that must end (the one ending now included) for each interstitial; 1 paces by time only.</summary>
    public int EveryGames { get; }

    /// <summary>Games that ended without an interstitial since the last one (or since the start).</summary>
    public int GamesSinceShown { get; private set; }

    /// <summary>When the last interstitial ended (whatever its result); <see cref="DateTime.MinValue"/> before any.</summary>
    public DateTime LastShown => lastShown;

    /// <summary>
    /// True when a <see cref="ShowIfDue"/> at the end of the game being played would show one: the cooldown has
    /// passed since <see cref="LastShown"/> (always true before the first) and this game completes the count.
    /// Wall-clock time: pauses and the time scale do not stop it.
    /// </summary>
    public bool IsDue => (Clock.UtcNow - lastShown).TotalSeconds >= CooldownSeconds && GamesSinceShown + 1 >= EveryGames;

    /// <summary>Starts the cooldown and the game count now, as when an interstitial has just ended.</summary>
    public void Reset()
    {
        lastShown = Clock.UtcNow;
        GamesSinceShown = 0;
    }

    /// <summary>
    /// Counts a game that ended. When due, shows an interstitial through <see cref="AdFactory"/> and waits for it
    /// to end, then starts the cooldown and the count again (and calls <paramref name="onFinish"/>) whatever the
    /// result; when not due, ends at once.
    /// </summary>
    public IEnumerator ShowIfDue(Action<RewardResult>? onFinish = null, string placement = "", string analysicData = "")
    {
        if (!IsDue)
        {
            GamesSinceShown++;
            yield break;
        }
        var show = AdFactory.Instance.ShowInterstitialAds(result =>
        {
            Reset();
            onFinish?.Invoke(result);
        }, placement, analysicData);
        yield return new WaitForStandardYieldInstruction(show);
    }
}
