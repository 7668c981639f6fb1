namespace Engine;

/// <summary>
/// A collider's shape in world space. Spheres and capsules are both a segment with a radius (a sphere's
/// segment has zero length); boxes are oriented boxes given by centre, unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public bool isBox;
    public Vector3 p0;
    public Vector3 p1;
    public float radius;
    public Vector3 center;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 half;
    public Vector3 min;
    public Vector3 max;

    /// <summary>Half of the thinnest dimension; motion finer than this cannot skip over the shape's own width.</summary>
    public readonly float MinExtent => isBox ? MathF.Min(half.X, MathF.Min(half.Y, half.Z)) : radius;

    public static WorldShape Segment(Vector3 a, Vector3 b, float radius)
    {
        var s = new WorldShape { p0 = a, p1 = b, radius = radius, center = (a + b) * 0.5f };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            isBox = true,
            center = center,
            axisX = Vector3.Transform(Vector3.UnitX, rotation),
            axisY = Vector3.Transform(Vector3.UnitY, rotation),
            axisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            half = Vector3.Abs(half),
        };
        s.UpdateBounds();
        return s;
    }

    public void UpdateBounds()
    {
        if (isBox)
        {
            var e = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
            min = center - e;
            max = center + e;
        }
        else
        {
            var r = new Vector3(radius);
            min = Vector3.Min(p0, p1) - r;
            max = Vector3.Max(p0, p1) + r;
        }
    }

    /// <summary>The shape moved part of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static WorldShape Lerp(in WorldShape from, in WorldShape to, float t)
    {
        var s = to;
        s.center = Vector3.Lerp(from.center, to.center, t);
        s.p0 = Vector3.Lerp(from.p0, to.p0, t);
        s.p1 = Vector3.Lerp(from.p1, to.p1, t);
        s.UpdateBounds();
        return s;
    }

    /// <summary>The point of the box (inside or on it) nearest to <paramref name="p"/>, and whether p was inside.</summary>
    public readonly Vector3 ClosestPointOnBox(Vector3 p)
    {
        var d = p - center;
        var x = Math.Clamp(Vector3.Dot(d, axisX), -half.X, half.X);
        var y = Math.Clamp(Vector3.Dot(d, axisY), -half.Y, half.Y);
        var z = Math.Clamp(Vector3.Dot(d, axisZ), -half.Z, half.Z);
        return center + axisX * x + axisY * y + axisZ * z;
    }

    /// <summary>Signed distance from <paramref name="p"/> to the box surface (negative inside) and the outward direction.</summary>
    public readonly float BoxDistance(Vector3 p, out Vector3 outward)
    {
        var d = p - center;
        var lx = Vector3.Dot(d, axisX);
        var ly = Vector3.Dot(d, axisY);
        var lz = Vector3.Dot(d, axisZ);
        var qx = MathF.Abs(lx) - half.X;
        var qy = MathF.Abs(ly) - half.Y;
        var qz = MathF.Abs(lz) - half.Z;
        if (qx > 0f || qy > 0f || qz > 0f)
        {
            var ox = MathF.Max(qx, 0f) * MathF.Sign(lx);
            var oy = MathF.Max(qy, 0f) * MathF.Sign(ly);
            var oz = MathF.Max(qz, 0f) * MathF.Sign(lz);
            var local = new Vector3(ox, oy, oz);
            var len = local.Length();
            outward = (axisX * ox + axisY * oy + axisZ * oz) / len;
            return len;
        }
        // Inside: the nearest face decides the way out.
        if (qx >= qy && qx >= qz) outward = axisX * (lx >= 0f ? 1f : -1f);
        else if (qy >= qz) outward = axisY * (ly >= 0f ? 1f : -1f);
        else outward = axisZ * (lz >= 0f ? 1f : -1f);
        return MathF.Max(qx, MathF.Max(qy, qz));
    }

    public readonly Vector3 BoxSupport(Vector3 dir)
    {
        return center
            + axisX * (Vector3.Dot(dir, axisX) >= 0f ? half.X : -half.X)
            + axisY * (Vector3.Dot(dir, axisY) >= 0f ? half.Y : -half.Y)
            + axisZ * (Vector3.Dot(dir, axisZ) >= 0f ? half.Z : -half.Z);
    }
}
