using BriskoGames.Ludexa;

namespace AppFramework.Tests.Fakes;

internal sealed class SubGamePlayController(ApplicationController app) : GamePlayController(app, null)
{
}

/// <summary>Another game-play data class: an injection target of this type must not get the fake.</summary>
internal abstract class OtherGamePlayData : ScriptableObjectGamePlayData
{
}

internal class InjectionBase
{
    [Inject] private RecordingComponent? baseComponent;

    public RecordingComponent? BaseComponent => baseComponent;
}

/// <summary>One member per value rule, plus the edge cases of each.</summary>
internal sealed class InjectionTarget : InjectionBase
{
    public static readonly IApplicationLifeCycle Preset = new ServiceZero();

    [Inject] public GamePlayController? controller;
    [Inject] public SubGamePlayController? subController;
    [Inject] public RecordingAsset? asset;
    [Inject] public RecordingComponent? component;
    [Inject] public MonoBehaviourLifeCycle? anyComponent;
    [Inject] public IApplicationLifeCycle? anyLifeCycle = Preset;
    [Inject] public ServiceZero? service;
    [Inject] public IGamePlayData? data;
    [Inject] public FakeGamePlayData? fakeData;
    [Inject] public ScriptableObjectGamePlayData? baseData;
    [Inject] public OtherGamePlayData? otherData;
    [Inject] private static GamePlayController? staticController;
    public GamePlayController? notMarked;

    public static GamePlayController? StaticController
    {
        get => staticController;
        set => staticController = value;
    }

    [Inject] public ApplicationController? App { get; private set; }

    public bool FieldsDoneBeforeProperty { get; private set; }

    [Inject]
    public GamePlayController? Controller
    {
        get => controller;
        set => FieldsDoneBeforeProperty = controller is not null && asset is not null && value is not null;
    }
}

/// <summary>A component lifecycle that asks for a type two scene components share.</summary>
internal sealed class AmbiguousTarget : MonoBehaviourLifeCycle
{
    [Inject] public MonoBehaviourLifeCycle? unused;
    [Inject] public RecordingComponent? component;

    public override void Init() => CallLog.Add(nameof(AmbiguousTarget) + ".Init");
}

/// <summary>A plain scene component that receives references through the auto-injecter.</summary>
internal sealed class InjectedComponent : MonoBehaviour
{
    [Inject] public GamePlayController? controller;
}
