namespace Engine;

/// <summary>The engine's seedable random source (xorshift128+); --seed fixes it so runs repeat.</summary>
public static class Random
{
    private static ulong s0 = 0x9E3779B97F4A7C15UL;
    private static ulong s1 = 0xBF58476D1CE4E5B9UL;

    /// <summary>Restarts the sequence from <paramref name="seed"/>: the same seed gives the same numbers. Every engine boot seeds it from <c>EngineSettings.Seed</c>.</summary>
    public static void InitState(int seed)
    {
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = SplitMix(ref z);
        s1 = SplitMix(ref z);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static ulong Next()
    {
        var x = s0;
        var y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (Next() >> 40) / (float)((1UL << 24) - 1);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An int in [min, max): the maximum is excluded.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(Next() % (ulong)(max - min));
    }

    /// <summary>A double in [0, 1), with 53 bits of randomness.</summary>
    public static double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A point inside the circle of radius 1, evenly spread over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * MathF.PI * 2f;
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    /// <summary>A point on the surface of the sphere of radius 1 (a random unit direction), evenly spread.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var a = value * MathF.PI * 2f;
            var r = MathF.Sqrt(1f - z * z);
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    /// <summary>A point inside the sphere of radius 1, evenly spread over its volume.</summary>
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>A rotation from three random Euler angles in 0..360 degrees (not evenly spread over all rotations).</summary>
    public static Quaternion rotation => Quaternion.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));

    /// <summary>An opaque colour with random hue, saturation and value, each 0 to 1.</summary>
    public static Color ColorHSV() => Color.HSVToRGB(value, value, value);
}
