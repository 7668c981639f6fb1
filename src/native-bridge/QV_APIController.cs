namespace BriskoGames;

/// <summary>
/// Static bridge from the game to device services of the native plugin "com.Quarvel.AndroidNative.QVAndroidController":
/// permissions, vibration, rate-us, alert and date-picker dialogs, toasts and sharing. On the desktop our own plugin
/// stands in for the phone's. Without a plugin the calls answer "no" and do nothing; toasts and share log "Unsupport platform".
/// </summary>
public static class QV_APIController
{
    public const string PluginClassName = "com.Quarvel.AndroidNative.QVAndroidController";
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

    public static string PermissionName(AndroidPermission permission) => PermissionPrefix + permission;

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

    public static bool CheckPermission(AndroidPermission permission) =>
        HasNativePlugin && plugin.CallStatic<bool>("QV_HasPermission", PermissionName(permission));

    public static bool CheckPermissionNeedShowDialog(AndroidPermission permission) =>
        HasNativePlugin && plugin.CallStatic<bool>("QV_PermissionNeedShowDialog", PermissionName(permission));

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


    public static void VibrationAsLight() => Vibration(20);

    public static void VibrationAsMedium() => Vibration(40);

    public static void VibrationAsHeavy() => Vibration(200);

    public static void VibrationAsSoft() => Vibration(200);

    public static void VibrationAsRigid() => Vibration(200);

    /// <summary>
    /// False without asking where there is no native plugin. The desktop's plugin answers true: it "vibrates" by
    /// shaking the window, so callers that give feedback by vibration give it there too.
    /// </summary>
    public static bool HasVibrator() => HasNativePlugin && plugin.CallStatic<bool>("QV_HasVibration");

    public static void ShowRateUsDialog()
    {
        if (HasNativePlugin) plugin.CallStatic("QV_ShowRateUsDialog");
    }

    public static void ShowAlertDialog(string title, string msg, string positiveBtnText, QVDialogCallback callback)
    {
        if (HasNativePlugin) plugin.CallStatic("QV_AlertDialog", title ?? string.Empty, msg ?? string.Empty, positiveBtnText ?? string.Empty, callback);
    }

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

    public static void CallbackFunction(ATTrackingManagerAuthorizationStatus status) => requestCallback?.Invoke(status);

    public static void DatePickerDialogCallbackFunction(string date) => DatePickerOnResultCallback?.Invoke(date);

    public static void AlertDialogCallbackFunction(int clickType)
    {
        if (clickType == 0) PositiveCallback?.Invoke();
        else NegativeCallback?.Invoke();
    }
}
