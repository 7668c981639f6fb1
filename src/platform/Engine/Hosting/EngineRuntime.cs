using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One run of the engine. It holds the state behind the static facades (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="Screen"/>, <see cref="Application"/>) and the engine's own per-run registries (UI, rendering, physics,
/// resources, overlay, ads, localization) and the libraries' per-run slots (<see cref="PerRun{T}"/>), so a boot that
/// replaces it starts every one of them from its defaults. The boot is
/// shared by every host: it drops everything the last run left, then sets the data folder, content, identity,
/// screen, random seed and clock from the settings.
/// </summary>
public sealed class EngineRuntime
{
    // The state before any host booted (static initialisers, tools that never open a host).
    private static EngineRuntime current = new(new UnbootedSettings(), Path.Combine(Path.GetTempPath(), "engine-data"), null);

    internal Time.State time = new();
    internal Input.State input = new();
    internal readonly Screen.State screen = new();
    internal readonly Application.State app = new();

    // The engine's own registries: what is enabled in this run's scenes.
    internal readonly List<Canvas> canvases = new();
    internal readonly List<EventSystem> eventSystems = new();
    internal readonly List<GraphicRaycaster> raycasters = new();
    internal readonly HashSet<Graphic> graphics = new();
    internal readonly List<LayoutGroup> layoutGroups = new();
    internal readonly List<Selectable> selectables = new();
    internal LayoutRebuilder.State layoutRebuild = new();
    internal UiDrawOrder.State uiDrawOrder = new();

    internal readonly Resources.State resources = new();
    internal readonly Dictionary<string, RuntimeAnimatorController> animatorControllers = new(StringComparer.Ordinal);
    internal bool audioResourcesInstalled;
    internal AudioListener.State audioListener = new();
    internal RenderSettings.State renderSettings = new();
    internal LayerMask.Names layerNames = new();
    internal Physics.State physics = new();
    internal PlatformOverlay.State overlay = new();
    internal AdNetwork.State ads = AdNetwork.NewState(new AdNetworkSettings());
    internal Localization.State localization = new();
    internal readonly RenderWorld.State renderWorld = new();
    internal PrimitiveMeshes.State primitives = new();
    internal AdNetworkSettings adsConfigured = new();
    internal readonly Dictionary<string, INativeClass> nativeClasses = new(StringComparer.Ordinal);
    private readonly string? tempDir;

    // Values of the per-run slots (PerRun), by slot id; a slot's box is made on its first use in this run.
    private object?[] slots = [];
    private static int slotCount;

    // The window's services, handed over in the settings: nothing outside the run points at them.
    internal readonly IScreenPixelSource? pixelSource;
    internal readonly IAudioOutput? audioOutput;
    internal readonly ITextMeasurer textMeasurer;
    internal int textRemeasures;

    private EngineRuntime(EngineSettings settings, string dataDir, string? tempDir)
    {
        Settings = settings;
        DataDir = dataDir;
        this.tempDir = tempDir;
        pixelSource = settings.PixelSource;
        audioOutput = settings.AudioOutput;
        textMeasurer = settings.TextMeasurer ?? new HeadlessTextMeasurer();
    }

    /// <summary>The runtime the facades read; replaced by every boot.</summary>
    public static EngineRuntime Current => current;

    /// <summary>The settings this runtime was booted with.</summary>
    public EngineSettings Settings { get; }

    /// <summary>The data folder in use (the given one, or the temporary one made for this run).</summary>
    public string DataDir { get; }

    /// <summary>Resets the engine and starts it from <paramref name="settings"/>.</summary>
    public static EngineRuntime Boot(EngineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        EngineLoop.Reset();
        Debug.ClearSinks();
        Debug.ResetCounters();
        foreach (var sink in settings.LogSinks) Debug.AddSink(sink);

        string? tempDir = null;
        var dataDir = settings.DataDir;
        if (dataDir is null)
        {
            tempDir = dataDir = Path.Combine(Path.GetTempPath(), "engine-run-" + Guid.NewGuid().ToString("N"));
        }
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still plays; the settings store warns once that progress will not be saved.
        }

        current = new EngineRuntime(settings, dataDir, tempDir);
        Application.persistentDataPath = dataDir;
        if (settings.ContentPath is not null) Application.contentPath = Path.GetFullPath(settings.ContentPath);
        Application.productName = settings.ProductName;
        Application.identifier = settings.Identifier;
        Application.version = settings.Version;
        Application.isOnline = settings.Online;
        Application.targetFrameRate = settings.TargetFrameRate;
        PlayerPrefs.Reload();
        Screen.width = settings.Width;
        Screen.height = settings.Height;
        Screen.SetSafeAreaFractions(settings.SafeArea);
        Random.InitState(settings.Seed);
        if (settings.RealClock) Clock.UseSystemClock();
        else Clock.UseVirtualClock();
        return current;
    }

    /// <summary>Drops the run's scenes and state, detaches its log sinks and deletes its temporary folder.</summary>
    public void Shutdown()
    {
        EngineLoop.Reset();
        foreach (var sink in Settings.LogSinks) Debug.RemoveSink(sink);
        Clock.UseSystemClock();
        PlayerPrefs.Reload();
        if (tempDir is null) return;
        try
        {
            Directory.Delete(tempDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is left for the system to clean.
        }
    }

    /// <summary>A new slot's id; ids are never reused, since slots are static fields that live as long as the process.</summary>
    internal static int NewSlotId() => Interlocked.Increment(ref slotCount) - 1;

    /// <summary>This run's box of slot <paramref name="id"/>, made from <paramref name="initial"/> on first use.</summary>
    internal StrongBox<T> Slot<T>(int id, Func<T>? initial)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        if (slots[id] is StrongBox<T> box) return box;
        box = new StrongBox<T>(initial is null ? default! : initial());
        slots[id] = box;
        return box;
    }

    /// <summary>Empties this run's engine registries (a reset without a new boot).</summary>
    internal void ResetEngineState()
    {
        canvases.Clear();
        eventSystems.Clear();
        raycasters.Clear();
        graphics.Clear();
        layoutGroups.Clear();
        selectables.Clear();
        layoutRebuild = new LayoutRebuilder.State();
        uiDrawOrder = new UiDrawOrder.State();
        resources.Clear();
        animatorControllers.Clear();
        audioResourcesInstalled = false;
        audioListener = new AudioListener.State();
        renderSettings = new RenderSettings.State();
        layerNames = new LayerMask.Names();
        physics = new Physics.State();
        overlay = new PlatformOverlay.State();
        ads = AdNetwork.NewState(adsConfigured);
        localization = new Localization.State();
        renderWorld.Clear();
        primitives = new PrimitiveMeshes.State();
        Array.Clear(slots);
    }

    private sealed class UnbootedSettings : EngineSettings
    {
    }
}
