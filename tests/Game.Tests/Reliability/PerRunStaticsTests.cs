using System.Reflection;

namespace Game.Tests.Reliability;

/// <summary>
/// A run owns its state by structure, not by luck: every static field of the game's assemblies that can be
/// written after start-up is a per-run slot, read-only, or listed here with its reason. A static no test run
/// happens to touch is caught too (the value comparison in <see cref="FreshBootTests"/> only sees what a run changed).
/// </summary>
public sealed class PerRunStaticsTests
{
    /// <summary>Writable statics that may outlive a run (beside <see cref="StaticSnapshot.RunIndependent"/>), each with why that is harmless.</summary>
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["BriskoGames.Ludexa.ResolveTargetTypes.<CandidateOverride>k__BackingField"] = "a test's override of the types searched, set and cleared by that test",
        ["BriskoGames.Vistelle.MicroCoroutine.<running>k__BackingField"] = "true only inside a pass; the pass clears it in a finally",
        ["Engine.UiSystem.<InPhase>k__BackingField"] = "true only inside the UI phase of a frame",
        ["Engine.GameObject.messageArgs"] = "a scratch array reused by each message delivery; holds nothing between calls",
        ["Engine.Desktop.NativeCaptureKeys.installed"] = "the native key hook is installed once per process, like the native library it hooks",
        ["Engine.Desktop.RaylibLog.held"] = "raylib's log callback is one per process; the held delegate keeps it from being collected",
        // The engine's own run state, on the frame's hot paths: the boot clears each through its one reset
        // (EngineRuntime.Boot → EngineLoop.Reset, Debug.ResetCounters, PlayerPrefs.Reload, SceneManager.Reset,
        // the host's clock and seed), and the value comparison in FreshBootTests holds them to it.
        ["Engine.EngineLoop.*"] = "frame accumulators and reused lists: EngineLoop.Reset",
        ["Engine.CoroutineScheduler.hasFinished"] = "CoroutineScheduler.Reset, from EngineLoop.Reset",
        ["Engine.Executor.<CurrentDelta>k__BackingField"] = "Executor.ResetCurrent, from EngineLoop.Reset",
        ["Engine.Debug.*"] = "log counters and build flag: Debug.ResetCounters at boot",
        ["Engine.PlayerPrefs.*"] = "the settings store: PlayerPrefs.Reload at boot reads the run's data folder",
        ["Engine.SceneManager.*"] = "scenes and their events: SceneManager.Reset, from EngineLoop.Reset",
        ["Engine.Clock.*"] = "the clock a host chose: every host sets it at boot",
        ["Engine.Random.*"] = "the random state: seeded by every boot",
        ["Engine.RenderTexture.<active>k__BackingField"] = "the render target of a draw in progress; a boot starts with none drawn",
        ["Engine.Transform.physicsMoved"] = "the physics system's move hook: set by the run's physics system, cleared on its shutdown",
    };

    [Fact]
    public void Every_writable_static_is_a_per_run_slot_read_only_or_allowed_with_its_reason()
    {
        var statics = WritableStatics();
        var excused = Allowed.Keys.Concat(StaticSnapshot.RunIndependent.Keys).ToList();
        var offenders = statics.Where(name => !excused.Any(k => StaticSnapshot.Matches(k, name))).ToList();
        Assert.True(offenders.Count == 0,
            $"{offenders.Count} writable statics belong to no run (make each a PerRun<T> slot, read-only, or allow it with its reason):\n"
            + string.Join("\n", offenders));
        // A renamed field would quietly stop being excused.
        Assert.All(Allowed.Keys, k => Assert.Contains(statics, f => StaticSnapshot.Matches(k, f)));
    }

    private static List<string> WritableStatics()
    {
        var found = new List<string>();
        foreach (var type in StaticSnapshot.Types())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                found.Add(StaticSnapshot.Name(field));
            }
        }
        return found;
    }
}
