/*
 * Checks which values ResolveInjection gives to marked members, and how ApplicationAutoInjecter
 * applies injection to scene objects. The first tests register components, assets or services
 * through AppScene, then inject an InjectionTarget and compare its members by reference. The
 * others build GameObjects whose injecter acts when it becomes active, with and without a started
 * application.
 */
using AppFramework.Tests.Fakes;
using BriskoGames.Ludexa;

namespace AppFramework.Tests;

public class InjectionTests
{
    [Fact]
    public void Members_get_values_by_declared_type_in_rule_order()
    {
        using var scene = new AppScene();
        var component = scene.Component<RecordingComponent>();
        var app = scene.Start([ScriptableObject.CreateInstance<RecordingAsset>()], typeof(ServiceZero));
        var target = new InjectionTarget();
        // The static member outlives a test, so it is cleared before the injection to prove the
        // value is new, and again at the end to release this scene's controller.
        InjectionTarget.StaticController = null;

        app.ResolveInjection(target);

        Assert.Same(scene.Game, target.controller);
        Assert.Same(app, target.App);
        Assert.Same(app.GetScriptableLifeCycle(typeof(RecordingAsset)), target.asset);
        Assert.Same(component, target.component);
        Assert.Same(component, target.BaseComponent);
        Assert.Same(app.GetResloveTargetInstance(typeof(ServiceZero)), target.service);
        Assert.Same(scene.Data, target.data);
        Assert.Same(scene.Data, target.fakeData);
        Assert.Same(scene.Data, target.baseData);
        Assert.Same(scene.Game, InjectionTarget.StaticController);
        Assert.True(target.FieldsDoneBeforeProperty);
        // The base lifecycle type and interfaces fall to the exact-type rule and find nothing; a value that is
        // not of the member's own type is never set; unmarked members are left alone.
        Assert.Null(target.anyComponent);
        // The member keeps its preset value: finding no match leaves it untouched instead of
        // writing null.
        Assert.Same(InjectionTarget.Preset, target.anyLifeCycle);
        Assert.Null(target.subController);
        Assert.Null(target.otherData);
        Assert.Null(target.notMarked);
        InjectionTarget.StaticController = null;
    }

    /// <summary>
    /// Two RecordingComponents are registered, so a member of that type has no single answer.
    /// Start-up fails during injection, before any Init is logged, and a direct ResolveInjection
    /// call throws for the same reason.
    /// </summary>
    [Fact]
    public void An_ambiguous_member_type_fails_the_injection_and_start_up()
    {
        using var scene = new AppScene();
        scene.Component<AmbiguousTarget>();
        scene.Component<RecordingComponent>();
        scene.Component<RecordingComponent>();

        var app = scene.Start();

        Assert.False(app.IsInit);
        Assert.Empty(CallLog.Events());
        Assert.Throws<InvalidOperationException>(() => app.ResolveInjection(new InjectionTarget()));
    }

    [Fact]
    public void Auto_injecter_fills_its_object_and_active_children_only()
    {
        using var scene = new AppScene();
        scene.Start();
        var root = new GameObject("Panel");
        // Kept inactive while the hierarchy is built, so the injecter does not run until
        // SetActive(true), when the children are already in place.
        root.SetActive(false);
        var own = root.AddComponent<InjectedComponent>();
        var activeChild = new GameObject("Active").AddComponent<InjectedComponent>();
        var inactiveChild = new GameObject("Inactive").AddComponent<InjectedComponent>();
        activeChild.transform.SetParent(root.transform, false);
        inactiveChild.transform.SetParent(root.transform, false);
        inactiveChild.gameObject.SetActive(false);
        root.AddComponent<ApplicationAutoInjecter>();

        root.SetActive(true);

        Assert.Same(scene.Game, own.controller);
        Assert.Same(scene.Game, activeChild.controller);
        Assert.Null(inactiveChild.controller);
        Assert.Empty(scene.Log.Errors);
    }

    [Fact]
    public void Auto_injecter_without_a_controller_reports_it()
    {
        using var scene = new AppScene();
        // The scene is never started, so the injecter wakes on an active object with no controller
        // to ask: it logs one error and leaves the member null.
        var go = new GameObject("Panel", typeof(InjectedComponent), typeof(ApplicationAutoInjecter));

        Assert.Null(go.GetComponent<InjectedComponent>()!.controller);
        Assert.Equal([ApplicationAutoInjecter.NoControllerError], scene.Log.Errors.Select(e => e.Message));
    }
}
