namespace Engine;

/// <summary>Named constants and helpers on <see cref="Vector2"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        /// <summary>(0, 0).</summary>
        public static Vector2 zero => Vector2.Zero;
        /// <summary>(1, 1).</summary>
        public static Vector2 one => Vector2.One;
        /// <summary>(0, 1): up in UI and world space (screen pixel space has y down).</summary>
        public static Vector2 up => Vector2.UnitY;
        /// <summary>(0, −1).</summary>
        public static Vector2 down => -Vector2.UnitY;
        /// <summary>(1, 0).</summary>
        public static Vector2 right => Vector2.UnitX;
        /// <summary>(−1, 0).</summary>
        public static Vector2 left => -Vector2.UnitX;

        /// <summary>Multiplies component by component.</summary>
        public static Vector2 Scale(Vector2 a, Vector2 b) => a * b;

        /// <summary>Moves <paramref name="current"/> in a straight line toward <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            var delta = target - current;
            var dist = delta.Length();
            if (dist <= maxDistanceDelta || dist == 0f) return target;
            return current + delta / dist * maxDistanceDelta;
        }
    }

    extension(Vector2 v)
    {
        /// <summary>The length.</summary>
        public float magnitude => v.Length();
        /// <summary>The squared length: cheaper than the length for comparisons.</summary>
        public float sqrMagnitude => v.LengthSquared();
        /// <summary>The vector scaled to length 1, or zero for a (nearly) zero vector instead of NaN.</summary>
        public Vector2 normalized => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;
        /// <summary>The vector with <paramref name="z"/> added as the third component.</summary>
        public Vector3 ToVector3(float z = 0f) => new(v.X, v.Y, z);
    }
}
