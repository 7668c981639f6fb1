namespace Engine;

// Contacts between solid colliders: a dynamic body is pushed out of what it hits and loses its approaching speed,
// and each touching pair is stamped for this step (a new one queues its collision-enter message).
public sealed partial class PhysicsSystem
{
    private void ResolveContacts(float dt)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            if (a.isTrigger || !IsDynamic(a)) continue;
            GatherContactCandidates(i, a);
            LastCandidateCount += candidates.Count;
            ResolveCandidates(a, dt);
        }
    }

    // The solid colliders whose bounds overlap a's: static ones from the grid, then the other movers.
    private void GatherContactCandidates(int i, Collider a)
    {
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
    }

    private void ResolveCandidates(Collider a, float dt)
    {
        for (var j = 0; j < candidates.Count; j++)
        {
            var b = candidates[j];
            if (b.isTrigger || !CanInteract(a, b)) continue;
            if (!ShapeTests.Contact(a.shape, b.shape, out var normal, out var depth, out var point)) continue;
            var relative = Resolve(a, b, normal, depth, dt);
            TouchCollision(a, b, relative, normal, point, depth);
        }
    }

    /// <summary>Pushes the dynamic side(s) apart along the normal and removes the approaching speed; returns a's velocity relative to b.</summary>
    private Vector3 Resolve(Collider a, Collider b, Vector3 normal, float depth, float dt)
    {
        var ra = a.body!;
        var rb = IsDynamic(b) ? b.body : null;
        var invA = 1f / ra.mass;
        var invB = rb is null ? 0f : 1f / rb.mass;
        var vb = rb?.linearVelocity ?? Vector3.Zero;
        var relative = ra.linearVelocity - vb;
        PushApart(ra, rb, normal, depth, invA, invB);
        RemoveApproachingSpeed(a, b, ra, rb, normal, relative, invA, invB);
        DampSpin(a, b, ra, rb, dt);
        return relative;
    }

    // Out of the overlap (less a small slop), shared by inverse mass.
    private static void PushApart(Rigidbody ra, Rigidbody? rb, Vector3 normal, float depth, float invA, float invB)
    {
        var correction = MathF.Max(depth - PenetrationSlop, 0f) / (invA + invB);
        if (correction > 0f)
        {
            MoveBody(ra, normal * correction * invA);
            if (rb is not null) MoveBody(rb, -normal * correction * invB);
        }
    }

    // An impulse along the normal (with the bounce of the bouncier material above the threshold) and friction
    // against the sliding speed; nothing when the bodies already part.
    private static void RemoveApproachingSpeed(Collider a, Collider b, Rigidbody ra, Rigidbody? rb, Vector3 normal, Vector3 relative, float invA, float invB)
    {
        var vn = Vector3.Dot(relative, normal);
        if (vn < 0f)
        {
            var invSum = invA + invB;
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
    }

    // Contact slows spinning, so a thrown tool comes to rest instead of turning forever.
    private static void DampSpin(Collider a, Collider b, Rigidbody ra, Rigidbody? rb, float dt)
    {
        var damping = 1f / (1f + 5f * (Friction(a) + Friction(b)) * dt);
        ra.spin *= damping;
        ra.inContact = true;
        if (rb is not null)
        {
            rb.spin *= damping;
            rb.inContact = true;
        }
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
}
