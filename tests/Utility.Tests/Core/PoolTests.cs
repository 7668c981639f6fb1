/*
 * Checks the object pools: ObjectPoolManager with its pools of PoolableObject, the plain
 * ObjectPool for bare game objects, and nObjectPool set up by hand. A pool is found by the
 * instance id of its template, and copies carry that id as poolKey, so either leads to the same
 * pool. Count gives the idle copies only: handing one out lowers it and recovering raises it.
 * Bullet counts its callbacks, which lets the tests see how often a copy was reused or recovered.
 */
using BriskoGames;

namespace UtilityTests.Core;

public sealed class Bullet : PoolableObject
{
    public int reused;
    public int recovered;

    public override void OnReUse() => reused++;

    public override void OnRecovery() => recovered++;
}

public sealed class PoolTests : EngineFixture
{
    private readonly Bullet template;

    public PoolTests()
        : base(fixedDelta: 0.25f)
    {
        template = new GameObject("Bullet", typeof(Bullet)).GetComponent<Bullet>()!;
    }

    /// <summary>
    /// Must match the manager's log text character for character, as CountLog compares whole
    /// messages.
    /// </summary>
    private string Created(int key) => "[PoolManager][CreateNewPool] 創建新池: " + key;

    [Fact]
    public void First_request_makes_a_pool_of_three_and_logs_it_once()
    {
        var parent = new GameObject("parent").transform;
        var first = (Bullet)ObjectPoolManager.GetObject(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);
        var pool = ObjectPoolManager.GetObjectPool(template);
        // Three copies were made and one is handed out, leaving two idle.
        Assert.Equal(2, pool.Count());
        Assert.Equal(1, CountLog(Created(template.GetInstanceID())));
        Assert.NotNull(pool.transform.Find("Pool_Bullet_" + template.GetInstanceID()));

        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), first.transform.position);
        Assert.Same(parent, first.transform.parent);
        Assert.Equal(template.GetInstanceID(), first.poolKey);
        Assert.Equal(1, first.reused);

        // The copy leads back to the same pool.
        Assert.Same(pool, ObjectPoolManager.GetObjectPool(first));
        ObjectPoolManager.GetObject(template, Vector3.Zero, Quaternion.Identity, null);
        // Matches on the prefix alone, so a second pool created under a different key would be
        // noticed too.
        Assert.Equal(1, Log.Count(e => e.Message.StartsWith("[PoolManager][CreateNewPool] ", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_empty_pool_grows()
    {
        // Asking for the pool creates it with three idle copies but hands none out.
        var pool = ObjectPoolManager.GetObjectPool(template);
        var handed = new HashSet<PoolableObject>();
        for (var i = 0; i < 3; i++) handed.Add(pool.ReUse(Vector3.Zero, Quaternion.Identity, null));
        // The pool reports its maximum when no idle copy is left, which does not stop it from
        // growing.
        Assert.True(pool.isReachPoolMax());
        handed.Add(pool.ReUse(Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(4, handed.Count);
        Assert.True(pool.isReachPoolMax());
    }

    [Fact]
    public void Recovering_twice_queues_once()
    {
        var pool = ObjectPoolManager.GetObjectPool(template);
        var bullet = (Bullet)pool.ReUse(Vector3.Zero, Quaternion.Identity, null);
        pool.Recovery(bullet);
        // If the second call queued the copy again, two later callers could receive the same
        // object; the three distinct copies below rule that out.
        pool.Recovery(bullet);
        Assert.Equal(3, pool.Count());
        Assert.Equal(1, bullet.recovered);
        Assert.False(bullet.gameObject.activeSelf);

        // Idle copies go out first in, first out, so the recovered one is last.
        var seen = new HashSet<PoolableObject>();
        for (var i = 0; i < 3; i++) seen.Add(pool.ReUse(Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(3, seen.Count);
        Assert.True(pool.isReachPoolMax());
    }

    [Fact]
    public void Delayed_recovery_waits_scaled_seconds()
    {
        var bullet = ObjectPoolManager.GetObject<Bullet>(template, Vector3.Zero, Quaternion.Identity, null)!;
        // Two seconds at 0.25 per frame are eight frames, so the copy is still active after seven.
        bullet.RecoverSelf(2f);
        Host.Step(7);
        Assert.True(bullet.gameObject.activeSelf);
        Host.Step();
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Equal(3, ObjectPoolManager.GetObjectPool(template).Count());
    }

    [Fact]
    public void Recover_all_reports_copies_destroyed_while_handed_out()
    {
        var pool = ObjectPoolManager.GetObjectPool(template);
        var kept = pool.ReUse(Vector3.Zero, Quaternion.Identity, null);
        var lost = pool.ReUse(Vector3.Zero, Quaternion.Identity, null);
        // DestroyImmediate removes the copy at once, so RecoveryAll already meets a dead
        // reference.
        Object.DestroyImmediate(lost.gameObject);
        pool.RecoveryAll();
        Assert.False(kept.gameObject.activeSelf);
        // One copy was never handed out and one came back; the destroyed copy is reported and not
        // replaced.
        Assert.Equal(2, pool.Count());
        Assert.Equal(1, CountLog("Pool_Bullet_" + template.GetInstanceID() + " 池內物件發生未回收就被刪除的情況"));
    }

    [Fact]
    public void Plain_pool_hands_out_copies_and_refuses_missing_components()
    {
        var prefab = new GameObject("Crate");
        var pool = new GameObject("pools").AddComponent<ObjectPool>();
        pool.Init(prefab, 2);
        Assert.Equal("Pool_Crate", pool.transform.GetChild(0).name);

        var crate = pool.ReUse(new Vector3(4, 0, 0), Quaternion.Identity);
        Assert.True(crate.activeSelf);
        Assert.Equal(new Vector3(4, 0, 0), crate.transform.position);
        Assert.Equal(1, pool.Count());

        var e = Assert.Throws<NullReferenceException>(() => pool.ReUse<Bullet>(Vector3.Zero, Quaternion.Identity));
        Assert.Equal("Object doesn't contain given Components", e.Message);
        // The refused request does not use up a copy: the idle count is still 1.
        Assert.Equal(1, pool.Count());

        pool.Recovery(crate);
        pool.Recovery(crate);
        Assert.Equal(2, pool.Count());
        // Recovering the crate twice queued it once, so two requests in a row yield different
        // objects.
        Assert.NotSame(pool.ReUse(Vector3.Zero, Quaternion.Identity), pool.ReUse(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Auto_init_sets_up_a_pool_when_it_awakes()
    {
        var holder = new GameObject("holder");
        // Awake runs as soon as a component is added to an active object, so the holder stays
        // inactive until Template, InitialSize and AutoInit are set.
        holder.SetActive(false);
        var pool = holder.AddComponent<nObjectPool>();
        pool.Template = template;
        pool.InitialSize = 5;
        pool.AutoInit = true;
        holder.SetActive(true);
        Assert.Equal(5, pool.Count());
        Assert.Equal(template.GetInstanceID(), pool.poolKey);
    }
}
