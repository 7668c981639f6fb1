namespace Engine;

/// <summary>
/// The physics world, run once per fixed step: integrates dynamic bodies, pushes them out of what they hit,
/// sweeps every collider that has a rigid body from its last step's pose to its new one against the static
/// colliders in a hash grid (and against each other by sort and sweep), and raises trigger and collision
/// messages. Static colliders are re-filed only when their transform reports a change.
/// Colliders that are disabled, deactivated or destroyed leave their pairs without an exit message, as in the
/// usual engine; enabled again while overlapping, they enter again.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    // The step, registration and bookkeeping live here; the passes of a step in PhysicsSystem.Contacts.cs,
    // PhysicsSystem.Triggers.cs and PhysicsSystem.Messages.cs, the queries in PhysicsSystem.Queries.cs.

    private const float PenetrationSlop = 0.005f;

    private readonly HashGrid grid = new(1f);
    private readonly List<Collider> movers = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> dirty = new();
    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<long> scratchKeys = new();
    private readonly List<Collider> candidates = new();
    private readonly List<PendingEvent> events = new();
    private int stepIndex;

    /// <summary>Created by the engine loop when the first collider or rigid body is enabled; reach it through <c>EngineLoop.GetSystem&lt;PhysicsSystem&gt;()</c>.</summary>
    public PhysicsSystem() => Transform.physicsMoved = OnTransformMoved;

    /// <summary>-1000: physics steps before every other system in the fixed step.</summary>
    public override int Order => -1000;

    /// <summary>Enabled colliders without a rigid body.</summary>
    public int StaticColliderCount => grid.Count;

    /// <summary>Enabled colliders that move with a rigid body.</summary>
    public int MovingColliderCount => movers.Count;

    /// <summary>Narrow-phase candidates examined in the last step (a measure of broadphase quality).</summary>
    public int LastCandidateCount { get; private set; }

    /// <summary>Overlapping trigger and collision pairs right now.</summary>
    public int ActivePairCount => pairs.Count;

    /// <summary>One physics step of <paramref name="dt"/> seconds: integrate, resolve contacts, detect triggers, then send <c>OnTriggerEnter</c>/<c>OnTriggerExit</c> and <c>OnCollisionEnter</c>/<c>OnCollisionExit</c>. Runs before <c>FixedUpdate</c>.</summary>
    public override void FixedStep(float dt)
    {
        stepIndex++;
        LastCandidateCount = 0;
        FlushDirty();
        IntegrateBodies(dt);
        StartSweeps();
        SortMovers();
        ResolveContacts(dt);
        DetectTriggers();
        CollectExits();
        EndSweeps();
        Dispatch();
    }

    private void IntegrateBodies(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.isKinematic) Integrate(rb, dt);
        }
    }

    // Each mover's shape at its new pose (a teleported body sweeps from there too); the bodies' step flags start over.
    private void StartSweeps()
    {
        for (var i = 0; i < movers.Count; i++) RefreshMover(movers[i], startOfStep: true);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].teleported = false;
            bodies[i].inContact = false;
        }
    }

    // The next step sweeps from where this one ended.
    private void EndSweeps()
    {
        for (var i = 0; i < movers.Count; i++) movers[i].sweepFrom = movers[i].shape;
    }

    /// <summary>
    /// Settles colliders that were moved or created this frame now, so a level's start (thousands of new
    /// colliders) pays for its grid cells in its own frame rather than in the first frame of play.
    /// </summary>
    public override void EndOfFrame() => FlushDirty();

    /// <summary>Forgets every collider, body and pair when the engine shuts down.</summary>
    public override void Shutdown()
    {
        if (Transform.physicsMoved == OnTransformMoved) Transform.physicsMoved = null;
        grid.Clear();
        movers.Clear();
        bodies.Clear();
        dirty.Clear();
        pairs.Clear();
        events.Clear();
    }

    internal void Register(Collider c)
    {
        if (c.owner == this) return;
        c.owner = this;
        c.transform.physicsWatchers++;
        c.body = c.FindBody();
        c.shape = c.ComputeShape();
        c.sweepFrom = c.shape;
        c.shapeVersion = c.transform.version;
        if (c.body is not null) AddMover(c, c.body);
        else grid.Insert(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.owner != this) return;
        DropPairs(c);
        if (c.body is not null) RemoveMover(c);
        else grid.Remove(c);
        c.transform.physicsWatchers--;
        c.owner = null;
        c.body = null;
        c.dirtyQueued = false;
    }

    internal void RegisterBody(Rigidbody rb)
    {
        if (rb.owner == this) return;
        rb.owner = this;
        rb.teleported = true;
        bodies.Add(rb);
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>(true))
        {
            if (c.owner == this) Reattach(c);
        }
    }

    internal void UnregisterBody(Rigidbody rb)
    {
        if (rb.owner != this) return;
        bodies.Remove(rb);
        rb.owner = null;
        for (var i = rb.colliders.Count - 1; i >= 0; i--)
        {
            if (i < rb.colliders.Count) Reattach(rb.colliders[i]);
        }
    }

    internal void MarkDirty(Collider c)
    {
        if (c.owner != this || c.dirtyQueued) return;
        c.dirtyQueued = true;
        dirty.Add(c);
    }

    /// <summary>Forgets every pair of <paramref name="c"/> without telling anyone.</summary>
    internal void DropPairs(Collider c)
    {
        if (pairs.Count == 0) return;
        scratchKeys.Clear();
        foreach (var kv in pairs)
        {
            if (ReferenceEquals(kv.Value.a, c) || ReferenceEquals(kv.Value.b, c)) scratchKeys.Add(kv.Key);
        }
        for (var i = 0; i < scratchKeys.Count; i++) pairs.Remove(scratchKeys[i]);
    }

    private void OnTransformMoved(Transform t)
    {
        var comps = t.gameObject.ComponentsView;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && c.owner == this && c.body is null) MarkDirty(c);
        }
    }

    private void Reattach(Collider c)
    {
        var rb = c.FindBody();
        if (rb is not null && rb.owner != this) rb = null;
        if (ReferenceEquals(rb, c.body)) return;
        if (c.body is not null) RemoveMover(c);
        else grid.Remove(c);
        c.shape = c.ComputeShape();
        c.sweepFrom = c.shape;
        c.shapeVersion = c.transform.version;
        if (rb is not null) AddMover(c, rb);
        else grid.Insert(c);
    }

    private void AddMover(Collider c, Rigidbody rb)
    {
        c.body = rb;
        rb.colliders.Add(c);
        movers.Add(c);
    }

    private void RemoveMover(Collider c)
    {
        c.body?.colliders.Remove(c);
        movers.Remove(c);
        c.body = null;
    }

    /// <summary>Brings moved static colliders up to date; each was reported once by its transform.</summary>
    private void FlushDirty()
    {
        for (var i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.dirtyQueued = false;
            if (c.owner != this) continue;
            if (c.body is not null)
            {
                c.shapeVersion = -1;
                continue;
            }
            var rb = c.FindBody();
            if (rb is not null && rb.owner == this)
            {
                Reattach(c);
                continue;
            }
            c.shape = c.ComputeShape();
            c.sweepFrom = c.shape;
            c.shapeVersion = c.transform.version;
            grid.Update(c);
        }
        dirty.Clear();
    }

    private void RefreshMover(Collider c, bool startOfStep)
    {
        var version = c.transform.version;
        if (c.shapeVersion != version)
        {
            c.shape = c.ComputeShape();
            c.shapeVersion = c.transform.version;
        }
        if (startOfStep && c.body!.teleported) c.sweepFrom = c.shape;
    }

    /// <summary>Makes queries see this frame's poses without disturbing the sweep of the next step.</summary>
    internal void SyncForQuery()
    {
        FlushDirty();
        for (var i = 0; i < movers.Count; i++) RefreshMover(movers[i], startOfStep: false);
    }

    private static void Integrate(Rigidbody rb, float dt)
    {
        var v = rb.linearVelocity;
        if (rb.useGravity) v += Physics.gravity * dt;
        v += rb.pendingAcceleration * dt;
        v /= 1f + rb.drag * dt;
        var w = rb.spin + rb.pendingAngularAcceleration * dt;
        w /= 1f + rb.angularDrag * dt;
        var speed = w.Length();
        if (speed > rb.maxAngularVelocity && speed > 0f) w *= rb.maxAngularVelocity / speed;
        rb.pendingAcceleration = rb.pendingAngularAcceleration = Vector3.Zero;
        var k = rb.constraints;
        if ((k & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((k & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((k & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        rb.linearVelocity = v;
        rb.spin = w;
        if (v == Vector3.Zero && w == Vector3.Zero) return;
        var t = rb.transform;
        var rot = t.rotation;
        var angle = w.Length() * dt;
        if (angle > 0f) rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / w.Length(), angle) * rot);
        t.SetPositionAndRotation(t.position + v * dt, rot);
    }

    private void SortMovers()
    {
        // Insertion sort by the swept bounds' low x: nearly sorted from the last step, so close to linear.
        for (var i = 1; i < movers.Count; i++)
        {
            var c = movers[i];
            var key = SweptMinX(c);
            var j = i - 1;
            while (j >= 0 && SweptMinX(movers[j]) > key)
            {
                movers[j + 1] = movers[j];
                j--;
            }
            movers[j + 1] = c;
        }
    }

    private static float SweptMinX(Collider c) => MathF.Min(c.shape.min.X, c.sweepFrom.min.X);

    private static float SweptMaxX(Collider c) => MathF.Max(c.shape.max.X, c.sweepFrom.max.X);

    private static bool IsDynamic(Collider c) => c.body is not null && !c.body.isKinematic;

    private static bool CanInteract(Collider a, Collider b)
    {
        if (a.body is not null && ReferenceEquals(a.body, b.body)) return false;
        return !Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer);
    }

    private static long KeyOf(Collider a, Collider b)
    {
        var x = a.GetInstanceID();
        var y = b.GetInstanceID();
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    private struct Pair
    {
        public Collider a;
        public Collider b;
        public int stamp;
        public bool trigger;
        public Vector3 relative;
    }

    private enum EventKind : byte
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }

    private readonly record struct PendingEvent(EventKind kind, Collider a, Collider b, Collision? forA, Collision? forB, float when = 1f);
}
