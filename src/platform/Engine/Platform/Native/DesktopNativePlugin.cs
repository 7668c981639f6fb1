using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Our desktop stand-in for the phone's native plugin, registered as "com.Quarvel.AndroidNative.QVAndroidController".
/// It does what a desktop can: permission answers asked in an overlay dialog and kept in the data folder, vibration
/// as a window shake, rate-us / alert / date-picker dialogs answered through callback proxies, toasts, and sharing
/// as a bundle of files in "shared/" of the data folder.
/// </summary>
public sealed class DesktopNativePlugin : INativeClass
{
    /// <summary>The native class name the plugin answers to; pass it to <see cref="AndroidJavaClass"/>.</summary>
    public const string ClassName = "com.Quarvel.AndroidNative.QVAndroidController";
    /// <summary>The interface name of alert-dialog callbacks: a proxy for it receives <c>onPositiveButtonClick()</c> or <c>onNegativeButtonClick()</c>.</summary>
    public const string DialogCallbackInterface = "com.Quarvel.AndroidNative.QVDialogCallback";
    /// <summary>The interface name of date-picker callbacks: a proxy for it receives <c>onResultClick(string date)</c> with the date in <see cref="DateFormat"/>; a cancelled picker reports nothing.</summary>
    public const string DatePickerCallbackInterface = "com.Quarvel.AndroidNative.QVDatePickerCallback";
    /// <summary>The folder inside <see cref="Application.persistentDataPath"/> where sharing writes its bundles (a text file and a copy of the media).</summary>
    public const string ShareFolder = "shared";
    /// <summary>The form of dates passed to date-picker callbacks, e.g. "2026-01-31" (invariant culture).</summary>
    public const string DateFormat = "yyyy-MM-dd";

    private const string PermissionPrefix = "android.permission.";

    /// <summary>Registers a new plugin under <see cref="ClassName"/>.</summary>
    public static DesktopNativePlugin Register()
    {
        var plugin = new DesktopNativePlugin();
        NativeClassRegistry.Register(ClassName, plugin);
        return plugin;
    }

    /// <summary>Every call received, method name first, for diagnostics and tests.</summary>
    public List<string> CallLog { get; } = new();

    /// <summary>Path of the last share bundle's text file, or null.</summary>
    public string? LastShareBundle { get; private set; }

    /// <summary>
    /// Runs one plugin method by name: <c>QV_RequestPermission</c>, <c>QV_PermissionState</c>, <c>QV_HasPermission</c>,
    /// <c>QV_PermissionNeedShowDialog</c>, <c>QV_Vibration</c>, <c>QV_HasVibration</c>, <c>QV_ShowRateUsDialog</c>,
    /// <c>QV_AlertDialog</c>, <c>QV_AlertDialogWithCallback</c>, <c>QV_DatePickerWithCallback</c>,
    /// <c>QV_ShowToastMessage</c> and <c>QV_NativeShare</c>. Dialogs open on the platform overlay and answer later
    /// through their callback proxy; every call is added to <see cref="CallLog"/>.
    /// </summary>
    /// <returns>The method's result (a permission state as an int, a bool), or null for methods without one.</returns>
    /// <exception cref="AndroidJavaException">The method is unknown or an argument is missing or of the wrong type.</exception>
    public object? CallStatic(string method, object?[] args)
    {
        CallLog.Add(method);
        switch (method)
        {
            case "QV_RequestPermission":
                RequestPermission(Str(args, 0, method));
                return null;
            case "QV_PermissionState":
                return PermissionStore.Get(Str(args, 0, method)) ?? PermissionStore.Denied;
            case "QV_HasPermission":
                return PermissionStore.Get(Str(args, 0, method)) == PermissionStore.Granted;
            case "QV_PermissionNeedShowDialog":
                // Like a phone: explain first when the user said no once but may still be asked.
                return PermissionStore.Get(Str(args, 0, method)) == PermissionStore.Denied;
            case "QV_Vibration":
                Vibrate(Int(args, 0, method));
                return null;
            case "QV_HasVibration":
                return true;
            case "QV_ShowRateUsDialog":
                ShowRateUs();
                return null;
            case "QV_AlertDialog":
                ShowAlert(Str(args, 0, method), Str(args, 1, method), new[] { Str(args, 2, method) }, Proxy(args, 3, method), -1);
                return null;
            case "QV_AlertDialogWithCallback":
                ShowAlert(Str(args, 0, method), Str(args, 1, method), new[] { Str(args, 2, method), Str(args, 3, method) }, Proxy(args, 4, method), 1);
                return null;
            case "QV_DatePickerWithCallback":
                ShowDatePicker(Proxy(args, 0, method));
                return null;
            case "QV_ShowToastMessage":
                PlatformOverlay.ShowToast(Str(args, 0, method));
                return null;
            case "QV_NativeShare":
                Share(Str(args, 0, method), Str(args, 1, method), Str(args, 2, method), Str(args, 3, method), Int(args, 4, method));
                return null;
            default:
                throw new AndroidJavaException($"java.lang.NoSuchMethodError: {ClassName}.{method}");
        }
    }

    private static void RequestPermission(string permission)
    {
        var state = PermissionStore.Get(permission);
        if (state is PermissionStore.Granted or PermissionStore.DeniedNeverAsk)
        {
            Debug.Log($"[Native] {permission} already answered ({StateName(state.Value)}); not asking again");
            return;
        }
        var shortName = permission.StartsWith(PermissionPrefix, StringComparison.Ordinal) ? permission[PermissionPrefix.Length..] : permission;
        var dialog = new PlatformDialog(
            DialogKind.Permission,
            "Permission request",
            $"Allow {Application.productName} to use {shortName.Replace('_', ' ').ToLowerInvariant()}?",
            new[] { "Allow", "Deny", "Deny, don't ask again" },
            (_, button) =>
            {
                var answer = button switch { 0 => PermissionStore.Granted, 1 => PermissionStore.Denied, _ => PermissionStore.DeniedNeverAsk };
                PermissionStore.Set(permission, answer);
                Debug.Log($"[Native] {permission}: {StateName(answer)}");
            })
        {
            CancelButton = 1,
            DefaultButton = 1,
        };
        PlatformOverlay.ShowDialog(dialog);
    }

    private static string StateName(int state) => state switch
    {
        PermissionStore.Granted => "granted",
        PermissionStore.DeniedNeverAsk => "denied, never ask",
        _ => "denied",
    };

    private static void Vibrate(int milliseconds)
    {
        if (milliseconds <= 0) return;
        Debug.Log($"[Native] Vibrate {milliseconds} ms");
        PlatformOverlay.Shake(milliseconds);
    }

    private static void ShowRateUs()
    {
        var dialog = new PlatformDialog(
            DialogKind.RateUs,
            $"Enjoying {Application.productName}?",
            "Tap Rate now to leave a rating in the store. Thanks for playing!",
            new[] { "Rate now", "Later" },
            (_, button) =>
            {
                if (button != 0) return;
                Debug.Log($"[Native] Rate us: the store page of {Application.identifier} would open here");
                PlatformOverlay.ShowToast("Thanks for rating!");
            })
        {
            CancelButton = 1,
            DefaultButton = 1,
        };
        PlatformOverlay.ShowDialog(dialog);
    }

    private static void ShowAlert(string title, string message, string[] buttons, AndroidJavaProxy? callback, int cancelButton)
    {
        var dialog = new PlatformDialog(DialogKind.Alert, title, message, buttons, (_, button) =>
            callback?.Invoke(button == 0 ? "onPositiveButtonClick" : "onNegativeButtonClick"))
        {
            CancelButton = cancelButton,
            DefaultButton = 0,
        };
        PlatformOverlay.ShowDialog(dialog);
    }

    private static void ShowDatePicker(AndroidJavaProxy? callback)
    {
        // A picker that is cancelled reports nothing, as on a phone.
        var dialog = new PlatformDialog(DialogKind.DatePicker, "Pick a date", "Set the day, month and year with + and -.", new[] { "OK", "Cancel" }, (d, button) =>
        {
            if (button == 0) callback?.Invoke("onResultClick", d.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
        })
        {
            CancelButton = 1,
            DefaultButton = 0,
            Date = Clock.UtcNow.Date,
        };
        PlatformOverlay.ShowDialog(dialog);
    }

    private void Share(string mediaPath, string subject, string message, string authority, int shareType)
    {
        var folder = Path.Combine(Application.persistentDataPath, ShareFolder);
        Directory.CreateDirectory(folder);
        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var baseName = UniqueBase(folder, "share-" + stamp);

        string? mediaCopy = null;
        if (!string.IsNullOrEmpty(mediaPath))
        {
            // Only the caller's file name is used, so the copy always lands inside the share folder.
            mediaCopy = Path.Combine(folder, baseName + "-" + SafeFileName(mediaPath));
            File.Copy(mediaPath, mediaCopy, overwrite: false);
        }

        var text = new StringBuilder()
            .Append("subject: ").AppendLine(subject)
            .Append("message: ").AppendLine(message)
            .Append("type: ").AppendLine(shareType.ToString(CultureInfo.InvariantCulture))
            .Append("authority: ").AppendLine(authority)
            .Append("media: ").AppendLine(mediaCopy is null ? string.Empty : Path.GetFileName(mediaCopy))
            .ToString();
        var bundle = Path.Combine(folder, baseName + ".txt");
        File.WriteAllText(bundle, text);
        LastShareBundle = bundle;
        Debug.Log($"[Native] Shared to {bundle}" + (mediaCopy is null ? string.Empty : $" with {mediaCopy}"));
        PlatformOverlay.ShowToast("Shared to " + ShareFolder + "/");
    }

    private static string UniqueBase(string folder, string baseName)
    {
        var name = baseName;
        for (var n = 2; File.Exists(Path.Combine(folder, name + ".txt")); n++) name = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>The file-name part of a path with anything a file name may not hold replaced; never a folder name.</summary>
    internal static string SafeFileName(string path)
    {
        var name = Path.GetFileName(path.Replace('\\', '/'));
        var invalid = Path.GetInvalidFileNameChars();
        var sb = new StringBuilder(name.Length);
        foreach (var c in name) sb.Append(Array.IndexOf(invalid, c) >= 0 || c == '/' || c == '\\' ? '_' : c);
        var safe = sb.ToString().Trim();
        return safe is "" or "." or ".." ? "media" : safe;
    }

    private static string Str(object?[] args, int index, string method) =>
        index < args.Length ? args[index] as string ?? args[index]?.ToString() ?? string.Empty
            : throw new AndroidJavaException($"{ClassName}.{method}: missing argument {index}");

    private static int Int(object?[] args, int index, string method) =>
        index < args.Length && args[index] is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture)
            : throw new AndroidJavaException($"{ClassName}.{method}: missing argument {index}");

    private static AndroidJavaProxy? Proxy(object?[] args, int index, string method) =>
        index < args.Length ? args[index] as AndroidJavaProxy
            : throw new AndroidJavaException($"{ClassName}.{method}: missing argument {index}");
}
