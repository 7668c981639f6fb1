namespace BriskoGames.Ludexa;

/// <summary>
/// Root of the application framework. When its component wakes it builds the game-play controller,
/// collects every lifecycle (data-asset copies, scene components, resolve-target services), injects them,
/// initialises and registers them, and starts the application task and update runner on its executor,
/// which the engine's update resumes every frame.
/// </summary>
/// <remarks>
/// A scene builder creates the object inactive, adds this component, sets <see cref="gamePlayData"/> and
/// <see cref="scriptableObjectLifeCycle"/>, then activates the object; start-up runs on activation, so the
/// scene's component lifecycles must exist by then.
/// </remarks>
public class ApplicationController : MonoBehaviour
{
    internal const string NoGamePlayDataError =
        "[ApplicationController] gamePlayData is missing or does not implement IGamePlayData; start-up stopped.";

    private static readonly PerRun<ApplicationController> instance = new();

    /// <summary>This run's controller; null before one woke and after it is destroyed.</summary>
    public static ApplicationController Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>The game-play data asset; it must implement <see cref="IGamePlayData"/>.</summary>
    public Object? gamePlayData;

    /// <summary>Templates of data-asset lifecycles; each is copied at start-up and only the copy is used.</summary>
    public ScriptableObjectLifeCycle[] scriptableObjectLifeCycle = [];

    private MonoBehaviourLifeCycle[] monoBehaviourLifeCycleInstance = [];
    private readonly List<ScriptableObjectLifeCycle> scriptableObjectLifeCycleInstances = new();
    private object[] resolveTargetInstance = [];
    private readonly OrderedDictionary<Type, IApplicationLifeCycle> allApplicationLifeCycles = new();
    private GamePlayController gamePlayController = null!;
    private Executor? applicationExecutor;
    private Executor? gamePlayTask;
    private GameState currentGameState;
    private ApplicationState currentApplicationState;

    /// <summary>Raised at the very start of <see cref="Init"/>, before the game-play data is checked or any lifecycle is collected; subscribe before the controller's object is activated.</summary>
    public event Action? OnApplicationInit;

    /// <summary>Raised at every lobby entry (after start-up and after every game), before the rules' and the lifecycles' OnEnterLobby; runs in the engine's Update phase, on the main thread.</summary>
    public event Action? OnEnterLobby;

    /// <summary>Where a game stands, as <see cref="CurrentGameState"/> reports it.</summary>
    public enum GameState
    {
        /// <summary>No game is running: the lobby, before <see cref="StartGame"/>.</summary>
        OutsideGamePlay = 0,
        /// <summary>A game is running and play is resumed each frame.</summary>
        Playing = 1,
        /// <summary>Play is paused: by <see cref="GamePlayController.EnterPause"/> or by a failure's own flow; <see cref="IGamePlayData.GamePlay"/> is not resumed.</summary>
        Pause = 2,
        /// <summary>The game's result routine (<see cref="IGamePlayData.GameResult"/>) is running.</summary>
        Result = 3,
        /// <summary>After a failure, the continue offer (<see cref="IGamePlayData.OnContinueFlow"/>) is running; play is held.</summary>
        Continuing = 4,
    }

    /// <summary>Where the application stands, as <see cref="CurrentApplicationState"/> reports it.</summary>
    public enum ApplicationState
    {
        /// <summary>Between games: the lobby.</summary>
        Lobby = 0,
        /// <summary>From <see cref="StartGame"/> until the game has ended.</summary>
        Gaming = 1,
    }

    /// <summary>True once <see cref="Init"/> has completed start-up. Stays false when start-up stopped (no game-play data, or an exception from a lifecycle's Init).</summary>
    public bool IsInit { get; private set; }

    /// <summary>True from <see cref="StartGame"/> until the next lobby entry.</summary>
    public bool isInGame { get; private set; }

    /// <summary>The game's state, worked out at the end of each of the controller's steps (once per frame, in the Update phase) while a game runs; <see cref="GameState.OutsideGamePlay"/> in the lobby.</summary>
    public GameState CurrentGameState => currentGameState;

    /// <summary><see cref="ApplicationState.Lobby"/> or <see cref="ApplicationState.Gaming"/>.</summary>
    public ApplicationState CurrentApplicationState => currentApplicationState;

    private IGamePlayData? _gamePlayData => Object.IsAlive(gamePlayData) ? gamePlayData as IGamePlayData : null;

    /// <summary>
    /// Start-up; runs by itself when the component wakes, so a game rarely calls it. In order: raises <see cref="OnApplicationInit"/>; copies the <see cref="scriptableObjectLifeCycle"/> templates;
    /// finds every <see cref="MonoBehaviourLifeCycle"/> in the loaded scenes (inactive ones too); creates one of each <see cref="ResolveTargetAttribute"/> class of the loaded assemblies;
    /// injects every <c>[Inject]</c> member of the data and of all of those; calls the data's Init, then each lifecycle's Init (assets, scene components, services); starts the lobby.
    /// Calling it again after success does nothing.
    /// </summary>
    /// <remarks>
    /// Without game-play data that implements <see cref="IGamePlayData"/> it logs one error and stops (the controller stays uninitialised).
    /// Two lifecycles of the same concrete type throw <see cref="ArgumentException"/> from here; an exception from a lifecycle's Init propagates too, and a later call starts over.
    /// </remarks>
    public void Init()
    {
        if (IsInit) return;
        OnApplicationInit?.Invoke();

        // The data is required by injection and OnGUI; stop here with one clear error instead of failing later.
        var data = _gamePlayData;
        if (data is null)
        {
            Debug.LogError(NoGamePlayDataError, this);
            return;
        }

        gamePlayController = new GamePlayController(this, data);
        applicationExecutor ??= new Executor();

        // A start-up stopped earlier (duplicate lifecycle type) starts over from clean collections.
        scriptableObjectLifeCycleInstances.Clear();
        allApplicationLifeCycles.Clear();
        foreach (var template in scriptableObjectLifeCycle)
        {
            if (!Object.IsAlive(template))
            {
                Debug.LogWarning("[ApplicationController] an empty entry in scriptableObjectLifeCycle is skipped.", this);
                continue;
            }
            scriptableObjectLifeCycleInstances.Add(Object.Instantiate(template));
        }

        monoBehaviourLifeCycleInstance = Object.FindObjectsOfType<MonoBehaviourLifeCycle>(includeInactive: true)
            .Where(static c => Object.IsAlive(c.gameObject) && c.gameObject.scene.IsValid())
            .ToArray();

        resolveTargetInstance = GenerateResolveTargetInstance(GetAllRegisterType());

        // Everything is injected before any Init, so lifecycles can receive each other in any order.
        InjectByClass(data, null);
        foreach (var lifeCycle in scriptableObjectLifeCycleInstances) InjectByClass(lifeCycle, null);
        foreach (var lifeCycle in monoBehaviourLifeCycleInstance) InjectByClass(lifeCycle, null);
        foreach (var target in resolveTargetInstance) InjectByClass(target, null);

        gamePlayController.Init();

        foreach (var lifeCycle in scriptableObjectLifeCycleInstances) InitAndRegister(lifeCycle);
        foreach (var lifeCycle in monoBehaviourLifeCycleInstance) InitAndRegister(lifeCycle);
        foreach (var target in resolveTargetInstance)
        {
            if (target is IApplicationLifeCycle lifeCycle) InitAndRegister(lifeCycle);
        }

        // Newest first: the update runner runs before the application task every frame.
        applicationExecutor.Add(ApplicationTask());
        applicationExecutor.Add(ApplicationUpdateRunner());
        IsInit = true;
    }

    /// <summary>Asks for a game to start. The lobby loop sees it at its next frame and runs the game: reset, enter, play. Calling it while a game runs does nothing more.</summary>
    public void StartGame() => SetIsInGame(true);

    /// <summary>Adds a routine that the controller resumes every frame (in the engine's Update phase, with the frame's scaled delta), in the lobby and in games, paused or not, until it ends. Adding the same routine twice does nothing.</summary>
    public void RegistApplicationExecuter(IResumable c)
    {
        applicationExecutor ??= new Executor();
        if (!applicationExecutor.Contains(c)) applicationExecutor.Add(c);
    }

    /// <summary>Removes a routine added with <see cref="RegistApplicationExecuter"/>; one not added is ignored.</summary>
    public void UnRegistApplicationExecuter(IResumable c)
    {
        if (applicationExecutor is not null && applicationExecutor.Contains(c)) applicationExecutor.Remove(c);
    }

    /// <summary>The controller of games; null until start-up has run (<see cref="IsInit"/>).</summary>
    public GamePlayController GetGamePlayController() => gamePlayController;

    /// <summary>The single component lifecycle whose run-time type is exactly <paramref name="t"/>, or null.</summary>
    public MonoBehaviourLifeCycle? GetMonobehaviourLifeCycle(Type t) => SingleExact(monoBehaviourLifeCycleInstance, t);

    /// <summary>The single component lifecycle that is a <typeparamref name="T"/> (subtypes match), or null.</summary>
    public T? GetMonobehaviourLifeCycle<T>() where T : class => SingleOf<T>(monoBehaviourLifeCycleInstance);

    /// <summary>The single copied data-asset lifecycle whose run-time type is exactly <paramref name="t"/>, or null.</summary>
    /// <exception cref="InvalidOperationException">When more than one matches.</exception>
    public ScriptableObjectLifeCycle? GetScriptableLifeCycle(Type t) => SingleExact(scriptableObjectLifeCycleInstances, t);

    /// <summary>The single copied data-asset lifecycle that is a <typeparamref name="T"/> (subtypes match), or null. Use it rather than the template: only the copy is called back.</summary>
    /// <exception cref="InvalidOperationException">When more than one matches.</exception>
    public T? GetScriptableLifeCycle<T>() where T : class => SingleOf<T>(scriptableObjectLifeCycleInstances);

    /// <summary>The service created for the <see cref="ResolveTargetAttribute"/> class exactly <paramref name="t"/>, or null.</summary>
    /// <exception cref="InvalidOperationException">When more than one matches.</exception>
    public object? GetResloveTargetInstance(Type t) => SingleExact(resolveTargetInstance, t);

    /// <summary>Creates an instance with the type's parameterless constructor; injects it once start-up is done.</summary>
    public object CreateInstance(Type type, bool inject)
    {
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        if (IsInit && inject) InjectByClass(instance, null);
        return instance;
    }

    /// <summary>Creates a <typeparamref name="T"/> with its parameterless constructor (a non-public one too); with <paramref name="inject"/> and once start-up is done, its <c>[Inject]</c> members are filled.</summary>
    /// <exception cref="MissingMethodException">When the type has no parameterless constructor.</exception>
    public T CreateInstance<T>(bool inject) => (T)CreateInstance(typeof(T), inject);

    /// <summary>Fills every <c>[Inject]</c> field and property of <paramref name="injectable"/> (its base classes' too, private ones included) by declared type: the game-play controller, this controller, a lifecycle, a service, or the game-play data. A member with no matching value is left as it is.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="injectable"/> is null.</exception>
    public void ResolveInjection(object injectable) => InjectByClass(injectable, null);

    /// <summary>Injection with an optional filter of member types, for the auto-injecter component.</summary>
    internal void Inject(object injectable, Type[]? types) => InjectByClass(injectable, types);

    private void Awake()
    {
        Instance = this;
        Init();
    }

    private void Update()
    {
        if (applicationExecutor is not null && !applicationExecutor.finished) applicationExecutor.Resume(Time.deltaTime);
    }

    private void OnGUI()
    {
        // Start-up guarantees the data once it has completed; before that there is nothing to forward to.
        if (IsInit) _gamePlayData!.OnGUI();
    }

    private void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null!;
    }

    private void SetIsInGame(bool value) => isInGame = value;

    private void InitAndRegister(IApplicationLifeCycle lifeCycle)
    {
        lifeCycle.Init();
        var type = lifeCycle.GetType();
        if (!allApplicationLifeCycles.TryAdd(type, lifeCycle))
        {
            throw new ArgumentException($"A lifecycle of type {type} is already registered; each lifecycle type may occur once.");
        }
    }

    private IEnumerable<Type> GetAllRegisterType() => ResolveTargetTypes.Find();

    private static object[] GenerateResolveTargetInstance(IEnumerable<Type> types)
    {
        var instances = new List<object>();
        foreach (var t in types) instances.Add(Activator.CreateInstance(t, nonPublic: true)!);
        return instances.ToArray();
    }

    private void InjectByClass(object injectable, Type[]? types)
    {
        ArgumentNullException.ThrowIfNull(injectable);
        foreach (var member in InjectionTable.For(injectable.GetType()))
        {
            if (types is not null && Array.IndexOf(types, member.MemberType) < 0) continue;
            var value = ValueFor(member);
            // Rules match base types (a field of a GamePlayController subclass, a concrete game-play data
            // class), so the value is set only when it really is of the member's type.
            if (value is not null && member.MemberType.IsInstanceOfType(value)) member.Set(injectable, value);
        }
    }

    private object? ValueFor(InjectableMember member) => member.Kind switch
    {
        InjectValueKind.GamePlayController => gamePlayController,
        InjectValueKind.ApplicationController => this,
        InjectValueKind.MonoBehaviourLifeCycle => GetMonobehaviourLifeCycle(member.MemberType),
        InjectValueKind.ScriptableLifeCycle => GetScriptableLifeCycle(member.MemberType),
        InjectValueKind.ResolveTarget => GetResloveTargetInstance(member.MemberType),
        _ => gamePlayController?.GetGamePlayData(),
    };

    private static T? SingleExact<T>(IReadOnlyList<T> items, Type t) where T : class
    {
        T? found = null;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.GetType() != t) continue;
            if (found is not null) throw new InvalidOperationException($"More than one object of type {t} is registered.");
            found = item;
        }
        return found;
    }

    private static T? SingleOf<T>(IReadOnlyList<object> items) where T : class
    {
        T? found = null;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not T match) continue;
            if (found is not null) throw new InvalidOperationException($"More than one object of type {typeof(T)} is registered.");
            found = match;
        }
        return found;
    }

    private IEnumerator ApplicationTask()
    {
        while (true)
        {
            EnterLobby();
            yield return null;
            while (!isInGame) yield return null;

            currentGameState = GameState.Playing;
            currentApplicationState = ApplicationState.Gaming;
            gamePlayTask = gamePlayController.GamePlayControllerCoreLoop(
                new ResumableRoutine(GamePlayUpdateRunner()),
                new ResumableRoutine(UnPauseGamePlayUpdateRunner()));
            while (!gamePlayTask.finished)
            {
                var delta = Executor.CurrentDelta;
                gamePlayController.gamePlayUnpauseUpdateExecuter.Resume(delta);
                if (!gamePlayController.isPause && !gamePlayController.isContinueing)
                {
                    gamePlayController.gamePlayUpdateExecuter.Resume(delta);
                    gamePlayTask.Resume(delta);
                }
                currentGameState = PublishedGameState();
                yield return null;
            }
        }
    }

    private void EnterLobby()
    {
        currentGameState = GameState.OutsideGamePlay;
        currentApplicationState = ApplicationState.Lobby;
        SetIsInGame(false);
        OnEnterLobby?.Invoke();
        gamePlayController.OnEnterLobby();
        foreach (var entry in allApplicationLifeCycles)
        {
            try
            {
                entry.Value.OnEnterLobby();
            }
            catch (Exception e)
            {
                LogCallbackError(entry, e);
            }
        }
    }

    private GameState PublishedGameState()
    {
        if (gamePlayController.isPause) return GameState.Pause;
        if (gamePlayController.isContinueing) return GameState.Continuing;
        if (gamePlayController.isInResult) return GameState.Result;
        return GameState.Playing;
    }

    private IEnumerator ApplicationUpdateRunner()
    {
        while (true)
        {
            foreach (var entry in allApplicationLifeCycles)
            {
                try
                {
                    entry.Value.OnApplicationUpdate();
                }
                catch (Exception e)
                {
                    LogCallbackError(entry, e);
                }
            }
            yield return null;
        }
    }

    private IEnumerator GamePlayUpdateRunner()
    {
        while (true)
        {
            foreach (var entry in allApplicationLifeCycles)
            {
                try
                {
                    entry.Value.OnGamePlayUpdate();
                }
                catch (Exception e)
                {
                    LogCallbackError(entry, e);
                }
            }
            yield return null;
        }
    }

    private IEnumerator UnPauseGamePlayUpdateRunner()
    {
        while (true)
        {
            foreach (var entry in allApplicationLifeCycles)
            {
                try
                {
                    entry.Value.OnUnPauseGamePlayUpdate();
                }
                catch (Exception e)
                {
                    LogCallbackError(entry, e);
                }
            }
            yield return null;
        }
    }

    // The text names the registry entry's type (the same for every entry); the failing lifecycle is the
    // log context when it is an engine object, so the line still leads to it.
    private static void LogCallbackError(KeyValuePair<Type, IApplicationLifeCycle> entry, Exception e) =>
        Debug.LogError("Exception in " + entry.GetType() + " , msg:" + e.Message, entry.Value as Object);
}
