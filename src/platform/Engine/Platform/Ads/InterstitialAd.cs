namespace Engine;

/// <summary>A full-screen house ad that may be closed once its countdown has run out.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    public override float Duration => AdNetwork.Settings.InterstitialSeconds;

    public override bool CanClose => CountdownDone;

    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> completion) =>
        LoadFullScreen(adUnitId, id => new InterstitialAd(id), completion);

    public void Show() => BeginShow();
}
