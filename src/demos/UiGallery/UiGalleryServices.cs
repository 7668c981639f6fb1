using BriskoGames;

namespace Buzzcut.Demos;

/// <summary>
/// The gallery's service buttons: an interstitial through the ad facade, and a toast, an alert and a share
/// through the native bridge. With <see cref="autoRun"/> on it presses them itself on a fixed timeline (in
/// 60-per-second frames, see <see cref="DemoTimeline"/>) so window screenshots show each one without input.
/// </summary>
public sealed class UiGalleryServices : MonoBehaviour
{
    public const float ToastAt = 2f;
    public const float AlertAt = 4f;
    public const float AlertAnswerAt = 5.5f;
    public const float InterstitialAt = 6f;
    public const float InterstitialCloseAt = 11f;
    public const float ShareAt = 11.5f;
    public const string ShareFileName = "gallery-share.txt";

    public bool autoRun;
    public Text? statusLabel;

    private PlatformDialog? alert;

    /// <summary>Results reported back so far, newest last (ad results, alert answers).</summary>
    public List<string> Results { get; } = new();

    private void Awake()
    {
        var ads = AdFactory.Instance;
        if (ads.CheckInit()) return;
        // Nothing started the ads yet (the gallery opened on its own): bring the AdMob provider up here.
        var interstitial = AdMobIds.admobInterstitialId;
        ads.Init(new AdMobManager(string.Empty, interstitial, AdMobIds.admobBannerId));
        ads.PreLoadInterstitialAds(interstitial);
    }

    private IEnumerator Start()
    {
        if (!autoRun) yield break;
        var start = Time.frameCount;
        yield return DemoTimeline.Until(start, ToastAt);
        Toast();
        yield return DemoTimeline.Until(start, AlertAt);
        Alert();
        yield return DemoTimeline.Until(start, AlertAnswerAt);
        // Only our own dialog is answered, and only if nobody answered it already.
        if (alert is { IsAnswered: false }) alert.Answer(0);
        yield return DemoTimeline.Until(start, InterstitialAt);
        Interstitial();
        yield return DemoTimeline.Until(start, InterstitialCloseAt);
        // Closed like a player would once its countdown allows; until then it is retried every frame.
        while (AdNetwork.Showing is { } ad && !ad.Close()) yield return null;
        yield return DemoTimeline.Until(start, ShareAt);
        Share();
    }

    public void Interstitial()
    {
        Status("Interstitial requested…");
        AdFactory.Instance.ShowInterstitialAds(result => Report("Interstitial: " + result), AdMobIds.admobInterstitialId, "gallery");
    }

    public void Toast()
    {
        Status("Toast shown");
        QV_APIController.ShowToastMessage("Hello from the UI gallery!");
    }

    public void Alert()
    {
        Status("Alert open");
        var before = PlatformOverlay.Dialogs.Count;
        QV_APIController.ShowAlertDialog("Buzzcut", "An alert from the gallery. Keep the fresh cut?", "Keep", "Undo",
            new QVDialogCallback(() => Report("Alert: Keep"), () => Report("Alert: Undo")));
        alert = PlatformOverlay.Dialogs.Count > before ? PlatformOverlay.TopDialog : null;
    }

    public void Share()
    {
        var folder = Application.temporaryCachePath;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ShareFileName);
        File.WriteAllText(path, "Buzzcut gallery share at frame " + Time.frameCount + "\n");
        QV_APIController.Share(path, "Buzzcut", "A note from the UI gallery", ShareType.Image);
        Status("Shared " + ShareFileName);
    }

    private void Report(string result)
    {
        Results.Add(result);
        Status(result);
    }

    private void Status(string text)
    {
        if (statusLabel is not null) statusLabel.text = text;
    }
}
