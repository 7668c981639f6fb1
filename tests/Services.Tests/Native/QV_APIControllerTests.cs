/*
 * Runs QV_APIController against the simulated desktop plugin, from the game's call to the answer
 * that comes back. Calls are checked in the plugin's CallLog, and dialogs, toasts and shaking in
 * PlatformOverlay. Dialog answers are usually scripted before the call that opens the dialog, and
 * a host step then delivers them to the callback or the stored permission state. Sharing is
 * checked through the files it leaves under the persistent data path.
 */
using BriskoGames;

namespace Services.Tests.Native;

public sealed class QV_APIControllerTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Never null in this class, because the host is built with its default of registering the
    /// plugin.
    /// </summary>
    private DesktopNativePlugin Plugin => services.Plugin!;

    [Fact]
    public void Permission_state_before_any_request_is_denied_without_asking_the_plugin()
    {
        Assert.Equal((int)AndroidPermissionState.PERMISSION_DENIED, QV_APIController.CheckPermissionState(AndroidPermission.CAMERA));
        // With no request stored, the answer comes from the controller alone; the plugin's log
        // stays empty.
        Assert.Empty(Plugin.CallLog);
    }

    /// <summary>
    /// Button 0 grants, 1 denies and 2 denies for good. Only the plain denial asks for an
    /// explanation dialog, since after a final one asking again is pointless.
    /// </summary>
    [Theory]
    [InlineData(0, AndroidPermissionState.PERMISSION_GRANTED, true, false)]
    [InlineData(1, AndroidPermissionState.PERMISSION_DENIED, false, true)]
    [InlineData(2, AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK, false, false)]
    public void A_request_is_answered_in_a_dialog_and_the_answer_persists(int button, AndroidPermissionState state, bool granted, bool explain)
    {
        // The answer is queued before the dialog exists and takes effect on the next step, which
        // is why the dialog can still be inspected after the request.
        PlatformOverlay.ScriptAnswer(new DialogAnswer(button));
        QV_APIController.RequestPermission(AndroidPermission.CAMERA);
        Assert.Equal(DialogKind.Permission, PlatformOverlay.TopDialog!.Kind);
        services.Host.Step();

        // Reloading makes the checks below read stored values, so an answer held only in memory
        // would fail.
        PlayerPrefs.Reload();
        Assert.Equal((int)state, QV_APIController.CheckPermissionState(AndroidPermission.CAMERA));
        Assert.Equal(granted, QV_APIController.CheckPermission(AndroidPermission.CAMERA));
        Assert.Equal(explain, QV_APIController.CheckPermissionNeedShowDialog(AndroidPermission.CAMERA));
        Assert.Contains("QV_RequestPermission", Plugin.CallLog);
        // The answer is kept per permission: deciding on the camera leaves the microphone at its
        // initial state.
        Assert.Equal((int)AndroidPermissionState.PERMISSION_DENIED, QV_APIController.CheckPermissionState(AndroidPermission.RECORD_AUDIO));
    }

    [Fact]
    public void Each_request_adds_one_to_the_stored_count_across_restarts()
    {
        PlatformOverlay.ScriptAnswer(new DialogAnswer(0));
        QV_APIController.RequestPermission(AndroidPermission.CAMERA);
        services.Host.Step();
        PlayerPrefs.Reload();
        Assert.Equal(1, QV_APIController.PERMISSION_REQUEST_TIME);

        // Already granted: counted, but no second dialog.
        QV_APIController.RequestPermission(AndroidPermission.CAMERA);
        Assert.Null(PlatformOverlay.TopDialog);
        PlayerPrefs.Reload();
        Assert.Equal(2, QV_APIController.PERMISSION_REQUEST_TIME);
        // The property and the raw preference must agree, which pins the key under which the count
        // is stored.
        Assert.Equal(2, PlayerPrefs.GetInt("PP_PERMISSION_REQUEST_TIME"));
    }

    [Fact]
    public void Vibration_reaches_the_plugin_only_while_enabled_and_shakes_the_window()
    {
        QV_APIController.isVibrationEnable = false;
        QV_APIController.Vibration(40);
        QV_APIController.VibrationAsHeavy();
        Assert.Empty(Plugin.CallLog);

        QV_APIController.isVibrationEnable = true;
        // The medium strength maps to 40 ms, as the log line below shows, and results in a single
        // plugin call.
        QV_APIController.VibrationAsMedium();
        services.Host.Step();
        Assert.Equal(new[] { "QV_Vibration" }, Plugin.CallLog);
        Assert.True(services.Log.Contains("[Native] Vibrate 40 ms"));
        Assert.NotEqual(Vector2.Zero, PlatformOverlay.ShakeOffset);
        // 0.2 s is well past the 40 ms pulse, so the window must be back at rest.
        services.Host.StepSeconds(0.2f);
        Assert.Equal(Vector2.Zero, PlatformOverlay.ShakeOffset);
        Assert.True(QV_APIController.HasVibrator());
    }

    [Theory]
    [InlineData(0, "positive")]
    [InlineData(1, "negative")]
    public void Alert_dialog_clicks_reach_the_matching_callback(int button, string expected)
    {
        var calls = new List<string>();
        var callback = new QVDialogCallback(() => calls.Add("positive"), () => calls.Add("negative"));
        PlatformOverlay.ScriptAnswer(new DialogAnswer(button));
        QV_APIController.ShowAlertDialog("Title", "Message", "Yes", "No", callback);
        // Button order fixes the meaning of the scripted index: 0 is the positive text and 1 the
        // negative.
        Assert.Equal(new[] { "Yes", "No" }, PlatformOverlay.TopDialog!.Buttons);
        services.Host.Step();
        Assert.Equal(new[] { expected }, calls);
        Assert.Null(PlatformOverlay.TopDialog);
    }

    [Fact]
    public void One_button_alert_and_date_picker_answer_their_callbacks()
    {
        var calls = new List<string>();
        QV_APIController.ShowAlertDialog("T", "M", "OK", new QVDialogCallback(() => calls.Add("ok"), () => calls.Add("no")));
        // No answer was scripted for this alert, yet one step closes it through the positive
        // callback; a headless run does not wait for a click.
        services.Host.Step();
        // The callback receives text in year-month-day order with padding, so 4 March 2026 arrives
        // as "2026-03-04".
        PlatformOverlay.ScriptAnswer(new DialogAnswer(0, new DateTime(2026, 3, 4)));
        QV_APIController.ShowDatePickerWithCallback("ignored", "ignored", new QVDatePickerCallback(d => calls.Add(d)));
        services.Host.Step();
        // Button 1 cancels the picker. Its callback must stay silent, so the final list holds two
        // entries and no "cancelled" one.
        PlatformOverlay.ScriptAnswer(new DialogAnswer(1));
        QV_APIController.ShowDatePickerWithCallback("", "", new QVDatePickerCallback(d => calls.Add("cancelled " + d)));
        services.Host.Step();

        Assert.Equal(new[] { "ok", "2026-03-04" }, calls);
    }

    [Fact]
    public void A_window_dialog_waits_for_a_click_on_its_button_and_swallows_the_pointer()
    {
        // In interactive mode nothing answers by itself: the dialog is still open after ten steps
        // and holds the pointer until a button is hit.
        PlatformOverlay.Interactive = true;
        var calls = new List<string>();
        QV_APIController.ShowAlertDialog("T", "M", "Yes", "No", new QVDialogCallback(() => calls.Add("yes"), () => calls.Add("no")));
        services.Host.Step(10);
        var dialog = PlatformOverlay.TopDialog!;
        Assert.True(PlatformOverlay.CapturesPointer);

        var no = OverlayLayout.DialogButton(dialog, 1, Screen.width, Screen.height);
        // The layout and the pointer count y from opposite edges, so the centre is flipped: in a
        // window 720 high, y 500 becomes 220.
        services.Host.Tap(new Vector2(no.center.X, Screen.height - no.center.Y));

        Assert.Equal(new[] { "no" }, calls);
        Assert.Null(PlatformOverlay.TopDialog);
    }

    [Fact]
    public void Toast_shows_for_about_two_seconds()
    {
        QV_APIController.ShowToastMessage("Hello");
        Assert.Equal("Hello", PlatformOverlay.CurrentToast!.Text);
        // The two steps bracket the duration: still visible after 1.9 s, gone after 2.1 s.
        services.Host.StepSeconds(1.9f);
        Assert.NotNull(PlatformOverlay.CurrentToast);
        services.Host.StepSeconds(0.2f);
        Assert.Null(PlatformOverlay.CurrentToast);
    }

    [Fact]
    public void Share_without_media_skips_the_file_check_and_writes_a_bundle()
    {
        QV_APIController.Share("Subject", "Message");
        // An empty media path is treated as no media even with an image type, and a null message
        // is accepted.
        QV_APIController.Share("", "S", null!, ShareType.Image);

        var bundle = Plugin.LastShareBundle!;
        Assert.Equal(Path.Combine(Application.persistentDataPath, "shared"), Path.GetDirectoryName(bundle));
        Assert.Contains("subject: S", File.ReadAllText(bundle));
        // Each share writes a text file of its own, so the second does not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(bundle)!, "*.txt").Length);
        Assert.True(services.Log.Contains("[Native] Shared to "));
    }

    [Fact]
    public void Share_copies_the_media_by_file_name_only_so_it_stays_in_the_share_folder()
    {
        var outside = Path.Combine(Application.persistentDataPath, "elsewhere", "deeper");
        Directory.CreateDirectory(outside);
        var media = Path.Combine(outside, "shot.png");
        File.WriteAllBytes(media, new byte[] { 1, 2, 3 });
        // This path starts inside the share folder and climbs out again through "..", ending at
        // the same picture. Only its file name may decide where the copy lands.
        var sneaky = Path.Combine(Application.persistentDataPath, "shared", "..", "elsewhere", "deeper", "shot.png");

        QV_APIController.Share(sneaky, "S", "M", ShareType.Image);

        var shared = Path.Combine(Application.persistentDataPath, "shared");
        // The leading wildcard allows a prefix before the name, while Single demands exactly one
        // copy directly in the share folder.
        var copy = Assert.Single(Directory.GetFiles(shared, "*shot.png"));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(copy));
        // The source still has its three bytes, so it was copied and not moved.
        Assert.Equal(3, new FileInfo(media).Length);
    }

    [Fact]
    public void Share_reports_a_missing_file_and_an_empty_authority()
    {
        var missing = Path.Combine(Application.persistentDataPath, "nope.png");
        var e = Assert.Throws<FileNotFoundException>(() => QV_APIController.Share(missing, "s", "m", ShareType.GIF));
        Assert.Equal("File not found at " + missing, e.Message);

        var id = Application.identifier;
        try
        {
            // The share authority depends on the application identifier, so emptying that is
            // enough to trigger the argument error.
            Application.identifier = "";
            var a = Assert.Throws<ArgumentException>(() => QV_APIController.Share("s", "m"));
            Assert.Equal("Parameter 'authority' is null or empty!", a.Message);
        }
        finally
        {
            Application.identifier = id;
        }
        // Both failures must happen before the plugin is reached, so no share call may be logged.
        Assert.DoesNotContain("QV_NativeShare", Plugin.CallLog);
    }

    [Fact]
    public void Rate_us_dialog_opens_and_request_idfa_does_nothing()
    {
        var called = false;
        QV_APIController.RequestIDFA(_ => called = true);
        QV_APIController.ShowRateUsDialog();
        Assert.Equal(DialogKind.RateUs, PlatformOverlay.TopDialog!.Kind);
        // Three steps give a delayed callback time to run before the check that none came.
        services.Host.Step(3);
        Assert.False(called);
    }

    [Fact]
    public void Native_to_game_entry_points_run_their_targets()
    {
        var calls = new List<string>();
        try
        {
            QV_APIController.PositiveCallback = () => calls.Add("pos");
            QV_APIController.NegativeCallback = () => calls.Add("neg");
            QV_APIController.DatePickerOnResultCallback = d => calls.Add(d);
            QV_APIController.requestCallback = s => calls.Add(s.ToString());
            QV_APIController.AlertDialogCallbackFunction(0);
            // 7 matches no button, yet the negative callback runs: 0 means positive, and the
            // negative is not tied to 1.
            QV_APIController.AlertDialogCallbackFunction(7);
            QV_APIController.DatePickerDialogCallbackFunction("2026-01-02");
            QV_APIController.CallbackFunction(ATTrackingManagerAuthorizationStatus.ATTrackingManagerAuthorizationStatusDenied);
        }
        finally
        {
            // These callbacks are static and would otherwise carry over into later tests, so they
            // are cleared even after a failure.
            QV_APIController.PositiveCallback = QV_APIController.NegativeCallback = null;
            QV_APIController.DatePickerOnResultCallback = null;
            QV_APIController.requestCallback = null;
        }
        Assert.Equal(new[] { "pos", "neg", "2026-01-02", "ATTrackingManagerAuthorizationStatusDenied" }, calls);
    }
}
