namespace Engine.Desktop;

/// <summary>
/// Conversions from the engine's left-handed world (+z forward) to Raylib's right-handed one: z is mirrored, so
/// +x stays on the right of the screen. Mesh data is mirrored at upload (with its winding reversed) and model
/// matrices are conjugated by the mirror, which keeps every transform a proper rotation in Raylib's space.
/// </summary>
public static class RaylibSpace
{
    /// <summary>An engine point or direction in Raylib's space (z mirrored).</summary>
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine row-vector local-to-world matrix as the column matrix Raylib reads (mirror · M · mirror, transposed).</summary>
    public static Matrix4x4 Model(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);

    /// <summary>An engine colour (0..1 components) as Raylib's 8-bit colour, each component rounded and clamped.</summary>
    public static Raylib_cs.Color Color(Engine.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));
}
