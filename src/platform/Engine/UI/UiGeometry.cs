namespace Engine;

/// <summary>
/// Polygon helpers for image meshes: rounded rects, fills as half-plane and wedge clips, fan triangulation.
/// A filling bar rebuilds its mesh every frame, so each helper returns its own reused list: valid until the same
/// helper runs again, which is all a mesh build needs.
/// </summary>
internal static class UiGeometry
{
    public const int CornerSegments = 8;

    private static readonly List<Vector2> outline = new();
    private static readonly List<Vector2> halfPlane = new();
    private static readonly List<Vector2> wedge = new();
    private static readonly List<(float offset, Vector2 p)> wedgeInside = new();
    private static readonly Comparison<(float offset, Vector2 p)> byOffset = static (x, y) => x.offset.CompareTo(y.offset);

    /// <summary>An empty polygon (nothing to draw).</summary>
    public static List<Vector2> Empty()
    {
        wedge.Clear();
        return wedge;
    }

    /// <summary>Counter-clockwise outline of a rect, starting bottom-left; rounded when <paramref name="radius"/> is positive.</summary>
    public static List<Vector2> Outline(Rect r, float radius)
    {
        var pts = outline;
        pts.Clear();
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        if (radius <= 0.01f)
        {
            pts.Add(new Vector2(r.xMin, r.yMin));
            pts.Add(new Vector2(r.xMax, r.yMin));
            pts.Add(new Vector2(r.xMax, r.yMax));
            pts.Add(new Vector2(r.xMin, r.yMax));
            return pts;
        }
        AddArc(pts, new Vector2(r.xMin + radius, r.yMin + radius), radius, 180f);
        AddArc(pts, new Vector2(r.xMax - radius, r.yMin + radius), radius, 270f);
        AddArc(pts, new Vector2(r.xMax - radius, r.yMax - radius), radius, 0f);
        AddArc(pts, new Vector2(r.xMin + radius, r.yMax - radius), radius, 90f);
        return pts;
    }

    private static void AddArc(List<Vector2> pts, Vector2 center, float radius, float startDeg)
    {
        for (var i = 0; i <= CornerSegments; i++)
        {
            var a = (startDeg + 90f * i / CornerSegments) * MathF.PI / 180f;
            pts.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) ≤ limit.</summary>
    public static List<Vector2> ClipHalfPlane(List<Vector2> poly, Vector2 normal, float limit)
    {
        var result = halfPlane;
        result.Clear();
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            var da = Vector2.Dot(normal, a) - limit;
            var db = Vector2.Dot(normal, b) - limit;
            if (da <= 0f) result.Add(a);
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result;
    }

    /// <summary>
    /// The part of a convex polygon inside the wedge from <paramref name="startRad"/> sweeping
    /// <paramref name="sweepRad"/> counter-clockwise around <paramref name="center"/>; the first point is the centre.
    /// </summary>
    public static List<Vector2> ClipWedge(List<Vector2> poly, Vector2 center, float startRad, float sweepRad)
    {
        var twoPi = MathF.PI * 2f;
        var result = wedge;
        result.Clear();
        if (sweepRad <= 0f) return result;
        result.Add(center);
        var inside = wedgeInside;
        inside.Clear();
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var d = p - center;
            var off = Mod(MathF.Atan2(d.Y, d.X) - startRad, twoPi);
            if (off > 1e-5f && off < sweepRad - 1e-5f) inside.Add((off, p));
        }
        inside.Sort(byOffset);
        result.Add(RayHit(poly, center, startRad));
        for (var i = 0; i < inside.Count; i++) result.Add(inside[i].p);
        result.Add(RayHit(poly, center, startRad + sweepRad));
        return result;
    }

    private static float Mod(float a, float m)
    {
        var r = a % m;
        return r < 0 ? r + m : r;
    }

    private static Vector2 RayHit(List<Vector2> poly, Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var best = float.MaxValue;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var e = poly[(i + 1) % poly.Count] - p;
            var denom = d.X * e.Y - d.Y * e.X;
            if (MathF.Abs(denom) < 1e-9f) continue;
            var w = p - c;
            var t = (w.X * e.Y - w.Y * e.X) / denom;
            var s = (w.X * d.Y - w.Y * d.X) / denom;
            if (t >= 0f && s >= -1e-5f && s <= 1f + 1e-5f && t < best) best = t;
        }
        return best == float.MaxValue ? c : c + d * best;
    }

    /// <summary>Adds a polygon as a triangle fan around its first point.</summary>
    public static void AddFan(VertexHelper vh, List<Vector2> poly, Color color, Rect uvFrame)
    {
        if (poly.Count < 3) return;
        var start = vh.currentVertCount;
        for (var i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var uv = new Vector2(
                uvFrame.width != 0 ? (p.X - uvFrame.x) / uvFrame.width : 0f,
                uvFrame.height != 0 ? (p.Y - uvFrame.y) / uvFrame.height : 0f);
            vh.AddVert(new Vector3(p, 0f), color, uv);
        }
        for (var i = 1; i < poly.Count - 1; i++) vh.AddTriangle(start, start + i, start + i + 1);
    }
}
