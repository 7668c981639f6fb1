/*
 * Builds the shared primitive meshes and the default material on first request and keeps them in
 * the current runtime's state. A request to Get goes to the cache first; on a miss, Build picks a
 * shape routine, which feeds vertices and triangles to a Builder, and ToMesh turns the result into
 * a Mesh. Shape routines may append to a builder that already holds geometry, so they index from
 * the count they start at. Winding is settled in one place, Builder.Tri, from an outward direction
 * that the shape supplies. Callers receive the cached instance itself, so an edit to it shows in
 * everything that uses it.
 */
namespace Engine;

/// <summary>
/// Low-poly meshes for the primitives, built once and shared. The software rasteriser pays per triangle, so the
/// round shapes use 12 segments. Sizes follow the usual engine: unit cube, sphere of diameter 1, cylinder and
/// capsule 2 high and 1 across, a 10 × 10 plane facing up, a unit quad facing −z (towards a camera looking +z).
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>
    /// Steps around a full turn, 30 degrees each. Round shapes emit Segments + 1 = 13 columns: the
    /// last repeats the first position with u = 1, so the texture does not run backwards across the
    /// seam.
    /// </summary>
    private const int Segments = 12;
    /// <summary>
    /// Looked up on every access, so the cache follows whichever runtime is current; holding the
    /// result in a static field would break that.
    /// </summary>
    private static State S => EngineRuntime.Current.primitives;

    private static Dictionary<PrimitiveType, Mesh> cache => S.meshes;

    private static Material? defaultMaterial
    {
        get => S.defaultMaterial;
        set => S.defaultMaterial = value;
    }

    public static Mesh Get(PrimitiveType type)
    {
        // A cached mesh that is no longer alive counts as a miss, and its entry is overwritten
        // below.
        if (!cache.TryGetValue(type, out var mesh) || !Object.IsAlive(mesh))
        {
            // An unknown type throws here, before the cache is written.
            mesh = Build(type);
            mesh.name = type.ToString();
            cache[type] = mesh;
        }
        return mesh;
    }

    /// <summary>The white two-tone material that new primitives share.</summary>
    public static Material DefaultMaterial =>
        defaultMaterial is not null && Object.IsAlive(defaultMaterial)
            ? defaultMaterial
            : defaultMaterial = new Material(Shader.Find(Shader.TwoToneName)) { name = "Default-Material" };

    private static Mesh Build(PrimitiveType type)
    {
        var b = new Builder();
        switch (type)
        {
            case PrimitiveType.Cube: BuildCube(b); break;
            case PrimitiveType.Sphere: BuildSphere(b); break;
            case PrimitiveType.Cylinder: BuildCylinder(b); break;
            case PrimitiveType.Capsule: BuildCapsule(b); break;
            case PrimitiveType.Plane: BuildQuad(b, new Vector3(-5, 0, -5), new Vector3(10, 0, 0), new Vector3(0, 0, 10), Vector3.UnitY); break;
            case PrimitiveType.Quad: BuildQuad(b, new Vector3(-0.5f, -0.5f, 0), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        return b.ToMesh();
    }

    private static void BuildCube(Builder b)
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to n, or the cross product below would be zero
            // and the face would collapse. For n = +X, u is +Y, v is +Z and the corner is (0.5,
            // -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Each face adds its own four vertices, 24 in all, so normals stay flat and edges
            // sharp.
            BuildQuad(b, n * 0.5f - u * 0.5f - v * 0.5f, u, v, n);
        }
    }

    private static void BuildQuad(Builder b, Vector3 corner, Vector3 u, Vector3 v, Vector3 normal)
    {
        var i0 = b.Add(corner, normal, Vector2.Zero);
        var i1 = b.Add(corner + u, normal, Vector2.UnitX);
        var i2 = b.Add(corner + u + v, normal, Vector2.One);
        var i3 = b.Add(corner + v, normal, Vector2.UnitY);
        b.Tri(i0, i1, i2, normal);
        b.Tri(i0, i2, i3, normal);
    }

    private static void BuildSphere(Builder b)
    {
        const int rings = 8;
        AddLatLong(b, Vector3.Zero, 0.5f, 0, rings, rings);
    }

    /// <summary>Rings <paramref name="from"/>..<paramref name="to"/> of a latitude / longitude sphere split into <paramref name="totalRings"/> bands.</summary>
    private static void AddLatLong(Builder b, Vector3 centre, float radius, int from, int to, int totalRings)
    {
        // The builder may already hold vertices: the capsule's second half starts at 65, after 5
        // rings of 13.
        var start = b.Count;
        for (var r = from; r <= to; r++)
        {
            var phi = MathF.PI * r / totalRings;
            var y = MathF.Cos(phi);
            var ringRadius = MathF.Sin(phi);
            for (var s = 0; s <= Segments; s++)
            {
                var theta = 2f * MathF.PI * s / Segments;
                // Unit length by construction, so it serves both as the normal and, scaled by the
                // radius, as the offset from the centre.
                var n = new Vector3(ringRadius * MathF.Cos(theta), y, ringRadius * MathF.Sin(theta));
                b.Add(centre + n * radius, n, new Vector2(s / (float)Segments, 1f - r / (float)totalRings));
            }
        }
        var stride = Segments + 1;
        for (var r = 0; r < to - from; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var a = start + r * stride + s;
                var c = a + stride;
                // The sum of two opposite corner normals points out of the quad; only its sign
                // against the face matters, so it is not normalised.
                var outward = b.Normal(a) + b.Normal(c + 1);
                // At the top pole a and a + 1 coincide, so this triangle would have no area; the
                // next line skips its counterpart at the bottom pole. The full sphere gets 12 × (8
                // × 2 - 2) = 168 triangles.
                if (r + from != 0) b.Tri(a, a + 1, c + 1, outward);
                if (r + from != totalRings - 1) b.Tri(a, c + 1, c, outward);
            }
        }
    }

    private static void BuildCylinder(Builder b)
    {
        var start = b.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Add(n * 0.5f + new Vector3(0, 1, 0), n, new Vector2(s / (float)Segments, 1));
            b.Add(n * 0.5f - new Vector3(0, 1, 0), n, new Vector2(s / (float)Segments, 0));
        }
        for (var s = 0; s < Segments; s++)
        {
            // Vertices alternate top and bottom, so top + 1 lies below top, and top + 2 and top +
            // 3 are the next column's pair.
            var top = start + s * 2;
            var outward = b.Normal(top) + b.Normal(top + 2);
            b.Tri(top, top + 2, top + 3, outward);
            b.Tri(top, top + 3, top + 1, outward);
        }
        AddCap(b, 1f, Vector3.UnitY);
        AddCap(b, -1f, -Vector3.UnitY);
    }

    private static void AddCap(Builder b, float y, Vector3 normal)
    {
        // Caps do not reuse the side's rim vertices, because those carry sideways normals and a
        // cap needs its own flat one.
        var centre = b.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2f * MathF.PI * s / Segments;
            var p = new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f);
            b.Add(p, normal, new Vector2(p.X + 0.5f, p.Z + 0.5f));
        }
        for (var s = 0; s < Segments; s++) b.Tri(centre, centre + 1 + s, centre + 2 + s, normal);
    }

    private static void BuildCapsule(Builder b)
    {
        // A sphere of diameter 1 split at its equator, the halves 1 apart and joined by a tube: total height 2.
        AddLatLong(b, new Vector3(0, 0.5f, 0), 0.5f, 0, 4, 8);
        // Bands 4 to 7 of the same 8-band sphere, so the equator ring falls at y = -0.5, where the
        // tube ends.
        AddLatLong(b, new Vector3(0, -0.5f, 0), 0.5f, 4, 8, 8);
        var start = b.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var theta = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Add(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2(s / (float)Segments, 0.75f));
            b.Add(n * 0.5f - new Vector3(0, 0.5f, 0), n, new Vector2(s / (float)Segments, 0.25f));
        }
        for (var s = 0; s < Segments; s++)
        {
            var top = start + s * 2;
            var outward = b.Normal(top) + b.Normal(top + 2);
            b.Tri(top, top + 2, top + 3, outward);
            b.Tri(top, top + 3, top + 1, outward);
        }
    }

    /// <summary>One run's shared primitive meshes and default material, built on first use.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<PrimitiveType, Mesh> meshes = new();
        internal Material? defaultMaterial;
    }

    /// <summary>
    /// Positions, normals and uvs are parallel lists that grow together in Add, so one index names
    /// the same vertex in each.
    /// </summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<int> indices = new();

        public int Count => positions.Count;

        public Vector3 Normal(int i) => normals[i];

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            positions.Add(p);
            normals.Add(n);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        /// <summary>Adds a triangle wound so that it faces <paramref name="outward"/>, whatever order the corners came in.</summary>
        public void Tri(int a, int b, int c, Vector3 outward)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // Swapping two corners reverses the facing. The plane's first triangle has edges (10,
            // 0, 0) and (10, 0, 10), whose cross product is (0, -100, 0); against an upward normal
            // that is negative, so b and c swap.
            if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public Mesh ToMesh()
        {
            var m = new Mesh();
            // Vertices go first: the mesh checks triangle indices against its vertex count, and
            // assigning vertices also computes the bounds.
            m.SetVertices(positions);
            m.SetNormals(normals);
            m.SetUVs(0, uvs);
            m.SetTriangles(indices, 0);
            return m;
        }
    }
}
