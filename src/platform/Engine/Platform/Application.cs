namespace Engine;

/// <summary>Facts about the running program and its folders, set by the host at start.</summary>
public static class Application
{
    private static string dataPath = Path.Combine(Path.GetTempPath(), "engine-data");

    public static int targetFrameRate { get; set; } = -1;

    public static RuntimePlatform platform { get; set; } = DefaultPlatform;

    /// <summary>The player of the operating system the program runs on.</summary>
    public static RuntimePlatform DefaultPlatform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static string version { get; set; } = "1.0.0";

    /// <summary>The game's name, handed over by the host's settings.</summary>
    public static string productName { get; set; } = "";

    /// <summary>The game's store id, handed over by the host's settings.</summary>
    public static string identifier { get; set; } = "";

    public static bool isPlaying { get; internal set; } = true;

    public static bool isEditor => platform is RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isFocused { get; internal set; } = true;

    /// <summary>False when the host was started with --offline.</summary>
    public static bool isOnline { get; set; } = true;

    public static NetworkReachability internetReachability =>
        isOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>The user's data folder (stored settings, logs, outputs); --data-dir sets it.</summary>
    public static string persistentDataPath
    {
        get => dataPath;
        set => dataPath = Path.GetFullPath(value);
    }

    public static string temporaryCachePath => Path.Combine(dataPath, "cache");

    /// <summary>Folder of the content files the game reads.</summary>
    public static string contentPath { get; set; } = DefaultContentPath;

    /// <summary>The content folder next to the program; a reset comes back to it so one run's folder never leaks into the next.</summary>
    public static string DefaultContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static bool QuitRequested { get; private set; }

    public static int ExitCode { get; private set; }

    /// <summary>Why the run was stopped with a failing exit code, for the one line the player sees; null on a plain quit.</summary>
    public static string? QuitReason { get; private set; }

    public static event Action? quitting;

    public static void Quit(int exitCode = 0) => Quit(exitCode, null);

    /// <summary>Ends the run with <paramref name="exitCode"/>; <paramref name="reason"/> says why when it is a failure.</summary>
    public static void Quit(int exitCode, string? reason)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        ExitCode = exitCode;
        QuitReason = reason;
        EngineLoop.BroadcastQuit();
        quitting?.Invoke();
        PlayerPrefs.SaveOnQuit();
        isPlaying = false;
    }

    internal static void Reset()
    {
        QuitRequested = false;
        ExitCode = 0;
        QuitReason = null;
        quitting = null;
        isPlaying = true;
        isFocused = true;
        isOnline = true;
        targetFrameRate = -1;
        contentPath = DefaultContentPath;
        platform = DefaultPlatform;
        version = "1.0.0";
        productName = "";
        identifier = "";
    }
}
