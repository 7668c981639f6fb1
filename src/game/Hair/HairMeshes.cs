/// <summary>The hair strand and stump meshes, shared by every hair so the renderer can instance them.</summary>
public static class HairMeshes
{
    /// <summary>Shade of a strand's root against its tip: hair darkens toward the scalp.</summary>
    public const float RootShade = 0.45f;

    // Meshes are objects of the run that made them.
    private static readonly PerRun<Mesh?> strandMesh = new();
    private static readonly PerRun<Mesh?> stumpMesh = new();

    /// <summary>A child drawn with the hair strand mesh.</summary>
    public static GameObject Strand(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material) =>
        Spike(name, parent, localPosition, localScale, material, StrandMesh);

    /// <summary>A child drawn with the shaved-stump mesh, which never sways.</summary>
    public static GameObject Stump(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material) =>
        Spike(name, parent, localPosition, localScale, material, StumpMesh);

    private static GameObject Spike(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material, Mesh mesh)
    {
        var go = SceneShapes.Empty(name, parent, localPosition);
        go.transform.localScale = localScale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// A three-sided spike 1 unit high on a base of radius 0.5: four flat triangles, so thousands of hairs stay
    /// cheap to draw, shaded from a dark root to a full-colour tip. Shared by every hair so the renderer can
    /// instance them; <see cref="StrandSway"/> bends its tip.
    /// </summary>
    public static Mesh StrandMesh
    {
        get
        {
            if (strandMesh.Value is { } mesh && Object.IsAlive(mesh)) return mesh;
            return strandMesh.Value = BuildSpike("Hair Strand", RootShade, 1f);
        }
    }

    /// <summary>The same spike with flatter shading for the cut stumps, kept apart so the sway leaves it alone.</summary>
    public static Mesh StumpMesh
    {
        get
        {
            if (stumpMesh.Value is { } mesh && Object.IsAlive(mesh)) return mesh;
            return stumpMesh.Value = BuildSpike("Hair Stump", RootShade, 0.7f);
        }
    }

    private static Mesh BuildSpike(string name, float rootShade, float tipShade)
    {
        var tip = new Vector3(0f, 1f, 0f);
        var b = new Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2f / 3f;
            b[i] = new Vector3(MathF.Sin(a) * 0.5f, 0f, MathF.Cos(a) * 0.5f);
        }
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var centre = new Vector3(0f, 0.25f, 0f);
        var root = new Color(rootShade, rootShade, rootShade, 1f);
        var top = new Color(tipShade, tipShade, tipShade, 1f);
        void Tri(Vector3 p, Vector3 q, Vector3 r)
        {
            // Wound to face away from the centre, as the engine's own primitives are.
            if (Vector3.Dot(Vector3.Cross(q - p, r - p), (p + q + r) / 3f - centre) < 0f) (q, r) = (r, q);
            foreach (var v in (ReadOnlySpan<Vector3>)[p, q, r])
            {
                triangles.Add(vertices.Count);
                vertices.Add(v);
                colors.Add(v.Y > 0.5f ? top : root);
            }
        }
        Tri(b[0], tip, b[1]);
        Tri(b[1], tip, b[2]);
        Tri(b[2], tip, b[0]);
        Tri(b[0], b[1], b[2]);
        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
