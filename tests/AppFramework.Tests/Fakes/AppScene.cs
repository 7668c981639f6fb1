using BriskoGames.Ludexa;

namespace AppFramework.Tests.Fakes;

/// <summary>
/// A headless host with an application scene: tests add their lifecycles, then <see cref="Start"/> builds
/// the controller the way a scene builder does (inactive object, fields set, then activated). Resolve-target
/// discovery is limited to the types a test names, so the services of this assembly stay out of other tests.
/// </summary>
internal sealed class AppScene : SceneFixture
{
    public AppScene()
        : base()
    {
        CallLog.Entries.Clear();
        ResolveTargetTypes.CandidateOverride = [];
    }

    public FakeGamePlayData Data { get; } = ScriptableObject.CreateInstance<FakeGamePlayData>();

    public ApplicationController App { get; private set; } = null!;

    public GamePlayController Game => App.GetGamePlayController();

    public T Component<T>(bool active = true) where T : Component
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(active);
        return go.AddComponent<T>();
    }

    public ApplicationController Start(ScriptableObjectLifeCycle[]? assets = null, params Type[] resolveTargets) =>
        Build(Data, assets, resolveTargets);

    public ApplicationController Build(Object? data, ScriptableObjectLifeCycle[]? assets, Type[] resolveTargets)
    {
        ResolveTargetTypes.CandidateOverride = resolveTargets;
        var go = new GameObject("Application");
        go.SetActive(false);
        App = go.AddComponent<ApplicationController>();
        App.gamePlayData = data;
        App.scriptableObjectLifeCycle = assets ?? [];
        go.SetActive(true);
        return App;
    }

    public override void Dispose()
    {
        ResolveTargetTypes.CandidateOverride = null;
        CallLog.Entries.Clear();
        base.Dispose();
    }
}
