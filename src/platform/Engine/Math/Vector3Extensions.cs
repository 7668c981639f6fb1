namespace Engine;

/// <summary>
/// Named constants and helpers on the System.Numerics vectors, so game code can say
/// <c>Vector3.up</c> or <c>Vector3.forward</c>. The world is left-handed: +x right, +y up, +z forward.
/// </summary>
public static class Vector3Extensions
{
    extension(Vector3)
    {
        /// <summary>(0, 0, 0).</summary>
        public static Vector3 zero => Vector3.Zero;
        /// <summary>(1, 1, 1).</summary>
        public static Vector3 one => Vector3.One;
        /// <summary>(0, 1, 0): world up.</summary>
        public static Vector3 up => Vector3.UnitY;
        /// <summary>(0, −1, 0): world down, the way gravity pulls.</summary>
        public static Vector3 down => -Vector3.UnitY;
        /// <summary>(1, 0, 0): world right.</summary>
        public static Vector3 right => Vector3.UnitX;
        /// <summary>(−1, 0, 0): world left.</summary>
        public static Vector3 left => -Vector3.UnitX;
        /// <summary>(0, 0, 1): world forward, the way a camera with no rotation looks.</summary>
        public static Vector3 forward => Vector3.UnitZ;
        /// <summary>(0, 0, −1): world back.</summary>
        public static Vector3 back => -Vector3.UnitZ;

        /// <summary>Moves <paramref name="current"/> in a straight line toward <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/> units, never past it; call each frame with speed × <see cref="Time.deltaTime"/>.</summary>
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var dist = delta.Length();
            if (dist <= maxDistanceDelta || dist == 0f) return target;
            return current + delta / dist * maxDistanceDelta;
        }

        /// <summary>The point between <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/> limited to 0..1 (<c>Vector3.Lerp</c> itself extrapolates).</summary>
        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

        /// <summary>Multiplies component by component.</summary>
        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        /// <summary>The angle between two directions in degrees (0 to 180); 0 when either is (nearly) zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            if (denominator < 1e-15f) return 0f;
            var dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        /// <summary><paramref name="v"/> shortened to <paramref name="maxLength"/> when longer; otherwise unchanged.</summary>
        public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
        {
            var sq = v.LengthSquared();
            return sq > maxLength * maxLength ? v / MathF.Sqrt(sq) * maxLength : v;
        }
    }

    extension(Vector3 v)
    {
        /// <summary>The length.</summary>
        public float magnitude => v.Length();
        /// <summary>The squared length: cheaper than <see cref="get_magnitude(Vector3)"/> for comparisons.</summary>
        public float sqrMagnitude => v.LengthSquared();
        /// <summary>The vector scaled to length 1, or zero for a (nearly) zero vector instead of NaN.</summary>
        public Vector3 normalized => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
        /// <summary>The x and y components as a <see cref="Vector2"/> (z dropped).</summary>
        public Vector2 xy => new(v.X, v.Y);
    }
}
