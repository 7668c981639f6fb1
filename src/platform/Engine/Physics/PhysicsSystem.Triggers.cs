namespace Engine;

// Triggers: every moving collider is swept from its last pose to its new one against the static colliders and
// the other movers; each overlapping pair with a trigger is stamped for this step (a new one queues its enter).
public sealed partial class PhysicsSystem
{
    private void DetectTriggers()
    {
        var first = events.Count;
        for (var i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            SweepAgainstStatics(a);
            SweepAgainstMovers(i, a);
        }
        SortByContactTime(first);
    }

    // The static colliders in the grid cells a's sweep covers.
    private void SweepAgainstStatics(Collider a)
    {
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
    }

    // The movers after a (each pair once), both swept.
    private void SweepAgainstMovers(int i, Collider a)
    {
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
}
