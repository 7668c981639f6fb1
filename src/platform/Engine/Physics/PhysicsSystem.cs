namespace Engine;

/// <summary>
/// The physics world, run once per fixed step: integrates dynamic bodies, pushes them out of what they hit,
/// sweeps every collider that has a rigid body from its last step's pose to its new one against the static
/// colliders in a hash grid (and against each other by sort and sweep), and raises trigger and collision
/// messages. Static colliders are re-filed only when their transform reports a change.
/// Colliders that are disabled, deactivated or destroyed leave their pairs without an exit message, as in the
/// usual engine; enabled again while overlapping, they enter again.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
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
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.isKinematic) Integrate(rb, dt);
        }
        for (var i = 0; i < movers.Count; i++) RefreshMover(movers[i], startOfStep: true);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].teleported = false;
            bodies[i].inContact = false;
        }
        SortMovers();
        ResolveContacts(dt);
        DetectTriggers();
        CollectExits();
        for (var i = 0; i < movers.Count; i++) movers[i].sweepFrom = movers[i].shape;
        Dispatch();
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

    private void ResolveContacts(float dt)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            if (a.isTrigger || !IsDynamic(a)) continue;
            candidates.Clear();
            grid.Query(a.shape.min, a.shape.max, candidates);
            for (var j = 0; j < movers.Count; j++)
            {
                var b = movers[j];
                if (ReferenceEquals(a, b) || b.isTrigger) continue;
                // A pair of dynamic bodies is resolved once, by the earlier of the two.
                if (IsDynamic(b) && j < i) continue;
                if (ShapeTests.AabbOverlap(a.shape, b.shape)) candidates.Add(b);
            }
            LastCandidateCount += candidates.Count;
            for (var j = 0; j < candidates.Count; j++)
            {
                var b = candidates[j];
                if (b.isTrigger || !CanInteract(a, b)) continue;
                if (!ShapeTests.Contact(a.shape, b.shape, out var normal, out var depth, out var point)) continue;
                var relative = Resolve(a, b, normal, depth, dt);
                TouchCollision(a, b, relative, normal, point, depth);
            }
        }
    }

    /// <summary>Pushes the dynamic side(s) apart along the normal and removes the approaching speed; returns a's velocity relative to b.</summary>
    private Vector3 Resolve(Collider a, Collider b, Vector3 normal, float depth, float dt)
    {
        var ra = a.body!;
        var rb = IsDynamic(b) ? b.body : null;
        var invA = 1f / ra.mass;
        var invB = rb is null ? 0f : 1f / rb.mass;
        var invSum = invA + invB;
        var vb = rb?.linearVelocity ?? Vector3.Zero;
        var relative = ra.linearVelocity - vb;
        var correction = MathF.Max(depth - PenetrationSlop, 0f) / invSum;
        if (correction > 0f)
        {
            MoveBody(ra, normal * correction * invA);
            if (rb is not null) MoveBody(rb, -normal * correction * invB);
        }
        var vn = Vector3.Dot(relative, normal);
        if (vn < 0f)
        {
            var bounce = MathF.Max(Bounciness(a), Bounciness(b));
            if (-vn < Physics.bounceThreshold) bounce = 0f;
            var j = -(1f + bounce) * vn / invSum;
            var tangent = relative - normal * vn;
            var tangentSpeed = tangent.Length();
            var impulse = normal * j;
            if (tangentSpeed > 1e-6f)
            {
                var friction = (Friction(a) + Friction(b)) * 0.5f;
                var jt = MathF.Min(friction * j, tangentSpeed / invSum);
                impulse -= tangent / tangentSpeed * jt;
            }
            ra.linearVelocity += impulse * invA;
            if (rb is not null) rb.linearVelocity -= impulse * invB;
        }
        // Contact slows spinning, so a thrown tool comes to rest instead of turning forever.
        var damping = 1f / (1f + 5f * (Friction(a) + Friction(b)) * dt);
        ra.spin *= damping;
        ra.inContact = true;
        if (rb is not null)
        {
            rb.spin *= damping;
            rb.inContact = true;
        }
        return relative;
    }

    private static float Bounciness(Collider c) => c.sharedMaterial?.bounciness ?? 0f;

    private static float Friction(Collider c) => c.sharedMaterial?.dynamicFriction ?? 0.6f;

    private static void MoveBody(Rigidbody rb, Vector3 delta)
    {
        var t = rb.transform;
        t.position += delta;
        for (var i = 0; i < rb.colliders.Count; i++)
        {
            var c = rb.colliders[i];
            c.shape = c.ComputeShape();
            c.shapeVersion = c.transform.version;
        }
    }

    private void DetectTriggers()
    {
        var first = events.Count;
        for (var i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            var min = Vector3.Min(a.shape.min, a.sweepFrom.min);
            var max = Vector3.Max(a.shape.max, a.sweepFrom.max);
            candidates.Clear();
            grid.Query(min, max, candidates);
            LastCandidateCount += candidates.Count;
            for (var j = 0; j < candidates.Count; j++)
            {
                var b = candidates[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!CanInteract(a, b)) continue;
                if (ShapeTests.SweptOverlap(a.sweepFrom, a.shape, b.shape, b.shape, out var when)) TouchTrigger(a, b, when);
            }
            // Movers are sorted by low x, so the scan stops at the first one beyond this one's reach.
            var reach = SweptMaxX(a);
            for (var j = i + 1; j < movers.Count; j++)
            {
                var b = movers[j];
                if (SweptMinX(b) > reach) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (!CanInteract(a, b)) continue;
                LastCandidateCount++;
                if (ShapeTests.SweptOverlap(a.sweepFrom, a.shape, b.sweepFrom, b.shape, out var when)) TouchTrigger(a, b, when);
            }
        }
        SortByContactTime(first);
    }

    /// <summary>
    /// Orders this step's trigger messages by when in the step the contact began (stable), so a long step that
    /// carries a body across several triggers tells them in the order it met them.
    /// </summary>
    private void SortByContactTime(int first)
    {
        for (var i = first + 1; i < events.Count; i++)
        {
            var e = events[i];
            var j = i - 1;
            while (j >= first && events[j].when > e.when)
            {
                events[j + 1] = events[j];
                j--;
            }
            events[j + 1] = e;
        }
    }

    private static long KeyOf(Collider a, Collider b)
    {
        var x = a.GetInstanceID();
        var y = b.GetInstanceID();
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    private void TouchTrigger(Collider a, Collider b, float when)
    {
        var key = KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            pair.stamp = stepIndex;
            pairs[key] = pair;
            events.Add(new PendingEvent(EventKind.TriggerStay, a, b, null, null, when));
            return;
        }
        pairs.Add(key, new Pair { a = a, b = b, stamp = stepIndex, trigger = true });
        events.Add(new PendingEvent(EventKind.TriggerEnter, a, b, null, null, when));
    }

    private void TouchCollision(Collider a, Collider b, Vector3 relative, Vector3 normal, Vector3 point, float depth)
    {
        var key = KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            pair.stamp = stepIndex;
            pair.relative = relative;
            pairs[key] = pair;
            return;
        }
        pairs.Add(key, new Pair { a = a, b = b, stamp = stepIndex, relative = relative });
        var forA = new Collision(b, -relative, new[] { new ContactPoint(point, normal, a, b, -depth) });
        var forB = new Collision(a, relative, new[] { new ContactPoint(point, -normal, b, a, -depth) });
        events.Add(new PendingEvent(EventKind.CollisionEnter, a, b, forA, forB));
    }

    private void CollectExits()
    {
        scratchKeys.Clear();
        foreach (var kv in pairs)
        {
            if (kv.Value.stamp != stepIndex) scratchKeys.Add(kv.Key);
        }
        for (var i = 0; i < scratchKeys.Count; i++)
        {
            var key = scratchKeys[i];
            var p = pairs[key];
            pairs.Remove(key);
            if (p.trigger)
            {
                events.Add(new PendingEvent(EventKind.TriggerExit, p.a, p.b, null, null));
            }
            else
            {
                var forA = new Collision(p.b, -p.relative, Array.Empty<ContactPoint>());
                var forB = new Collision(p.a, p.relative, Array.Empty<ContactPoint>());
                events.Add(new PendingEvent(EventKind.CollisionExit, p.a, p.b, forA, forB));
            }
        }
    }

    private void Dispatch()
    {
        // Handlers may enable, disable or destroy colliders; the queue was filled before any of them ran.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.kind)
            {
                case EventKind.TriggerEnter:
                    Send(e.a, static m => m.OnTriggerEnter, e.b);
                    Send(e.b, static m => m.OnTriggerEnter, e.a);
                    break;
                case EventKind.TriggerStay:
                    Send(e.a, static m => m.OnTriggerStay, e.b);
                    Send(e.b, static m => m.OnTriggerStay, e.a);
                    break;
                case EventKind.TriggerExit:
                    Send(e.a, static m => m.OnTriggerExit, e.b);
                    Send(e.b, static m => m.OnTriggerExit, e.a);
                    break;
                case EventKind.CollisionEnter:
                    Send(e.a, static m => m.OnCollisionEnter, e.forA);
                    Send(e.b, static m => m.OnCollisionEnter, e.forB);
                    break;
                case EventKind.CollisionExit:
                    Send(e.a, static m => m.OnCollisionExit, e.forA);
                    Send(e.b, static m => m.OnCollisionExit, e.forB);
                    break;
            }
        }
        events.Clear();
    }

    /// <summary>
    /// Tells the collider's object and, when the collider sits on a child, its rigid body's object. As in the
    /// usual engine, disabled behaviours are told too, so they can enable themselves in response.
    /// </summary>
    private static void Send(Collider self, Func<MessageTable, Action<object, object?>?> pick, object? arg)
    {
        if (!Object.IsAlive(self)) return;
        var go = self.gameObject;
        if (go.activeInHierarchy) go.Deliver(pick, arg, requireEnabled: false);
        var rb = self.body;
        if (rb is not null && Object.IsAlive(rb) && !ReferenceEquals(rb.gameObject, go) && rb.gameObject.activeInHierarchy)
        {
            rb.gameObject.Deliver(pick, arg, requireEnabled: false);
        }
    }

    // ---- queries ----

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-12f || maxDistance < 0f || float.IsNaN(maxDistance)) return false;
        var dir = direction / len;
        SyncForQuery();
        var hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        var st = grid.NextStamp();
        for (var i = 0; i < movers.Count; i++) TryRay(movers[i], origin, dir, layerMask, hitTriggers, st, ref best, ref bestCollider, ref bestNormal);
        var large = grid.Large;
        for (var i = 0; i < large.Count; i++) TryRay(large[i], origin, dir, layerMask, hitTriggers, st, ref best, ref bestCollider, ref bestNormal);
        WalkGrid(origin, dir, layerMask, hitTriggers, st, ref best, ref bestCollider, ref bestNormal);
        if (bestCollider is null) return false;
        hit = new RaycastHit { collider = bestCollider, distance = best, point = origin + dir * best, normal = bestNormal };
        return true;
    }

    /// <summary>Visits the grid cells along the ray in order and stops once the best hit lies before the next cell.</summary>
    private void WalkGrid(Vector3 origin, Vector3 dir, int mask, bool hitTriggers, int st, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (grid.Count == grid.Large.Count) return;
        var cs = grid.CellSize;
        var lo = new Vector3(grid.MinX, grid.MinY, grid.MinZ) * cs;
        var hi = new Vector3(grid.MaxX + 1, grid.MaxY + 1, grid.MaxZ + 1) * cs;
        if (!ClipRay(origin, dir, lo, hi, out var tEnter, out var tExit)) return;
        var tStart = MathF.Max(tEnter, 0f);
        var tEnd = MathF.Min(tExit, best);
        if (tStart > tEnd) return;
        var p = origin + dir * tStart;
        int x = Math.Clamp(grid.CellOf(p.X), grid.MinX, grid.MaxX);
        int y = Math.Clamp(grid.CellOf(p.Y), grid.MinY, grid.MaxY);
        int z = Math.Clamp(grid.CellOf(p.Z), grid.MinZ, grid.MaxZ);
        int sx = dir.X > 0 ? 1 : -1, sy = dir.Y > 0 ? 1 : -1, sz = dir.Z > 0 ? 1 : -1;
        float nextX = Boundary(origin.X, dir.X, x, sx, cs), nextY = Boundary(origin.Y, dir.Y, y, sy, cs), nextZ = Boundary(origin.Z, dir.Z, z, sz, cs);
        float dx = dir.X != 0 ? cs / MathF.Abs(dir.X) : float.PositiveInfinity;
        float dy = dir.Y != 0 ? cs / MathF.Abs(dir.Y) : float.PositiveInfinity;
        float dz = dir.Z != 0 ? cs / MathF.Abs(dir.Z) : float.PositiveInfinity;
        while (true)
        {
            foreach (var c in grid.CellItems(x, y, z)) TryRay(c, origin, dir, mask, hitTriggers, st, ref best, ref bestCollider, ref bestNormal);
            var next = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if (next > MathF.Min(best, tEnd)) return;
            if (nextX <= nextY && nextX <= nextZ)
            {
                x += sx;
                nextX += dx;
            }
            else if (nextY <= nextZ)
            {
                y += sy;
                nextY += dy;
            }
            else
            {
                z += sz;
                nextZ += dz;
            }
            if (x < grid.MinX || x > grid.MaxX || y < grid.MinY || y > grid.MaxY || z < grid.MinZ || z > grid.MaxZ) return;
        }
    }

    private static float Boundary(float origin, float dir, int cell, int step, float cs)
    {
        if (dir == 0f) return float.PositiveInfinity;
        var edge = (cell + (step > 0 ? 1 : 0)) * cs;
        return (edge - origin) / dir;
    }

    private static bool ClipRay(Vector3 o, Vector3 d, Vector3 lo, Vector3 hi, out float tEnter, out float tExit)
    {
        tEnter = float.NegativeInfinity;
        tExit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            var di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            var l = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z;
            var h = i == 0 ? hi.X : i == 1 ? hi.Y : hi.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < l || oi > h) return false;
                continue;
            }
            var t1 = (l - oi) / di;
            var t2 = (h - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
        }
        return tEnter <= tExit;
    }

    private static void TryRay(Collider c, Vector3 origin, Vector3 dir, int mask, bool hitTriggers, int st, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (c.queryStamp == st) return;
        c.queryStamp = st;
        if (c.isTrigger && !hitTriggers) return;
        if ((mask & (1 << c.gameObject.layer)) == 0) return;
        if (ShapeTests.Ray(c.shape, origin, dir, best, out var d, out var n) && d <= best)
        {
            best = d;
            bestCollider = c;
            bestNormal = n;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the sphere.</summary>
    internal void OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
    {
        results.Clear();
        SyncForQuery();
        var hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        var probe = WorldShape.Segment(center, center, MathF.Abs(radius));
        candidates.Clear();
        grid.Query(probe.min, probe.max, candidates);
        for (var i = 0; i < movers.Count; i++)
        {
            if (ShapeTests.AabbOverlap(probe, movers[i].shape)) candidates.Add(movers[i]);
        }
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.isTrigger && !hitTriggers) continue;
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (ShapeTests.Overlap(probe, c.shape)) results.Add(c);
        }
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
