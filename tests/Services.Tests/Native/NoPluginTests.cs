/*
 * Covers QV_APIController when the native plugin is missing or the platform does not use it. Most
 * tests run on a host built without the plugin and read the engine log to see what was reported.
 * The last one registers the plugin itself and switches the platform to show that both must fit
 * before a call goes through.
 */
using BriskoGames;

namespace Services.Tests.Native;

public sealed class NoPluginTests : IDisposable
{
    private readonly ServicesHost services = new(withPlugin: false);

    public void Dispose() => services.Dispose();

    [Fact]
    public void Without_a_plugin_toast_and_share_only_log_and_queries_answer_no()
    {
        QV_APIController.ShowToastMessage("hi");
        // The path does not exist, yet no exception is expected here; with the plugin present, a
        // missing file makes Share throw.
        QV_APIController.Share("/no/such/file.png", "s", "m", ShareType.Image);
        QV_APIController.Share("s", "m");
        QV_APIController.RequestPermission(AndroidPermission.CAMERA);

        Assert.Equal(3, services.Log.Warnings.Count(w => w.Message == "Unsupport platform"));
        Assert.Null(PlatformOverlay.CurrentToast);
        Assert.False(QV_APIController.HasVibrator());
        Assert.False(QV_APIController.CheckPermission(AndroidPermission.CAMERA));
        Assert.Equal((int)AndroidPermissionState.PERMISSION_DENIED, QV_APIController.CheckPermissionState(AndroidPermission.CAMERA));
        // The request is counted even though there is nobody to answer it.
        Assert.Equal(1, QV_APIController.PERMISSION_REQUEST_TIME);
    }

    [Fact]
    public void Vibrating_without_a_plugin_warns_once_per_run_and_not_while_switched_off()
    {
        QV_APIController.isVibrationEnable = false;
        QV_APIController.VibrationAsLight();
        // A call made while vibration is off must not use up the one warning, which is still
        // expected below.
        Assert.Empty(services.Log.Warnings);

        QV_APIController.isVibrationEnable = true;
        QV_APIController.VibrationAsLight();
        QV_APIController.VibrationAsHeavy();
        Assert.Single(services.Log.Warnings, w => w.Message == QV_APIController.NoVibrationWarning);

        // A new host counts as a new run, so the warning is due once more, this time in that
        // host's log.
        using var next = new ServicesHost(withPlugin: false);
        QV_APIController.Vibration(10);
        Assert.Single(next.Log.Warnings, w => w.Message == QV_APIController.NoVibrationWarning);
    }

    [Fact]
    public void A_plugin_on_a_platform_without_it_is_not_used()
    {
        var plugin = DesktopNativePlugin.Register();
        // The platform is static state, so it is saved here and restored in the finally block.
        var platform = Application.platform;
        try
        {
            Application.platform = RuntimePlatform.IPhonePlayer;
            QV_APIController.ShowToastMessage("hi");
            Assert.Empty(plugin.CallLog);
            Application.platform = RuntimePlatform.Android;
            QV_APIController.ShowToastMessage("hi");
            Assert.Equal(new[] { "QV_ShowToastMessage" }, plugin.CallLog);
        }
        finally
        {
            Application.platform = platform;
        }
    }
}
