namespace Engine;

// The messages of a step: pairs no longer touching queue their exit, then the queue is delivered.
public sealed partial class PhysicsSystem
{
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
}
