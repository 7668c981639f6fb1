/*
 * Checks how elements are taken from the shared runtime pool and returned to it, and how
 * ViewElementRequestedPool works on top of it. A returned element first waits in a recovery queue
 * and becomes free when the queue is worked off, five a frame or all at once when forced.
 * FreeCount, RecycleQueueCount and CreatedCount tell free, waiting and newly made elements apart.
 * runtimePool is a static member of ViewController, so each test creates its PageFixture before
 * reading it.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

public class PoolTests
{
    /// <summary>
    /// Requests the given number of instances and queues them for return without working off the
    /// queue. ToList finishes the requests before the first return; a lazy sequence would mix the
    /// two and request again each time it was enumerated.
    /// </summary>
    private static List<ViewElement> QueueLeft(PageFixture f, int count)
    {
        var pool = ViewController.runtimePool!;
        var list = Enumerable.Range(0, count).Select(_ => pool.RequestViewElement(f.X)).ToList();
        foreach (var e in list)
        {
            // Requested instances arrive inactive. Without this, a later check that recovery
            // switches them off would prove nothing.
            e.gameObject.SetActive(true);
            pool.QueueViewElementToRecovery(e);
        }
        return list;
    }

    /// <summary>
    /// Twelve elements at five a frame give 5, 10 and 12.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 5, 10, 12 })]
    [InlineData(true, new[] { 12, 12, 12 })]
    public void Twelve_returns_spread_over_three_frames_or_all_at_once_when_forced(bool force, int[] returnedAfterFrame)
    {
        using var f = new PageFixture();
        var pool = ViewController.runtimePool!;
        QueueLeft(f, 12);
        pool.RecoveryQueuedViewElement(force);
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Counted before the step, so the first reading shows what the recovery call did by
            // itself: 5 unforced, 12 forced.
            seen.Add(pool.FreeCount(f.X));
            f.Host.Step();
        }
        Assert.Equal(returnedAfterFrame, seen);
        Assert.Equal(0, pool.RecycleQueueCount);
    }

    [Fact]
    public void Queued_returns_run_by_themselves_when_no_change_asks_for_them_five_a_frame()
    {
        using var f = new PageFixture();
        var left = QueueLeft(f, 12);
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // No recovery has been asked for, so the frame comes before the count here. The fourth
            // frame finds the queue empty and leaves the count at 12.
            f.Host.Step();
            seen.Add(ViewController.runtimePool!.FreeCount(f.X));
        }
        Assert.Equal([5, 10, 12, 12], seen);
        Assert.All(left, e => Assert.False(e.gameObject.activeSelf));
    }

    [Fact]
    public void Requests_reuse_free_instances_first_in_first_out_and_unique_templates_share_one()
    {
        using var f = new PageFixture();
        var pool = ViewController.runtimePool!;
        var a = pool.RequestViewElement(f.X);
        Assert.False(a.gameObject.activeSelf);
        Assert.Equal("X", a.name);
        Assert.Equal(f.X.GetInstanceID(), a.PoolKey);
        var b = pool.RequestViewElement(f.X);
        pool.QueueViewElementToRecovery(a);
        // The same instance is queued twice on purpose. A count of 2 shows that the duplicate was
        // dropped; kept, it could hand one instance to two callers.
        pool.QueueViewElementToRecovery(a);
        pool.QueueViewElementToRecovery(b);
        Assert.Equal(2, pool.RecycleQueueCount);
        pool.RecoveryQueuedViewElement(true);
        // a was queued before b, so it is the first to be handed out again.
        Assert.Same(a, pool.RequestViewElement(f.X));

        var u = pool.RequestViewElement(f.U);
        // A unique template gives out its one instance even while it is in use, where X above gave
        // a second one.
        Assert.Same(u, pool.RequestViewElement(f.U));
        Assert.Null(pool.PrewarmUniqueViewElement(f.X));
        Assert.Equal(1, f.Warnings("The ViewElement trying to Prewarm is not an unique ViewElement"));
        Assert.Same(u, pool.PrewarmUniqueViewElement(f.U));
        Assert.Equal(1, f.Warnings("ViewElement U has been prewarmed"));
    }

    [Fact]
    public void An_instance_without_a_pool_is_destroyed_with_a_warning()
    {
        using var f = new PageFixture();
        var stray = Object.Instantiate(f.X);
        // No pool is registered under this key, so recovery has nowhere to return the instance.
        stray.PoolKey = 12345;
        ViewController.runtimePool!.RecoveryViewElement(stray);
        // Unity carries out Destroy at the end of the frame, so a frame has to pass before the
        // check.
        f.Host.Step();
        Assert.False(Object.IsAlive(stray));
        Assert.Equal(1, f.Warnings("Cannot find pool of ViewElement X(Clone), Destroy directly."));
    }

    [Fact]
    public void A_requested_pool_fades_instances_in_under_a_parent_and_recovers_them_one_or_all()
    {
        using var f = new PageFixture();
        var parent = new GameObject("List", typeof(RectTransform)).transform;
        var recovered = new List<ViewElement>();
        var requested = new ViewElementRequestedPool(f.Z, recovered.Add);
        var first = requested.Request(parent);
        var second = requested.Request(parent);
        f.Host.StepSeconds(0.1f);
        Assert.InRange(first.canvasGroup!.alpha, 0.05f, 0.95f);
        f.Host.Step(30);
        Assert.Same(parent, first.transform.parent);
        Assert.True(PageFixture.Visible(second));
        Assert.Equal(2, requested.GetCurrentInUseViewElementCount());

        // One recovered alone fades out and goes back to the pool; the other stays.
        requested.Recovery(first);
        f.Host.StepSeconds(0.1f);
        // The callback has run and the element is off the in-use count while it is still fading.
        // It becomes inactive only when the fade is over.
        Assert.Equal([first], recovered);
        Assert.Equal(1, requested.GetCurrentInUseViewElementCount());
        Assert.InRange(first.canvasGroup!.alpha, 0.05f, 0.95f);
        f.Host.Step(30);
        Assert.False(first.gameObject.activeSelf);
        Assert.True(PageFixture.Visible(second));

        // Only second is still in use, so the callback must not run again for first. Skipping the
        // transition frees second without waiting for a fade.
        requested.RecoveryAll(ignoreTransition: true);
        Assert.Equal([first, second], recovered);
        f.Host.Step(5);
        Assert.Equal(0, requested.GetCurrentInUseViewElementCount());
        Assert.Equal(2, ViewController.runtimePool!.FreeCount(f.Z));
        var shared = ViewElementRequestedPool.GetPool(f.Z);
        Assert.Same(f.Z, shared.Template);
        // GetPool returns one shared pool for a template, so separate callers get the same object.
        Assert.Same(shared, ViewElementRequestedPool.GetPool(f.Z));
    }

    [Fact]
    public void Left_elements_wait_inactive_under_the_pool_object_and_a_unique_one_too()
    {
        using var f = new PageFixture(fx => fx.PageOf("A").viewPageItems.Add(PageFixture.Item(fx.U)));
        f.ChangeAndSettle("A");
        var y = f.Live("A", f.Y)!;
        var u = f.Live("A", f.U)!;

        f.ChangeAndSettle("C");

        var parking = ViewController.Instance!.viewElementPool!.transform;
        // The element of the unique template is parked in the same way as the ordinary one, not
        // left under its old page root.
        Assert.All(new[] { y, u }, e =>
        {
            Assert.Same(parking, e.transform.parent);
            Assert.False(e.gameObject.activeSelf);
        });
        Assert.True(PageFixture.Visible(f.Live("C", f.X)));
    }

    [Fact]
    public void Each_instance_made_is_counted_once_and_a_destroyed_unique_one_is_made_again()
    {
        using var f = new PageFixture();
        var pool = ViewController.runtimePool!;
        // Taken as a baseline, because building the fixture may already have made instances.
        var before = pool.CreatedCount;
        var made = Enumerable.Range(0, 3).Select(_ => pool.RequestViewElement(f.X)).ToList();
        Assert.Equal(before + 3, pool.CreatedCount);
        foreach (var e in made) pool.QueueViewElementToRecovery(e);
        pool.RecoveryQueuedViewElement(true);
        // Three instances are free by now, so this request must reuse one and leave the count as
        // it is.
        pool.RequestViewElement(f.X);
        Assert.Equal(before + 3, pool.CreatedCount);

        var u = pool.RequestViewElement(f.U);
        Object.Destroy(u.gameObject);
        // Lets the destruction take effect. The pool then has to notice that its stored unique
        // instance is gone and not hand it out.
        f.Host.Step();
        var again = pool.RequestViewElement(f.U);
        Assert.True(Object.IsAlive(again));
        Assert.NotSame(u, again);
        Assert.Same(again, pool.RequestViewElement(f.U));
    }
}
