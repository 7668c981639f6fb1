namespace BriskoGames.Ludexa;

/// <summary>Where an injected member's value comes from; decided once per declared member type.</summary>
internal enum InjectValueKind
{
    GamePlayController,
    ApplicationController,
    MonoBehaviourLifeCycle,
    ScriptableLifeCycle,
    ResolveTarget,
    GamePlayData,
}
