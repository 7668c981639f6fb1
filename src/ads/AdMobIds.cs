namespace BriskoGames;

/// <summary>The ad unit ids the game uses, read once from the content file <c>ads.json</c> (or set by <see cref="Use"/>).</summary>
public static class AdMobIds
{
    private static AdUnitIds? ids;

    static AdMobIds() => EngineLoop.OnReset(() => ids = null);

    public static string admobInterstitialId => Ids.Interstitial;

    public static string admobBannerId => Ids.Banner;

    /// <summary>Sets the ids, e.g. after the app loaded its content at start-up.</summary>
    public static void Use(AdUnitIds adUnitIds) => ids = adUnitIds ?? throw new ArgumentNullException(nameof(adUnitIds));

    private static AdUnitIds Ids => ids ??= AdUnitIds.Load();
}
