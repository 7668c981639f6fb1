/*
 * Runs the UI gallery scene headless in two builds, plain and with platform services, and checks
 * what each does over time. Both tests start through Open, which registers the desktop plugin
 * before the scene loads and returns a running host for the caller to dispose. The plain gallery
 * is sampled frame by frame, while the services gallery is stepped to set moments of its timeline.
 */
using BriskoGames;
using Buzzcut;
using Buzzcut.Demos;
using Game.Tests.Screens;

namespace Game.Tests.Galleries;

public sealed class UiGalleryTests
{
    private static HeadlessHost Open(string name, Action<Scene> build)
    {
        var host = ScreenHost.Create();
        DesktopNativePlugin.Register();
        SceneManager.RegisterScene(name, build);
        SceneManager.LoadScene(name);
        host.Step(2);
        return host;
    }

    private static void AssertNoErrors(HeadlessHost host) =>
        Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);

    [Fact]
    public void Gallery_runs_its_tween_and_animator_cycles_without_errors()
    {
        using var host = Open(UiGalleryScene.Name, UiGalleryScene.Build);
        var tween = Object.FindObjectsOfType<UiGalleryTweenDemo>()[0];
        var cycle = Object.FindObjectsOfType<UiGalleryAnimatorCycle>()[0];
        // The two bounds start at opposite extremes, so the first frame sets both.
        var nearest = float.MaxValue;
        var farthest = float.MinValue;
        var minAlpha = 1f;
        var states = new HashSet<string>();
        for (var frame = 0; frame < 400; frame++)
        {
            host.Step();
            nearest = MathF.Min(nearest, tween.card!.anchoredPosition.X);
            farthest = MathF.Max(farthest, tween.card.anchoredPosition.X);
            minAlpha = MathF.Min(minAlpha, tween.group!.alpha);
            states.Add(cycle.ShownState);
        }

        // The bounds come from sampled frames, which can miss the exact ends of the path, hence
        // one unit of slack: 199.4 seen for a travel of 200 passes.
        Assert.True(MathF.Abs(farthest - nearest - tween.travel) < 1f, $"travelled {farthest - nearest}");
        Assert.True(minAlpha is > 0.2f and < 0.3f, "lowest alpha " + minAlpha);
        Assert.True(tween.Running!.IsPlaying);
        // The three states must all have been shown; further ones are allowed.
        Assert.Superset(new HashSet<string> { "In", "Loop", "Out" }, states);
        AssertNoErrors(host);
    }

    [Fact]
    public void Services_gallery_shows_toast_alert_interstitial_and_share_on_its_timeline()
    {
        using var host = Open(UiGalleryScene.ServicesName, UiGalleryScene.BuildWithServices);
        var services = Object.FindObjectsOfType<UiGalleryServices>()[0];
        Assert.True(AdFactory.Instance.CheckInit());

        host.StepSeconds(UiGalleryServices.ToastAt + 0.2f);
        Assert.Equal("Hello from the UI gallery!", PlatformOverlay.CurrentToast?.Text);

        // Together with the first step this reaches ShareAt + 0.7 seconds, by which time the alert
        // and the interstitial must have reported as well.
        host.StepSeconds(UiGalleryServices.ShareAt - UiGalleryServices.ToastAt + 0.5f);
        Assert.Contains("Alert: Keep", services.Results);
        Assert.Contains("Interstitial: " + RewardResult.Success, services.Results);
        var shared = Path.Combine(Application.persistentDataPath, DesktopNativePlugin.ShareFolder);
        // Only the end of the name is compared, so the shared copy may carry a prefix; the file in
        // the temporary cache must have the exact name.
        Assert.Contains(Directory.GetFiles(shared), f => f.EndsWith(UiGalleryServices.ShareFileName, StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(Application.temporaryCachePath, UiGalleryServices.ShareFileName)));
        AssertNoErrors(host);
    }
}
