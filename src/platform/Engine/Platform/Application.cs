namespace Engine;

/// <summary>
/// Facts about the running program and its folders, set by the host at start; the values live in the running
/// <see cref="EngineRuntime"/>.
/// </summary>
public static class Application
{
    private static State S => EngineRuntime.Current.app;

    public static int targetFrameRate { get => S.targetFrameRate; set => S.targetFrameRate = value; }

    public static RuntimePlatform platform { get => S.platform; set => S.platform = value; }

    /// <summary>The player of the operating system the program runs on.</summary>
    public static RuntimePlatform DefaultPlatform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static string version { get => S.version; set => S.version = value; }

    /// <summary>The game's name, handed over by the host's settings.</summary>
    public static string productName { get => S.productName; set => S.productName = value; }

    /// <summary>The game's store id, handed over by the host's settings.</summary>
    public static string identifier { get => S.identifier; set => S.identifier = value; }

    public static bool isPlaying { get => S.isPlaying; internal set => S.isPlaying = value; }

    public static bool isEditor => platform is RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isFocused { get => S.isFocused; internal set => S.isFocused = value; }

    /// <summary>False when the host was started with --offline.</summary>
    public static bool isOnline { get => S.isOnline; set => S.isOnline = value; }

    public static NetworkReachability internetReachability =>
        isOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>The user's data folder (stored settings, logs, outputs); --data-dir sets it.</summary>
    public static string persistentDataPath
    {
        get => S.dataPath;
        set => S.dataPath = Path.GetFullPath(value);
    }

    public static string temporaryCachePath => Path.Combine(S.dataPath, "cache");

    /// <summary>Folder of the content files the game reads.</summary>
    public static string contentPath { get => S.contentPath; set => S.contentPath = value; }

    /// <summary>The content folder next to the program; a reset comes back to it so one run's folder never leaks into the next.</summary>
    public static string DefaultContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static bool QuitRequested { get => S.quitRequested; private set => S.quitRequested = value; }

    public static int ExitCode { get => S.exitCode; private set => S.exitCode = value; }

    /// <summary>Why the run was stopped with a failing exit code, for the one line the player sees; null on a plain quit.</summary>
    public static string? QuitReason { get => S.quitReason; private set => S.quitReason = value; }

    public static event Action? quitting
    {
        add => S.quitting += value;
        remove => S.quitting -= value;
    }

    public static void Quit(int exitCode = 0) => Quit(exitCode, null);

    /// <summary>Ends the run with <paramref name="exitCode"/>; <paramref name="reason"/> says why when it is a failure.</summary>
    public static void Quit(int exitCode, string? reason)
    {
        if (QuitRequested) return;
        QuitRequested = true;
        ExitCode = exitCode;
        QuitReason = reason;
        EngineLoop.BroadcastQuit();
        S.quitting?.Invoke();
        PlayerPrefs.SaveOnQuit();
        isPlaying = false;
    }

    /// <summary>The program's facts in one runtime; a new one starts playing, focused, online, with no identity.</summary>
    internal sealed class State
    {
        public string dataPath = Path.Combine(Path.GetTempPath(), "engine-data");
        public int targetFrameRate = -1;
        public RuntimePlatform platform = DefaultPlatform;
        public string version = "1.0.0";
        public string productName = "";
        public string identifier = "";
        public bool isPlaying = true;
        public bool isFocused = true;
        public bool isOnline = true;
        public string contentPath = DefaultContentPath;
        public bool quitRequested;
        public int exitCode;
        public string? quitReason;
        public Action? quitting;
    }
}
