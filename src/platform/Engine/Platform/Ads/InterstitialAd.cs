namespace Engine;

/// <summary>A full-screen house ad that may be closed once its countdown has run out.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>The countdown's length: <see cref="AdNetworkSettings.InterstitialSeconds"/>, real seconds.</summary>
    public override float Duration => AdNetwork.Settings.InterstitialSeconds;

    /// <summary>True once the countdown ran out; before that the close button does nothing.</summary>
    public override bool CanClose => CountdownDone;

    /// <summary>
    /// Asks the network for an interstitial. After the network's latency (real time), <paramref name="completion"/> runs
    /// on the main thread early in a frame (after the fixed steps, before <c>Update</c>) with the ad and null, or null and the error. The ad can be shown once
    /// and expires after <see cref="AdNetworkSettings.ExpirySeconds"/>.
    /// </summary>
    /// <param name="adUnitId">The ad unit id; empty fails with <see cref="AdError.InvalidRequest"/>.</param>
    /// <param name="request">Targeting options (ignored by the simulated network).</param>
    /// <param name="completion">Called once with the loaded ad or the error.</param>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> completion) =>
        LoadFullScreen(adUnitId, id => new InterstitialAd(id), completion);

    /// <summary>Covers the screen with the ad: raises <see cref="FullScreenAd.Opened"/> and <see cref="FullScreenAd.Paid"/>, or <see cref="FullScreenAd.ShowFailed"/> when it cannot. The game keeps running under it (the ad runs on real time); pause the game yourself if it must wait.</summary>
    public void Show() => BeginShow();
}
