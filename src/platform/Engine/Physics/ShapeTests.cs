/*
 * Decides whether two world-space shapes touch, how to push them apart, whether they met during a
 * step, and where a ray enters a shape. Contact and Ray branch on isBox and pass the work to a
 * routine for that kind of shape; a sphere takes the capsule path as a segment of zero length.
 * Overlap is Contact with the details dropped, and SweptOverlap runs it at sampled poses behind a
 * cheap bounds check. No state is kept between calls, but the results depend on unit-length box
 * axes and ray directions, and on min and max matching the pose.
 */
namespace Engine;

/// <summary>Overlap, contact and ray tests between world shapes.</summary>
internal static class ShapeTests
{
    /// <summary>
    /// Near-zero cutoff. It is compared with plain lengths and also with squared lengths, where it
    /// stands for a length of 0.001.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Boxes that merely touch count as overlapping, in line with the exact tests, which accept a
    /// depth of zero.
    /// </summary>
    public static bool AabbOverlap(in WorldShape a, in WorldShape b) =>
        a.min.X <= b.max.X && a.max.X >= b.min.X && a.min.Y <= b.max.Y && a.max.Y >= b.min.Y && a.min.Z <= b.max.Z && a.max.Z >= b.min.Z;

    public static bool Overlap(in WorldShape a, in WorldShape b) => Contact(a, b, out _, out _, out _);

    /// <summary>
    /// True when the shapes touch; <paramref name="normal"/> points from <paramref name="b"/> towards
    /// <paramref name="a"/> (the way to push a out), <paramref name="depth"/> is how far they overlap.
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (!a.isBox && !b.isBox) return SegmentSegment(a, b, out normal, out depth, out point);
        if (!a.isBox) return SegmentBox(a, b, out normal, out depth, out point);
        // SegmentBox wants the segment first, so the arguments are swapped. Its normal then points
        // from a to b and has to be flipped to keep this method's promise.
        if (!b.isBox)
        {
            var hit = SegmentBox(b, a, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth, out point);
    }

    /// <summary>
    /// Whether a shape moving from <paramref name="a0"/> to <paramref name="a1"/> touches one moving from
    /// <paramref name="b0"/> to <paramref name="b1"/> at some point of the step, and from which fraction of the
    /// step on (<paramref name="when"/>), so contacts met in one long step can be told in the order they happened.
    /// Poses are sampled no further apart than the thinner shape's half width, so neither can step over the other.
    /// </summary>
    public static bool SweptOverlap(in WorldShape a0, in WorldShape a1, in WorldShape b0, in WorldShape b1, out float when)
    {
        // Only relative motion matters: two shapes carried along together have zero travel and
        // need just the end-pose test.
        var travel = ((a1.center - a0.center) - (b1.center - b0.center)).Length();
        // The floor keeps the division below finite when a shape has no thickness.
        var spacing = MathF.Max(MathF.Min(a1.MinExtent, b1.MinExtent), 1e-3f);
        if (travel > spacing * 0.01f)
        {
            // With a travel of 3 and a spacing of 0.5 this gives 6 samples, at t = 0, 1/6 and so
            // on to 5/6; the end pose is tested after the loop. The cap of 512 bounds the cost of
            // a very long move.
            var samples = (int)MathF.Min(MathF.Ceiling(travel / spacing), 512f);
            for (var i = 0; i < samples; i++)
            {
                var t = i / (float)samples;
                // Lerp moves the positions and rebuilds the bounds, but takes box axes and sizes
                // from the end pose.
                var sa = WorldShape.Lerp(a0, a1, t);
                var sb = WorldShape.Lerp(b0, b1, t);
                if (AabbOverlap(sa, sb) && Overlap(sa, sb))
                {
                    // Samples run forward in time, so the first one that touches gives the
                    // earliest fraction, to within one sample.
                    when = t;
                    return true;
                }
            }
        }
        when = 1f;
        return Overlap(a1, b1);
    }

    /// <summary>
    /// Two round shapes touch when their core segments come within the sum of the radii. Spheres of
    /// radius 0.5 with centres 0.8 apart give a depth of 0.2.
    /// </summary>
    private static bool SegmentSegment(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        ClosestSegmentPoints(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        var d = ca - cb;
        var dist = d.Length();
        var reach = a.radius + b.radius;
        depth = reach - dist;
        // Crossing cores leave no direction to normalise, so up is used instead of dividing by
        // zero.
        normal = dist > Epsilon ? d / dist : Vector3.UnitY;
        point = cb + normal * b.radius;
        return depth >= 0f;
    }

    private static bool SegmentBox(in WorldShape seg, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Distance to a convex box is convex along a segment, so a golden-section search finds its least value.
        float t;
        if ((seg.p1 - seg.p0).LengthSquared() < Epsilon) t = 0f;
        else
        {
            // The golden ratio's inverse. Because g squared equals 1 - g, the inner point that
            // survives a cut lands where the next pass needs one, so each pass measures only one
            // new distance.
            const float g = 0.618034f;
            float lo = 0f, hi = 1f;
            var x1 = hi - g * (hi - lo);
            var x2 = lo + g * (hi - lo);
            var f1 = box.BoxDistance(Vector3.Lerp(seg.p0, seg.p1, x1), out _);
            var f2 = box.BoxDistance(Vector3.Lerp(seg.p0, seg.p1, x2), out _);
            // Invariant: x1 < x2 inside [lo, hi], with f1 and f2 their distances. Each pass keeps
            // 0.618 of the range, so 28 passes narrow it to about a millionth of the segment.
            for (var i = 0; i < 28; i++)
            {
                if (f1 <= f2)
                {
                    hi = x2;
                    x2 = x1;
                    f2 = f1;
                    x1 = hi - g * (hi - lo);
                    f1 = box.BoxDistance(Vector3.Lerp(seg.p0, seg.p1, x1), out _);
                }
                else
                {
                    lo = x1;
                    x1 = x2;
                    f1 = f2;
                    x2 = lo + g * (hi - lo);
                    f2 = box.BoxDistance(Vector3.Lerp(seg.p0, seg.p1, x2), out _);
                }
            }
            t = (lo + hi) * 0.5f;
            // The ends may be better than the interior when the segment runs away from the box.
            var e0 = box.BoxDistance(seg.p0, out _);
            var e1 = box.BoxDistance(seg.p1, out _);
            var ft = box.BoxDistance(Vector3.Lerp(seg.p0, seg.p1, t), out _);
            if (e0 < ft && e0 <= e1) t = 0f;
            else if (e1 < ft) t = 1f;
        }
        var p = Vector3.Lerp(seg.p0, seg.p1, t);
        var sd = box.BoxDistance(p, out normal);
        // The distance is negative inside the box, so depth can exceed the radius: with radius
        // 0.5, a distance of 0.3 gives 0.2 and one of -0.1 gives 0.6.
        depth = seg.radius - sd;
        // Stepping back along the outward normal lands on the box surface from either side, since
        // a negative distance reverses the step.
        point = p - normal * sd;
        return depth >= 0f;
    }

    /// <summary>
    /// Separating-axis test: two boxes are apart exactly when some face normal or cross product of
    /// their edges shows a gap. If none does, the axis of least overlap is the shortest way out.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        var between = a.center - b.center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        point = default;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.axisX;
        axes[1] = a.axisY;
        axes[2] = a.axisZ;
        axes[3] = b.axisX;
        axes[4] = b.axisY;
        axes[5] = b.axisZ;
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(axes[i], axes[3 + j]);
                var len = c.Length();
                // Nearly parallel edges give a cross product too short to normalise reliably; the
                // face axes already cover that case.
                if (len > 1e-4f) axes[n++] = c / len;
            }
        }
        for (var i = 0; i < n; i++)
        {
            var axis = axes[i];
            var ra = ProjectedRadius(a, axis);
            var rb = ProjectedRadius(b, axis);
            var dist = Vector3.Dot(between, axis);
            var overlap = ra + rb - MathF.Abs(dist);
            // One gap proves separation. The outputs then hold unfinished values, so they mean
            // something only when the result is true.
            if (overlap < 0f) return false;
            if (overlap < depth)
            {
                depth = overlap;
                // The sign makes the normal point from b towards a. Unit cubes 0.8 apart along X
                // overlap by 0.2 there and by 1 on Y and Z, so X wins.
                normal = dist >= 0f ? axis : -axis;
            }
        }
        // The corner of a that reaches furthest against the normal, which is the one deepest into
        // b.
        point = a.BoxSupport(-normal);
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. A unit cube turned 45 degrees about Z
    /// has 0.707 along world X.
    /// </summary>
    private static float ProjectedRadius(in WorldShape box, Vector3 axis) =>
        box.half.X * MathF.Abs(Vector3.Dot(box.axisX, axis))
        + box.half.Y * MathF.Abs(Vector3.Dot(box.axisY, axis))
        + box.half.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    /// <summary>Closest points of two segments (both may be points).</summary>
    public static void ClosestSegmentPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            // The first segment is a point, so only its projection onto the second is needed.
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // The denominator shrinks to zero as the segments become parallel. Any start on
                // the first segment then serves, and s = 0 is taken.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls off the second segment, it is pinned to
                // that end and s is solved again for it, because the old s belonged to the
                // unclamped t.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>First hit of a ray (unit direction) on the shape within <paramref name="maxDistance"/>; a ray starting inside misses.</summary>
    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        return s.isBox ? RayBox(s, origin, dir, maxDistance, out distance, out normal) : RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Slab test in the box's own axes: the ray is inside the box from its last entry into a slab
    /// to its first exit. From 3 units before a unit cube's centre, heading at it, entry is at 2.5.
    /// </summary>
    private static bool RayBox(in WorldShape b, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var d = origin - b.center;
        Span<float> o = stackalloc float[] { Vector3.Dot(d, b.axisX), Vector3.Dot(d, b.axisY), Vector3.Dot(d, b.axisZ) };
        Span<float> v = stackalloc float[] { Vector3.Dot(dir, b.axisX), Vector3.Dot(dir, b.axisY), Vector3.Dot(dir, b.axisZ) };
        Span<float> h = stackalloc float[] { b.half.X, b.half.Y, b.half.Z };
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        var nearAxis = -1;
        var nearSign = 1f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(v[i]) < 1e-9f)
            {
                // A ray parallel to this pair of faces never crosses them, so it must already lie
                // between them.
                if (MathF.Abs(o[i]) > h[i]) return Miss(out distance, out normal);
                continue;
            }
            var t1 = (-h[i] - o[i]) / v[i];
            var t2 = (h[i] - o[i]) / v[i];
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                // Travelling against the axis, the ray enters by the positive face, so the outward
                // normal takes the positive sign.
                sign = 1f;
            }
            if (t1 > tNear)
            {
                tNear = t1;
                nearAxis = i;
                nearSign = sign;
            }
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar) return Miss(out distance, out normal);
        }
        // Rejects a direction with no usable component, a box behind the start or around it, and
        // an entry beyond the range.
        if (nearAxis < 0 || tNear < 0f || tNear > maxDistance) return Miss(out distance, out normal);
        distance = tNear;
        var axis = nearAxis == 0 ? b.axisX : nearAxis == 1 ? b.axisY : b.axisZ;
        normal = axis * nearSign;
        return true;
    }

    private static bool RayCapsule(in WorldShape c, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // The two end spheres and the cylinder share best and bestNormal, and each replaces them
        // only with a nearer hit.
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        RaySphere(c.p0, c.radius, origin, dir, ref best, ref bestNormal);
        RaySphere(c.p1, c.radius, origin, dir, ref best, ref bestNormal);
        var axis = c.p1 - c.p0;
        var len = axis.Length();
        if (len > Epsilon)
        {
            var u = axis / len;
            // The cylinder between the caps: solve in the plane perpendicular to the axis.
            var w = origin - c.p0;
            var dp = dir - u * Vector3.Dot(dir, u);
            var wp = w - u * Vector3.Dot(w, u);
            var qa = Vector3.Dot(dp, dp);
            var qb = 2f * Vector3.Dot(dp, wp);
            var qc = Vector3.Dot(wp, wp) - c.radius * c.radius;
            var disc = qb * qb - 4f * qa * qc;
            // Skips the side when the ray runs almost along the axis, misses the endless cylinder,
            // or starts within it.
            if (qa > Epsilon && disc >= 0f && qc > 0f)
            {
                var t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                var along = Vector3.Dot(w + dir * t, u);
                // The quadratic describes an endless cylinder, so hits past either end of the
                // segment are dropped and left to the spheres.
                if (t >= 0f && along >= 0f && along <= len && t < best)
                {
                    best = t;
                    var hit = origin + dir * t;
                    bestNormal = Vector3.Normalize(hit - (c.p0 + u * along));
                }
            }
        }
        if (best > maxDistance) return Miss(out distance, out normal);
        distance = best;
        normal = bestNormal;
        return true;
    }

    private static void RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, ref float best, ref Vector3 bestNormal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, dir);
        var c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f) return;
        // The start is outside the sphere here, so a ray heading away from the centre cannot reach
        // it.
        if (b > 0f) return;
        var disc = b * b - c;
        if (disc < 0f) return;
        // A unit direction makes the quadratic's leading factor 1. Starting 3 from the centre of a
        // sphere of radius 0.5, b is -3 and disc is 0.25, so t is 2.5.
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        best = t;
        bestNormal = Vector3.Normalize(origin + dir * t - center);
    }

    /// <summary>
    /// Fills the out parameters and returns false, letting the ray tests reject in a single
    /// statement.
    /// </summary>
    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        return false;
    }
}
