namespace BriskoGames;

/// <summary>
/// The ad unit ids the game uses: set once at start-up by <see cref="Use"/>, or read once from the content file
/// <c>ads.json</c> when the game ships one.
/// </summary>
public static class AdMobIds
{
    private static readonly PerRun<AdUnitIds?> idsSlot = new();

    private static AdUnitIds? ids
    {
        get => idsSlot.Value;
        set => idsSlot.Value = value;
    }

    /// <summary>The interstitial ad unit id ("" when interstitials are off). Throws <see cref="InvalidOperationException"/> when no ids were set and the game ships no "ads.json"; a damaged file throws <see cref="ContentException"/>.</summary>
    public static string admobInterstitialId => Ids.Interstitial;

    /// <summary>The banner ad unit id ("" when the banner is off); fails as <see cref="admobInterstitialId"/> does.</summary>
    public static string admobBannerId => Ids.Banner;

    /// <summary>Both ids as set by <see cref="Use"/> (or read from the content file).</summary>
    public static AdUnitIds Current => Ids;

    /// <summary>True once ids are set or read.</summary>
    public static bool IsSet => ids is not null;

    /// <summary>Sets the ids, e.g. after the app loaded its content at start-up.</summary>
    public static void Use(AdUnitIds adUnitIds) => ids = adUnitIds ?? throw new ArgumentNullException(nameof(adUnitIds));

    private static AdUnitIds Ids
    {
        get
        {
            if (ids is not null) return ids;
            // Without this check the read below fails on a file the game never meant to have.
            if (!ContentFiles.Exists(AdUnitIds.FileName))
            {
                throw new InvalidOperationException(
                    $"No ad unit ids: call AdMobIds.Use(new AdUnitIds(interstitial, banner)) at start-up (\"\" turns that kind of ad off), or ship {AdUnitIds.FileName} in the content folder.");
            }
            return ids = AdUnitIds.Load();
        }
    }
}
