namespace Engine;

/// <summary>
/// Named scene builders and the loaded scenes. A load builds its scene over a few frames: progress
/// climbs to 0.9, then (when activation is allowed) the builder runs and the operation completes. A scene
/// registered with a preparation runs it first, one step per frame, and its progress follows the steps, so a bar
/// that shows the load moves with the work.
/// </summary>
public static class SceneManager
{
    private const string DontDestroyOnLoadName = "DontDestroyOnLoad";
    private const int LoadFrames = 3;

    private static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<IEnumerable<float>>> preparations = new(StringComparer.Ordinal);
    private static readonly List<Scene> scenes = new();
    private static readonly List<PendingLoad> pendingLoads = new();
    private static readonly List<(Scene scene, AsyncOperation op)> pendingUnloads = new();
    private static Scene? activeScene;
    private static Scene? buildingScene;
    private static Scene? dontDestroyScene;
    private static int nextHandle = 1;

    /// <summary>Raised right after a scene's builder ran, with the scene and how it was loaded.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed and it was unloaded.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>The number of loaded scenes, not counting the one kept across loads.</summary>
    public static int sceneCount => scenes.Count(s => s.isLoaded && s != dontDestroyScene);

    /// <summary>Registers <paramref name="builder"/> under <paramref name="name"/> (replacing an earlier one); a load of that name calls it with the new scene, and every object it creates lands in that scene. Registrations belong to the run: every engine boot forgets them (and the event handlers below), so register after the host is created.</summary>
    public static void RegisterScene(string name, Action<Scene> builder)
    {
        builders[name] = builder;
        preparations.Remove(name);
    }

    /// <summary>
    /// Registers a scene whose load first runs <paramref name="prepare"/>: a routine that does the heavy work in
    /// steps (outside any scene; what it makes the builder takes over) and yields, after each, the share of the work
    /// done from 0 to 1. An asynchronous load runs one step per frame and reports 0.9 × that share as its progress;
    /// a load at once runs every step before the builder.
    /// </summary>
    public static void RegisterScene(string name, Action<Scene> builder, Func<IEnumerable<float>> prepare)
    {
        ArgumentNullException.ThrowIfNull(prepare);
        builders[name] = builder;
        preparations[name] = prepare;
    }

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public static bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>The names of every registered builder.</summary>
    public static IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    /// <summary>The scene that receives new objects when no builder is running (an empty "Untitled" scene is made if none is loaded).</summary>
    public static Scene GetActiveScene() => activeScene ??= CreateScene("Untitled");

    /// <summary>Makes <paramref name="scene"/> the one new objects go to; false (and nothing changed) when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded) return false;
        activeScene = scene;
        return true;
    }

    /// <summary>The loaded scene at <paramref name="index"/>, in load order, not counting the one kept across loads.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not below <see cref="sceneCount"/>.</exception>
    public static Scene GetSceneAt(int index) => scenes.Where(s => s.isLoaded && s != dontDestroyScene).ElementAt(index);

    /// <summary>The first loaded scene named <paramref name="name"/>, or null.</summary>
    public static Scene? GetSceneByName(string name) => scenes.FirstOrDefault(s => s.isLoaded && s.name == name);

    /// <summary>Loaded scenes, the don't-destroy-on-load scene included.</summary>
    internal static IReadOnlyList<Scene> LoadedScenes() => scenes;

    internal static Scene TargetSceneForNewObjects() => buildingScene ?? GetActiveScene();

    /// <summary>A new root object in <paramref name="scene"/>; its components wake already in that scene.</summary>
    internal static GameObject CreateIn(Scene scene, string name, Type[] componentTypes)
    {
        if (!scene.isLoaded) throw new InvalidOperationException($"Scene '{scene.name}' is not loaded.");
        var previousBuilding = buildingScene;
        buildingScene = scene;
        try
        {
            return new GameObject(name, componentTypes);
        }
        finally
        {
            buildingScene = previousBuilding;
        }
    }

    /// <summary>Builds a scene at once. Single mode unloads every other scene first.</summary>
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(name, mode, prepared: false);

    /// <summary>Builds the scene; <paramref name="prepared"/> when an async load already ran its preparation step by step.</summary>
    private static Scene Load(string name, LoadSceneMode mode, bool prepared)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been registered.", nameof(name));
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in scenes.ToArray())
            {
                if (s != dontDestroyScene) UnloadNow(s);
            }
        }
        if (!prepared && preparations.TryGetValue(name, out var prepare))
        {
            foreach (var _ in prepare())
            {
            }
        }
        var scene = CreateScene(name);
        var previousBuilding = buildingScene;
        buildingScene = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            buildingScene = previousBuilding;
        }
        if (mode == LoadSceneMode.Single || activeScene is null || !activeScene.isLoaded) activeScene = scene;
        sceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>
    /// Loads a scene over a few frames: the returned operation's progress climbs to 0.9 over three frames, then, once
    /// <see cref="AsyncOperation.allowSceneActivation"/> is true, the builder runs early in a frame and the operation
    /// completes. Loads wait for the ones asked before them. Yield the operation from a coroutine to wait for it.
    /// </summary>
    /// <exception cref="ArgumentException">No builder is registered under <paramref name="name"/>.</exception>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been registered.", nameof(name));
        }
        var op = new AsyncOperation();
        var steps = preparations.TryGetValue(name, out var prepare) ? prepare() : PlainLoadSteps();
        pendingLoads.Add(new PendingLoad(name, mode, op) { Steps = steps.GetEnumerator() });
        return op;
    }

    /// <summary>Unloads the first loaded scene named <paramref name="name"/> early in the next frame; null when none is loaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null) return null;
        return UnloadSceneAsync(scene);
    }

    /// <summary>Unloads <paramref name="scene"/> early in the next frame, destroying its objects; the returned operation completes then.</summary>
    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        var op = new AsyncOperation();
        pendingUnloads.Add((scene, op));
        return op;
    }

    /// <summary>Advances pending loads and unloads; called once per frame by the loop.</summary>
    internal static void Advance()
    {
        if (pendingUnloads.Count > 0)
        {
            var unloads = pendingUnloads.ToArray();
            pendingUnloads.Clear();
            foreach (var (scene, op) in unloads)
            {
                UnloadNow(scene);
                op.Complete();
            }
        }
        if (pendingLoads.Count == 0) return;
        var load = pendingLoads[0];
        if (load.Steps is { } steps)
        {
            if (steps.MoveNext())
            {
                load.Operation.progress = 0.9f * Math.Clamp(steps.Current, 0f, 1f);
                return;
            }
            steps.Dispose();
            load.Steps = null;
            load.Operation.progress = 0.9f;
        }
        if (!load.Operation.allowSceneActivation) return;
        pendingLoads.RemoveAt(0);
        Load(load.Name, load.Mode, prepared: true);
        load.Operation.Complete();
    }

    /// <summary>A scene without a preparation: its progress climbs to 0.9 over a few frames.</summary>
    private static IEnumerable<float> PlainLoadSteps()
    {
        for (var frame = 1; frame <= LoadFrames; frame++) yield return frame / (float)LoadFrames;
    }

    internal static void MoveToDontDestroyOnLoad(GameObject root)
    {
        dontDestroyScene ??= CreateScene(DontDestroyOnLoadName);
        MoveRoot(root, dontDestroyScene);
    }

    /// <summary>Moves a root object, with everything under it, into <paramref name="scene"/>.</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(scene);
        if (go.transform.parent is not null) throw new ArgumentException($"'{go.name}' is not a root object; only roots move between scenes.", nameof(go));
        if (!scene.isLoaded) throw new ArgumentException($"Scene '{scene.name}' is not loaded.", nameof(scene));
        MoveRoot(go, scene);
    }

    private static void MoveRoot(GameObject root, Scene scene)
    {
        if (root.isSceneRoot && root.sceneRef == scene) return;
        root.sceneRef?.RemoveRoot(root);
        scene.AddRoot(root);
        root.SetSceneRecursive(scene);
    }

    private static Scene CreateScene(string name)
    {
        var scene = new Scene(name, nextHandle++) { isLoaded = true };
        scenes.Add(scene);
        return scene;
    }

    private static void UnloadNow(Scene scene)
    {
        if (!scene.isLoaded) return;
        foreach (var root in scene.RootObjectsView.ToArray()) root.DestroyNow();
        scene.isLoaded = false;
        scenes.Remove(scene);
        if (activeScene == scene) activeScene = scenes.FirstOrDefault(s => s != dontDestroyScene);
        sceneUnloaded?.Invoke(scene);
    }

    internal static void Reset()
    {
        foreach (var s in scenes.ToArray()) UnloadNow(s);
        scenes.Clear();
        pendingLoads.Clear();
        pendingUnloads.Clear();
        activeScene = null;
        buildingScene = null;
        dontDestroyScene = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }

    /// <summary>Forgets every registered builder as well; hosts call it before registering a new set.</summary>
    internal static void ClearBuilders()
    {
        builders.Clear();
        preparations.Clear();
    }

    private sealed class PendingLoad(string name, LoadSceneMode mode, AsyncOperation operation)
    {
        public string Name { get; } = name;
        public LoadSceneMode Mode { get; } = mode;
        public AsyncOperation Operation { get; } = operation;

        /// <summary>The steps still to run before the builder, or null once they are done.</summary>
        public IEnumerator<float>? Steps { get; set; }
    }
}
