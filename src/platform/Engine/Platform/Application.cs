namespace Engine;

/// <summary>
/// Facts about the running program and its folders, set by the host at start; the values live in the running
/// <see cref="EngineRuntime"/>.
/// </summary>
public static class Application
{
    private static State S => EngineRuntime.Current.app;

    /// <summary>The frame rate the desktop host caps its loop at, in frames per second; 0 or less (the default, -1) leaves the loop uncapped. The headless host ignores it.</summary>
    public static int targetFrameRate { get => S.targetFrameRate; set => S.targetFrameRate = value; }

    /// <summary>The platform the game believes it runs on (the real operating system's player by default); hosts may set a phone platform to try mobile code paths.</summary>
    public static RuntimePlatform platform { get => S.platform; set => S.platform = value; }

    /// <summary>The player of the operating system the program runs on.</summary>
    public static RuntimePlatform DefaultPlatform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    /// <summary>The game's version string as the host's settings give it ("1.0.0" by default).</summary>
    public static string version { get => S.version; set => S.version = value; }

    /// <summary>The game's name, handed over by the host's settings.</summary>
    public static string productName { get => S.productName; set => S.productName = value; }

    /// <summary>The game's store id, handed over by the host's settings.</summary>
    public static string identifier { get => S.identifier; set => S.identifier = value; }

    /// <summary>True from boot until <see cref="Quit(int)"/> is called.</summary>
    public static bool isPlaying { get => S.isPlaying; internal set => S.isPlaying = value; }

    /// <summary>True when <see cref="platform"/> is one of the editor platforms.</summary>
    public static bool isEditor => platform is RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor or RuntimePlatform.LinuxEditor;

    /// <summary>True when <see cref="platform"/> is Android or iOS.</summary>
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>False while the window has lost the focus (the desktop host sets it and sends <c>OnApplicationFocus</c>); always true headless.</summary>
    public static bool isFocused { get => S.isFocused; internal set => S.isFocused = value; }

    /// <summary>False when the host was started with --offline.</summary>
    public static bool isOnline { get => S.isOnline; set => S.isOnline = value; }

    /// <summary>What kind of network the game can reach: <see cref="NetworkReachability.NotReachable"/> when <see cref="isOnline"/> is false, otherwise the local network.</summary>
    public static NetworkReachability internetReachability =>
        isOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <summary>The user's data folder (stored settings, logs, outputs); --data-dir sets it.</summary>
    public static string persistentDataPath
    {
        get => S.dataPath;
        set => S.dataPath = Path.GetFullPath(value);
    }

    /// <summary>The <c>cache</c> folder inside <see cref="persistentDataPath"/>, for files that may be thrown away; it is not created for you.</summary>
    public static string temporaryCachePath => Path.Combine(S.dataPath, "cache");

    /// <summary>Folder of the content files the game reads.</summary>
    public static string contentPath { get => S.contentPath; set => S.contentPath = value; }

    /// <summary>The content folder next to the program; a reset comes back to it so one run's folder never leaks into the next.</summary>
    public static string DefaultContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>True once <see cref="Quit(int)"/> was called: hosts stop at the end of the frame in progress (their <c>Frame</c>/<c>Step</c> returns false).</summary>
    public static bool QuitRequested { get => S.quitRequested; private set => S.quitRequested = value; }

    /// <summary>The exit code passed to <see cref="Quit(int, string?)"/> (0 until then), for the program to return.</summary>
    public static int ExitCode { get => S.exitCode; private set => S.exitCode = value; }

    /// <summary>Why the run was stopped, as given to <see cref="Quit(int, string?)"/> (a failing run says why for the one line the player sees; the desktop host gives "the window was closed" with code 0); null for a plain <see cref="Quit(int)"/>.</summary>
    public static string? QuitReason { get => S.quitReason; private set => S.quitReason = value; }

    /// <summary>Raised once when <see cref="Quit(int)"/> is called, after every component's <c>OnApplicationQuit</c> and before stored settings are saved; raised on the thread that called quit.</summary>
    public static event Action? quitting
    {
        add => S.quitting += value;
        remove => S.quitting -= value;
    }

    /// <summary>
    /// Ends the run: sends <c>OnApplicationQuit</c> to every component, raises <see cref="quitting"/>, saves
    /// <see cref="PlayerPrefs"/> and sets <see cref="QuitRequested"/>, so the host stops after the current frame. Later
    /// calls do nothing. The process is not ended here: the program's main loop returns when the host stops.
    /// </summary>
    /// <param name="exitCode">The code <see cref="ExitCode"/> reports (0 for success).</param>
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
