using BriskoGames.Ludexa;

namespace AppFramework.Tests.Fakes;

/// <summary>A data-asset lifecycle that records its callbacks and what it was injected with.</summary>
internal class RecordingAsset : ScriptableObjectLifeCycle
{
    [Inject] public GamePlayController? controller;

    public override void Init() => CallLog.Add(GetType().Name + ".Init");

    public override void OnEnterLobby() => CallLog.Add(GetType().Name + ".OnEnterLobby");

    public override void OnApplicationUpdate() => CallLog.Add(GetType().Name + ".OnApplicationUpdate");

    public override void OnGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnGamePlayUpdate");

    public override void OnUnPauseGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnUnPauseGamePlayUpdate");
}

internal sealed class OtherRecordingAsset : RecordingAsset
{
}

/// <summary>A scene component lifecycle that records its callbacks.</summary>
internal class RecordingComponent : MonoBehaviourLifeCycle
{
    [Inject] public GamePlayController? controller;

    public override void Init() => CallLog.Add(GetType().Name + ".Init");

    public override void OnEnterLobby() => CallLog.Add(GetType().Name + ".OnEnterLobby");

    public override void OnApplicationUpdate() => CallLog.Add(GetType().Name + ".OnApplicationUpdate");

    public override void OnGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnGamePlayUpdate");

    public override void OnUnPauseGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnUnPauseGamePlayUpdate");
}

internal sealed class OtherRecordingComponent : RecordingComponent
{
}

/// <summary>Overrides only Init: every other callback must be a harmless no-op.</summary>
internal sealed class InitOnlyComponent : MonoBehaviourLifeCycle
{
    public override void Init() => CallLog.Add(nameof(InitOnlyComponent) + ".Init");
}

/// <summary>Fails on every application update.</summary>
internal sealed class ThrowingComponent : MonoBehaviourLifeCycle
{
    public override void Init()
    {
    }

    public override void OnApplicationUpdate() => throw new InvalidOperationException("boom");
}

/// <summary>A plain resolve-target lifecycle service.</summary>
internal abstract class RecordingService : IApplicationLifeCycle
{
    [Inject] public GamePlayController? controller;

    public void Init() => CallLog.Add(GetType().Name + ".Init");

    public void OnEnterLobby() => CallLog.Add(GetType().Name + ".OnEnterLobby");

    public void OnApplicationUpdate() => CallLog.Add(GetType().Name + ".OnApplicationUpdate");

    public void OnGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnGamePlayUpdate");

    public void OnUnPauseGamePlayUpdate() => CallLog.Add(GetType().Name + ".OnUnPauseGamePlayUpdate");
}

[ResolveTarget]
internal sealed class ServiceZero : RecordingService
{
}

[ResolveTarget(-1)]
internal sealed class ServiceMinusOne : RecordingService
{
}

/// <summary>A resolve target that is not a lifecycle: created and injected, never called back.</summary>
[ResolveTarget]
internal sealed class PlainService
{
    [Inject] public GamePlayController? controller;
}

/// <summary>Carries the mark but cannot be created; discovery must pass it by.</summary>
[ResolveTarget(5)]
internal abstract class AbstractService
{
}

/// <summary>Inherits the mark (and its order) from its abstract base.</summary>
internal sealed class InheritedService : AbstractService
{
}
