/// <summary>
/// Smooth 2-D gradient noise (Perlin's improved scheme): values in 0..1 that change continuously with the
/// coordinates and repeat every 256 units. The permutation is fixed, so the same point always gives the same value.
/// </summary>
public static class PerlinNoise
{
    private static readonly int[] perm = BuildPermutation();

    /// <summary>Noise at (<paramref name="x"/>, <paramref name="y"/>), 0 to 1 (0.5 at every whole-number point).</summary>
    public static float Noise(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)fx & 255;
        var yi = (int)fy & 255;
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);

        var aa = perm[perm[xi] + yi];
        var ab = perm[perm[xi] + yi + 1];
        var ba = perm[perm[xi + 1] + yi];
        var bb = perm[perm[xi + 1] + yi + 1];

        var bottom = Lerp(Grad(aa, dx, dy), Grad(ba, dx - 1f, dy), u);
        var top = Lerp(Grad(ab, dx, dy - 1f), Grad(bb, dx - 1f, dy - 1f), u);
        var n = Lerp(bottom, top, v);
        return Math.Clamp((n + 1f) * 0.5f, 0f, 1f);
    }

    // 6t^5 - 15t^4 + 10t^3: flat at both ends, so the noise has no visible creases at cell borders.
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight gradient directions: the four axes and the four diagonals. With these the result spans -1..1.
    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static int[] BuildPermutation()
    {
        var p = new int[256];
        for (var i = 0; i < 256; i++) p[i] = i;
        // A fixed shuffle with its own generator, so the engine's seeded Random stays untouched.
        uint state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        var doubled = new int[513];
        for (var i = 0; i < 513; i++) doubled[i] = p[i & 255];
        return doubled;
    }
}
