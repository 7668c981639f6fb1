namespace BriskoGames;

/// <summary>
/// The usual advertising start in one call: the AdMob provider for the game's ad unit ids, a loading overlay
/// around every show, the banner, and the first interstitial preloaded so the first break has one ready.
/// </summary>
public static class AdSetup
{
    /// <summary>
    /// Sets the factory up with <paramref name="ids"/> (an empty id turns that kind of ad off: the provider says so
    /// in its own log line, "[AdMob] Banner Load failed: adUnitId is empty" or the interstitial's, and loads nothing).
    /// Calling it again keeps the first provider and moves the overlay to <paramref name="overlay"/>, so nothing is
    /// bound twice. <paramref name="banner"/> false asks for no banner at all.
    /// </summary>
    public static AdFactory Start(AdUnitIds ids, IAdLoadingOverlay? overlay = null, bool banner = true)
    {
        ArgumentNullException.ThrowIfNull(ids);
        AdMobIds.Use(ids);
        var factory = AdFactory.Instance;
        factory.Init(new AdMobManager(string.Empty, ids.Interstitial, ids.Banner));
        factory.SetLoadingOverlay(overlay);
        if (banner) factory.LoadBannerAd();
        factory.PreLoadInterstitialAds(ids.Interstitial, AdManagerType.Main);
        return factory;
    }
}
