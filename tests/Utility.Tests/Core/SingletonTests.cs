/*
 * Checks the singleton bases: UnitySingleton, which finds a placed component or creates one on
 * first use, CoroutineManager, which refuses access once destroyed, and the plain Singleton. The
 * fixture gives each test a fresh engine, which matters because instances and the closed state
 * last for a run.
 */
using BriskoGames;

namespace UtilityTests.Core;

/// <summary>
/// An empty type of its own, so the tests control how many instances are in the scene.
/// </summary>
public sealed class PlacedSingleton : UnitySingleton<PlacedSingleton>
{
}

public sealed class SingletonTests : EngineFixture
{
    [Fact]
    public void Lazy_instance_is_made_once_on_a_named_object_with_the_warning()
    {
        var first = GlobalTimer.Instance;
        Assert.Equal("Singleton_" + typeof(GlobalTimer), first.gameObject.name);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
        var warning = Assert.Single(Host.Log.Warnings);
        Assert.Equal("[Singleton] Use Lazy Initialization\n" + first + " was created with DontDestroyOnLoad", warning.Message);
        Assert.Same(first, GlobalTimer.Instance);
        Assert.Single(Log);
    }

    [Fact]
    public void Placed_instances_are_found_and_duplicates_reported()
    {
        var placed = new GameObject("placed").AddComponent<PlacedSingleton>();
        Assert.Same(placed, PlacedSingleton.Instance);
        Assert.Equal(1, CountLog("[Singleton] " + placed + " was created"));

        Object.DestroyImmediate(placed.gameObject);
        var a = new GameObject("a").AddComponent<PlacedSingleton>();
        var b = new GameObject("b").AddComponent<PlacedSingleton>();
        var found = PlacedSingleton.Instance;
        // Which duplicate is returned is left open; only the report of two is fixed.
        Assert.True(found == a || found == b);
        Assert.Equal(1, CountLog("[Singleton] " + typeof(PlacedSingleton) + " already has 2 in the scene"));
    }

    [Fact]
    public void Coroutine_manager_is_closed_for_the_run_once_destroyed()
    {
        var host = CoroutineManager.Instance;
        Assert.NotNull(host);
        Object.Destroy(host!.gameObject);
        // Destroy takes effect at the end of the frame, so a step is needed before the manager is
        // really gone.
        Host.Step();
        const string refused = "[Singleton] Instance CoroutineManager have destroyed (Maybe application quit)";
        Assert.Null(CoroutineManager.Instance);
        Assert.Null(CoroutineManager.Instance);
        // Each refused access logs again, hence two messages for two reads.
        Assert.Equal(2, CountLog(refused));
        Assert.Empty(Object.FindObjectsOfType<CoroutineManager>());
        Assert.Null(CoroutineManager.ProgressionTask(1f, _ => { }, EaseStyle.Linear));

        // A new run (a fresh engine) opens it again.
        using var next = new HeadlessHost();
        Assert.NotNull(CoroutineManager.Instance);
    }

    [Fact]
    public void Progression_task_eases_from_0_to_1_on_the_shared_host()
    {
        var progress = new List<float>();
        Assert.NotNull(CoroutineManager.ProgressionTask(0.05f, progress.Add, EaseStyle.QuadEaseIn));
        Host.Step(5);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        // At 1/60 per frame, 0.05 seconds are three frames plus the report at the start; float
        // rounding may add one more, so four or five are accepted.
        Assert.True(progress.Count is >= 4 and <= 5);
    }

    [Fact]
    public void Plain_singleton_is_shared()
    {
        Assert.Same(Singleton<List<int>>.Instance, Singleton<List<int>>.Instance);
    }
}
