/*
 * Checks start-up: what is injected and initialised, in which order, what makes it stop, and how
 * registered lifecycles are looked up afterwards. Most tests fill an AppScene, call Start with
 * asset templates and service types, then compare CallLog, IsInit and the error log. The last test
 * needs no scene and calls the resolve-target discovery directly.
 */
using AppFramework.Tests.Fakes;
using BriskoGames.Ludexa;

namespace AppFramework.Tests;

public class StartUpTests
{
    [Fact]
    public void Injects_everything_before_any_Init_then_inits_data_assets_components_and_services_in_order()
    {
        using var scene = new AppScene();
        var template = ScriptableObject.CreateInstance<RecordingAsset>();
        var component = scene.Component<RecordingComponent>();
        var inactive = scene.Component<OtherRecordingComponent>(active: false);
        var injectedAtFirstInit = new List<bool>();
        // The data's Init is the first one called, so this callback sees the application after
        // injection and before anything else has initialised. It records one flag per kind of
        // target, including an inactive component, and finally IsInit, which must still be false.
        scene.Data.onInit = data =>
        {
            var app = data.applicationController;
            injectedAtFirstInit.Add(data.gamePlayController is not null);
            injectedAtFirstInit.Add(app.GetScriptableLifeCycle<RecordingAsset>()!.controller is not null);
            injectedAtFirstInit.Add(component.controller is not null);
            injectedAtFirstInit.Add(inactive.controller is not null);
            injectedAtFirstInit.Add(((PlainService)app.GetResloveTargetInstance(typeof(PlainService))!).controller is not null);
            injectedAtFirstInit.Add(app.IsInit);
        };

        var app = scene.Start([template], typeof(ServiceZero), typeof(PlainService), typeof(ServiceMinusOne));

        Assert.True(app.IsInit);
        Assert.Same(app, ApplicationController.Instance);
        Assert.Equal([true, true, true, true, true, false], injectedAtFirstInit);
        // ServiceMinusOne comes before ServiceZero although it was passed last, because order -1
        // sorts before 0. PlainService is injected but is no lifecycle, so it has no entry.
        Assert.Equal(
            ["data.Init", "RecordingAsset.Init", "RecordingComponent.Init", "OtherRecordingComponent.Init", "ServiceMinusOne.Init", "ServiceZero.Init"],
            CallLog.Events());
        // The authored template is never touched; its copy is what runs.
        var copy = app.GetScriptableLifeCycle<RecordingAsset>();
        Assert.NotSame(template, copy);
        Assert.Null(template.controller);
        Assert.Same(app.GetGamePlayController(), scene.Data.gamePlayController);
    }

    [Fact]
    public void Registry_order_drives_every_later_callback()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Component<InitOnlyComponent>();
        // With no game to start, the single step below shows only the application update and the
        // entry into the lobby.
        scene.Data.gamesToStart = 0;
        scene.Start([ScriptableObject.CreateInstance<RecordingAsset>()], typeof(ServiceZero), typeof(ServiceMinusOne));
        // Drops the Init entries, so the comparison covers just the callbacks of the next step.
        CallLog.Entries.Clear();

        scene.Host.Step();

        // Each callback goes through the whole registry before the next begins: assets, then
        // components, then services by order. InitOnlyComponent is registered too but logs nothing
        // here.
        Assert.Equal(
            ["RecordingAsset.OnApplicationUpdate", "RecordingComponent.OnApplicationUpdate", "ServiceMinusOne.OnApplicationUpdate",
             "ServiceZero.OnApplicationUpdate", "data.OnEnterLobby", "RecordingAsset.OnEnterLobby", "RecordingComponent.OnEnterLobby",
             "ServiceMinusOne.OnEnterLobby", "ServiceZero.OnEnterLobby"],
            CallLog.Entries);
        Assert.Empty(scene.Log.Errors);
    }

    /// <summary>
    /// The second component's Init still runs before its registration is refused, hence two Init
    /// entries. ServiceZero comes later in the order and is never reached, and the three steps
    /// afterwards deliver no updates.
    /// </summary>
    [Fact]
    public void Duplicate_lifecycle_type_stops_start_up_at_that_point()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Component<RecordingComponent>();

        var app = scene.Start(null, typeof(ServiceZero));
        scene.Host.Step(3);

        Assert.False(app.IsInit);
        Assert.True(scene.Log.Contains("RecordingComponent is already registered"));
        Assert.Equal(["data.Init", "RecordingComponent.Init", "RecordingComponent.Init"], CallLog.Events());
        Assert.Equal(0, CallLog.CountOf("RecordingComponent.OnApplicationUpdate"));
    }

    [Fact]
    public void Missing_game_play_data_fails_start_up_with_one_clear_error()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();

        // The asset passed here is a lifecycle but not game-play data, so start-up has nothing to
        // run games with.
        var app = scene.Build(ScriptableObject.CreateInstance<RecordingAsset>(), null, []);
        scene.Host.Step(3);
        // Frames and a GUI pass after the failed start must stay silent: a second error or any
        // callback would break the exact comparisons below.
        EngineLoop.BroadcastGui();

        Assert.False(app.IsInit);
        Assert.Equal([ApplicationController.NoGamePlayDataError], scene.Log.Errors.Select(e => e.Message));
        Assert.Empty(CallLog.Entries);
    }

    /// <summary>
    /// The overload taking a Type matches the exact class only, so the shared base type finds
    /// nothing. The generic one also accepts subtypes: asking for RecordingComponent fits both
    /// components and throws, while OtherRecordingComponent fits one. A type with no match gives
    /// null.
    /// </summary>
    [Fact]
    public void Lookups_match_exact_type_or_any_subtype_and_refuse_ambiguity()
    {
        using var scene = new AppScene();
        var first = scene.Component<RecordingComponent>();
        var second = scene.Component<OtherRecordingComponent>();
        var app = scene.Start();

        Assert.Same(first, app.GetMonobehaviourLifeCycle(typeof(RecordingComponent)));
        Assert.Same(second, app.GetMonobehaviourLifeCycle<OtherRecordingComponent>());
        Assert.Null(app.GetMonobehaviourLifeCycle(typeof(MonoBehaviourLifeCycle)));
        Assert.Null(app.GetScriptableLifeCycle<RecordingAsset>());
        Assert.Throws<InvalidOperationException>(() => app.GetMonobehaviourLifeCycle<RecordingComponent>());
    }

    [Fact]
    public void Init_runs_once()
    {
        using var scene = new AppScene();
        var app = scene.Start();
        // Start has already initialised the application, so this second call must do nothing.
        app.Init();
        Assert.Equal(1, CallLog.CountOf("data.Init"));
    }

    [Fact]
    public void Default_discovery_scans_loaded_assemblies_orders_stably_and_skips_abstract_classes()
    {
        // Without an override, Find searches the loaded assemblies instead of a supplied list.
        ResolveTargetTypes.CandidateOverride = null;
        var ours = new[] { typeof(ServiceZero), typeof(ServiceMinusOne), typeof(PlainService), typeof(InheritedService), typeof(AbstractService) };

        // The scan may also find marked types from elsewhere, so only the five named above are
        // compared.
        var found = ResolveTargetTypes.Find().Where(ours.Contains).ToList();

        // Equal orders keep the assembly's own enumeration order.
        var orderZero = typeof(ServiceZero).Assembly.GetTypes().Where(t => t == typeof(ServiceZero) || t == typeof(PlainService));
        // The orders are -1, then 0 for both unnumbered marks, then 5, which InheritedService
        // takes from AbstractService. The abstract class itself is left out.
        Assert.Equal([typeof(ServiceMinusOne), .. orderZero, typeof(InheritedService)], found);
    }
}
