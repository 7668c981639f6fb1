/*
 * Answers ray and sphere queries by testing two groups of colliders: movers, scanned from their
 * list, and static ones, found through the hash grid. Both queries first call SyncForQuery, so
 * shapes match the current transforms. A ray passes its best distance, collider and normal by ref
 * through TryRay, so each hit shortens the rest of the search, and WalkGrid runs last to profit
 * from that. The sphere query gathers candidates by bounds, then filters and tests them exactly.
 * It reuses the candidates list of the step's passes, whose contents last only until the next pass
 * or query.
 */
namespace Engine;

// Queries: a ray and a sphere against the colliders as they stand this frame.
public sealed partial class PhysicsSystem
{
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        var len = direction.Length();
        // NaN needs its own test because it compares false with zero; a near-zero direction cannot
        // be normalized.
        if (len < 1e-12f || maxDistance < 0f || float.IsNaN(maxDistance)) return false;
        var dir = direction / len;
        SyncForQuery();
        var hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.queriesHitTriggers);
        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        // One stamp covers all three searches below, so a collider met again is skipped.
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
        // The large colliders were already tested by Raycast; when nothing else is filed, there
        // are no cells to walk.
        if (grid.Count == grid.Large.Count) return;
        var cs = grid.CellSize;
        var lo = new Vector3(grid.MinX, grid.MinY, grid.MinZ) * cs;
        var hi = new Vector3(grid.MaxX + 1, grid.MaxY + 1, grid.MaxZ + 1) * cs;
        if (!ClipRay(origin, dir, lo, hi, out var tEnter, out var tExit)) return;
        var tStart = MathF.Max(tEnter, 0f);
        // Distances here are measured from the ray's origin, not from where it enters the grid, so
        // they compare directly with best.
        var tEnd = MathF.Min(tExit, best);
        if (tStart > tEnd) return;
        var p = origin + dir * tStart;
        // Rounding at the entry point can land just outside the occupied cells, hence the clamp.
        int x = Math.Clamp(grid.CellOf(p.X), grid.MinX, grid.MaxX);
        int y = Math.Clamp(grid.CellOf(p.Y), grid.MinY, grid.MaxY);
        int z = Math.Clamp(grid.CellOf(p.Z), grid.MinZ, grid.MaxZ);
        int sx = dir.X > 0 ? 1 : -1, sy = dir.Y > 0 ? 1 : -1, sz = dir.Z > 0 ? 1 : -1;
        // Distance at which the ray leaves the current cell on each axis. With cell size 1, origin
        // 0.25, direction 0.5 and cell 0, the first crossing is at (1 - 0.25) / 0.5 = 1.5, and
        // later ones follow every 2.
        float nextX = Boundary(origin.X, dir.X, x, sx, cs), nextY = Boundary(origin.Y, dir.Y, y, sy, cs), nextZ = Boundary(origin.Z, dir.Z, z, sz, cs);
        float dx = dir.X != 0 ? cs / MathF.Abs(dir.X) : float.PositiveInfinity;
        float dy = dir.Y != 0 ? cs / MathF.Abs(dir.Y) : float.PositiveInfinity;
        float dz = dir.Z != 0 ? cs / MathF.Abs(dir.Z) : float.PositiveInfinity;
        while (true)
        {
            foreach (var c in grid.CellItems(x, y, z)) TryRay(c, origin, dir, mask, hitTriggers, st, ref best, ref bestCollider, ref bestNormal);
            var next = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            // A hit found here may lie in a later cell, since a collider can span several; the
            // walk ends only when the cell's exit is past best.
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
        // An axis the ray does not move along is never the nearest crossing, so its cell stays
        // fixed.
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
            // A ray parallel to this pair of planes misses unless it starts between them.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < l || oi > h) return false;
                continue;
            }
            var t1 = (l - oi) / di;
            var t2 = (h - oi) / di;
            // A negative direction meets the high plane first: from 5 along -1 through 0..2 gives
            // 5 and 3, swapped to 3 and 5.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
        }
        return tEnter <= tExit;
    }

    private static void TryRay(Collider c, Vector3 origin, Vector3 dir, int mask, bool hitTriggers, int st, ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (c.queryStamp == st) return;
        // Stamped before the filters, so a rejected collider is not examined again in its other
        // cells.
        c.queryStamp = st;
        if (c.isTrigger && !hitTriggers) return;
        if ((mask & (1 << c.gameObject.layer)) == 0) return;
        // Equality counts, so a hit exactly at maxDistance is kept and a tie goes to the collider
        // tested later.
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
        // A segment with equal ends is a sphere; a negative radius acts as its absolute value.
        var probe = WorldShape.Segment(center, center, MathF.Abs(radius));
        candidates.Clear();
        grid.Query(probe.min, probe.max, candidates);
        for (var i = 0; i < movers.Count; i++)
        {
            // Movers are not in the grid, so their bounds are checked here.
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
}
