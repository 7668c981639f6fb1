/// <summary>Small 2D vector operations: rotation, random points, angles and projections of 3D vectors.</summary>
public static class Vector2Extension
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The vector turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var r = degrees * Deg2Rad;
        var sin = MathF.Sin(r);
        var cos = MathF.Cos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>x and y each uniform in -1..1.</summary>
    public static Vector2 RandomInSqaure => new(Random.Range(-1f, 1f), Random.Range(-1f, 1f));

    /// <summary>A uniform point on the unit circle.</summary>
    public static Vector2 RandomOnCircle
    {
        get
        {
            var a = Random.Range(0f, MathF.PI * 2f);
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>The two components of <paramref name="v"/> that <paramref name="method"/> names; <see cref="Vector2.Zero"/> for an undefined method.</summary>
    public static Vector2 FromVector3(this Vector3 v, CovertMethod method) =>
        method switch
        {
            CovertMethod.xy => new Vector2(v.X, v.Y),
            CovertMethod.xz => new Vector2(v.X, v.Z),
            CovertMethod.yz => new Vector2(v.Y, v.Z),
            _ => Vector2.Zero,
        };

    /// <summary>Degrees in 0..360 counter-clockwise from the x axis; a (near) zero vector gives 0.</summary>
    public static float ToAngle(this Vector2 vector)
    {
        if (vector.Length() < 0.00001f) return 0f;
        var angle = MathF.Atan2(vector.Y, vector.X) * Rad2Deg;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>The unit vector at <paramref name="angle"/> degrees.</summary>
    public static Vector2 FromAngle(float angle)
    {
        var r = angle * Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
