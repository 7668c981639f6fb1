namespace BriskoGames;

/// <summary>
/// Static bridge from the game to device services of the native plugin "com.Quarvel.AndroidNative.QVAndroidController":
/// permissions, vibration, rate-us, alert and date-picker dialogs, toasts and sharing. On the desktop our own plugin
/// stands in for the phone's. Without a plugin the calls answer "no" and do nothing; toasts and share log "Unsupport platform".
/// </summary>
public static class QV_APIController
{
    /// <summary>The native class every call goes to. On the desktop, <c>DesktopNativePlugin.Register()</c> (engine) registers our stand-in under this name; call it once at start-up or every call here answers "no" and does nothing.</summary>
    public const string PluginClassName = "com.Quarvel.AndroidNative.QVAndroidController";
    /// <summary>Stored-settings key (<see cref="PlayerPrefs"/>) of the permission request count, <see cref="PERMISSION_REQUEST_TIME"/>.</summary>
    public const string PermissionRequestTimeKey = "PP_PERMISSION_REQUEST_TIME";

    /// <summary>The one warning a run gets when it vibrates without a native plugin.</summary>
    public const string NoVibrationWarning =
        "[QV_APIController] Vibration does nothing: no native plugin. On the desktop register ours with DesktopNativePlugin.Register() at start-up.";

    private const string PermissionPrefix = "android.permission.";

    private static readonly AndroidJavaClass plugin = new(PluginClassName);

    /// <summary>Set once the missing plugin was reported for vibration in this run, so a vibrating game warns once.</summary>
    private static readonly PerRun<bool> warnedNoVibration = new();

    // The switch and the callbacks belong to one run: a new boot starts with vibration on and no callbacks.
    private static readonly PerRun<bool> vibrationEnabled = new(static () => true);
    private static readonly PerRun<Action<ATTrackingManagerAuthorizationStatus>?> trackingCallback = new();
    private static readonly PerRun<Action<string>?> datePickerCallback = new();
    private static readonly PerRun<Action?> positiveCallback = new();
    private static readonly PerRun<Action?> negativeCallback = new();

    /// <summary>
    /// When false, vibration requests (and the presets) send nothing to the plugin. True at the start of every run.
    /// </summary>
    public static bool isVibrationEnable
    {
        get => vibrationEnabled.Value;
        set => vibrationEnabled.Value = value;
    }

    /// <summary>
    /// Called with the tracking authorization answer when the native side reports it through
    /// <see cref="CallbackFunction"/>. Null at the start of every run.
    /// </summary>
    public static Action<ATTrackingManagerAuthorizationStatus>? requestCallback
    {
        get => trackingCallback.Value;
        set => trackingCallback.Value = value;
    }

    /// <summary>
    /// Called with the picked date when the native side reports it through <see cref="DatePickerDialogCallbackFunction"/>.
    /// Null at the start of every run.
    /// </summary>
    public static Action<string>? DatePickerOnResultCallback
    {
        get => datePickerCallback.Value;
        set => datePickerCallback.Value = value;
    }

    /// <summary>
    /// Called when an alert dialog's positive button is reported through <see cref="AlertDialogCallbackFunction"/>.
    /// Null at the start of every run.
    /// </summary>
    public static Action? PositiveCallback
    {
        get => positiveCallback.Value;
        set => positiveCallback.Value = value;
    }

    /// <summary>
    /// Called when an alert dialog's negative button is reported through <see cref="AlertDialogCallbackFunction"/>.
    /// Null at the start of every run.
    /// </summary>
    public static Action? NegativeCallback
    {
        get => negativeCallback.Value;
        set => negativeCallback.Value = value;
    }

    /// <summary>
    /// How many permission requests were made so far, kept in the stored settings. A damaged negative count reads
    /// as 0 and the count stops at int.MaxValue instead of wrapping.
    /// </summary>
    public static int PERMISSION_REQUEST_TIME
    {
        get => Math.Max(0, PlayerPrefs.GetInt(PermissionRequestTimeKey, 0));
        set
        {
            PlayerPrefs.SetInt(PermissionRequestTimeKey, Math.Max(0, value));
            PlayerPrefs.Save();
        }
    }

    /// <summary>
    /// True when calls go to a native plugin: the platform is Android or a desktop one (where our desktop plugin acts
    /// as the device's), and the plugin class is registered.
    /// </summary>
    public static bool HasNativePlugin =>
        Application.platform is RuntimePlatform.Android
            or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer or RuntimePlatform.LinuxPlayer
            or RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor
        && plugin.Exists;

    /// <summary>The name the plugin knows <paramref name="permission"/> by: "android.permission." and the value's name, e.g. "android.permission.CAMERA".</summary>
    public static string PermissionName(AndroidPermission permission) => PermissionPrefix + permission;

    /// <summary>
    /// Asks the player for <paramref name="permission"/>. Counts the request (<see cref="PERMISSION_REQUEST_TIME"/>, stored at once) even without a plugin.
    /// The answer is not returned: the desktop plugin shows a dialog in the window and keeps the answer in the data folder; read it later with <see cref="CheckPermission"/> or <see cref="CheckPermissionState"/>.
    /// A permission already granted or denied for good is not asked again.
    /// </summary>
    public static void RequestPermission(AndroidPermission permission)
    {
        if (PERMISSION_REQUEST_TIME < int.MaxValue) PERMISSION_REQUEST_TIME += 1;
        if (HasNativePlugin) plugin.CallStatic("QV_RequestPermission", PermissionName(permission));
    }

    /// <summary>The permission's state as an <see cref="AndroidPermissionState"/> value; denied without asking until a first request was made.</summary>
    public static int CheckPermissionState(AndroidPermission permission)
    {
        if (PERMISSION_REQUEST_TIME <= 0 || !HasNativePlugin) return (int)AndroidPermissionState.PERMISSION_DENIED;
        return plugin.CallStatic<int>("QV_PermissionState", PermissionName(permission));
    }

    /// <summary>True when <paramref name="permission"/> is granted; false without a plugin.</summary>
    public static bool CheckPermission(AndroidPermission permission) =>
        HasNativePlugin && plugin.CallStatic<bool>("QV_HasPermission", PermissionName(permission));

    /// <summary>True when the platform advises explaining the permission before asking again (it was denied once, not for good); false without a plugin.</summary>
    public static bool CheckPermissionNeedShowDialog(AndroidPermission permission) =>
        HasNativePlugin && plugin.CallStatic<bool>("QV_PermissionNeedShowDialog", PermissionName(permission));

    /// <summary>
    /// Vibrates for <paramref name="milleSecond"/> milliseconds (the desktop plugin shakes the window; 0 or less does nothing).
    /// Does nothing while <see cref="isVibrationEnable"/> is false. Without a plugin it logs <see cref="NoVibrationWarning"/> once per run and returns.
    /// </summary>
    public static void Vibration(int milleSecond)
    {
        if (!isVibrationEnable) return;
        if (!HasNativePlugin)
        {
            if (!warnedNoVibration.Value) Debug.LogWarning(NoVibrationWarning);
            warnedNoVibration.Value = true;
            return;
        }
        plugin.CallStatic("QV_Vibration", milleSecond);
    }


    /// <summary>A light tap: 20 ms of <see cref="Vibration"/>.</summary>
    public static void VibrationAsLight() => Vibration(20);

    /// <summary>A medium tap: 40 ms of <see cref="Vibration"/>.</summary>
    public static void VibrationAsMedium() => Vibration(40);

    /// <summary>A heavy buzz: 200 ms of <see cref="Vibration"/>.</summary>
    public static void VibrationAsHeavy() => Vibration(200);

    /// <summary>The soft preset; on this platform the same 200 ms as <see cref="VibrationAsHeavy"/>.</summary>
    public static void VibrationAsSoft() => Vibration(200);

    /// <summary>The rigid preset; on this platform the same 200 ms as <see cref="VibrationAsHeavy"/>.</summary>
    public static void VibrationAsRigid() => Vibration(200);

    /// <summary>
    /// False without asking where there is no native plugin. The desktop's plugin answers true: it "vibrates" by
    /// shaking the window, so callers that give feedback by vibration give it there too.
    /// </summary>
    public static bool HasVibrator() => HasNativePlugin && plugin.CallStatic<bool>("QV_HasVibration");

    /// <summary>Shows the platform's "rate this game" dialog (the desktop plugin: a dialog in the window whose "Rate now" shows a thank-you toast). Nothing happens without a plugin. Returns at once; no answer is reported.</summary>
    public static void ShowRateUsDialog()
    {
        if (HasNativePlugin) plugin.CallStatic("QV_ShowRateUsDialog");
    }

    /// <summary>Shows a one-button alert dialog; returns at once. The answer arrives later through <paramref name="callback"/> (positive for the button, negative for a cancel). Nothing happens without a plugin, and no callback runs then. Null texts are sent as empty.</summary>
    /// <param name="title">The dialog's title.</param>
    /// <param name="msg">The dialog's message.</param>
    /// <param name="positiveBtnText">The caption of its one button.</param>
    /// <param name="callback">Receives the answer on the main thread.</param>
    public static void ShowAlertDialog(string title, string msg, string positiveBtnText, QVDialogCallback callback)
    {
        if (HasNativePlugin) plugin.CallStatic("QV_AlertDialog", title ?? string.Empty, msg ?? string.Empty, positiveBtnText ?? string.Empty, callback);
    }

    /// <summary>Shows a two-button alert dialog; returns at once. The answer arrives later through <paramref name="callback"/>. Nothing happens without a plugin, and no callback runs then. Null texts are sent as empty.</summary>
    /// <param name="title">The dialog's title.</param>
    /// <param name="msg">The dialog's message.</param>
    /// <param name="positiveBtnText">The caption of the positive (first) button.</param>
    /// <param name="negativeBtnText">The caption of the negative button.</param>
    /// <param name="callback">Receives the answer on the main thread.</param>
    public static void ShowAlertDialog(string title, string msg, string positiveBtnText, string negativeBtnText, QVDialogCallback callback)
    {
        if (HasNativePlugin)
            plugin.CallStatic("QV_AlertDialogWithCallback", title ?? string.Empty, msg ?? string.Empty, positiveBtnText ?? string.Empty, negativeBtnText ?? string.Empty, callback);
    }

    /// <summary>The plugin's picker has its own button texts, so <paramref name="okText"/> and <paramref name="cancelText"/> are not passed.</summary>
    public static void ShowDatePickerWithCallback(string okText, string cancelText, QVDatePickerCallback callback)
    {
        if (HasNativePlugin) plugin.CallStatic("QV_DatePickerWithCallback", callback);
    }

    /// <summary>Shows a short message over the game (the desktop plugin draws it in the window for a moment). Without a plugin it logs the warning "Unsupport platform" instead. Null is shown as an empty message.</summary>
    public static void ShowToastMessage(string msg)
    {
        if (!HasNativePlugin)
        {
            Debug.LogWarning("Unsupport platform");
            return;
        }
        plugin.CallStatic("QV_ShowToastMessage", msg ?? string.Empty);
    }

    /// <summary>
    /// Shares a media file with a subject and a message. The file is only read (the plugin copies it); an empty path
    /// shares the texts alone. Throws <see cref="FileNotFoundException"/> for a missing file and
    /// <see cref="ArgumentException"/> when the application identifier (the file-provider authority) is empty.
    /// </summary>
    public static void Share(string mediaPath, string subject, string message, ShareType shareType)
    {
        if (!HasNativePlugin)
        {
            Debug.LogWarning("Unsupport platform");
            return;
        }
        mediaPath ??= string.Empty;
        subject ??= string.Empty;
        message ??= string.Empty;
        if (!string.IsNullOrEmpty(mediaPath) && !File.Exists(mediaPath)) throw new FileNotFoundException("File not found at " + mediaPath, mediaPath);
        var authority = Application.identifier;
        if (string.IsNullOrEmpty(authority)) throw new ArgumentException("Parameter 'authority' is null or empty!");
        plugin.CallStatic("QV_NativeShare", mediaPath, subject, message, authority, (int)shareType);
    }

    /// <summary>Shares a subject and a message with no file (the desktop plugin writes them as a bundle into "shared/" of the data folder). Without a plugin it logs "Unsupport platform" and returns.</summary>
    /// <exception cref="ArgumentException">When the application identifier (the file-provider authority) is empty.</exception>
    public static void Share(string subject, string message)
    {
        if (!HasNativePlugin)
        {
            Debug.LogWarning("Unsupport platform");
            return;
        }
        subject ??= string.Empty;
        message ??= string.Empty;
        var authority = Application.identifier;
        if (string.IsNullOrEmpty(authority)) throw new ArgumentException("Parameter 'authority' is null or empty!");
        plugin.CallStatic("QV_NativeShare", string.Empty, subject, message, authority, 0);
    }

    /// <summary>The tracking-authorization request exists for other platforms; here it does nothing and never calls back.</summary>
    public static void RequestIDFA(Action<ATTrackingManagerAuthorizationStatus>? OnComplete)
    {
    }

    /// <summary>Native-to-game entry point for the tracking answer: forwards <paramref name="status"/> to <see cref="requestCallback"/>.</summary>
    public static void CallbackFunction(ATTrackingManagerAuthorizationStatus status) => requestCallback?.Invoke(status);

    /// <summary>Native-to-game entry point for a picked date: forwards <paramref name="date"/> to <see cref="DatePickerOnResultCallback"/>.</summary>
    public static void DatePickerDialogCallbackFunction(string date) => DatePickerOnResultCallback?.Invoke(date);

    /// <summary>Native-to-game entry point for an alert answer: 0 runs <see cref="PositiveCallback"/>, any other value <see cref="NegativeCallback"/>.</summary>
    public static void AlertDialogCallbackFunction(int clickType)
    {
        if (clickType == 0) PositiveCallback?.Invoke();
        else NegativeCallback?.Invoke();
    }
}
