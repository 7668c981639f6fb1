using Brisko.Kit;

/// <summary>The hair tuft meshes, shared by every hair so the renderer can instance them.</summary>
public static class HairMeshes
{
    /// <summary>Shade of a strand's root against its tip: hair darkens toward the scalp.</summary>
    public const float RootShade = 0.45f;

    // Meshes are objects of the run that made them.
    private static readonly PerRun<Mesh?> tuftMesh = new();
    private static readonly PerRun<Mesh?> headTuftMesh = new();

    /// <summary>A child drawn with the stage hair's tuft mesh.</summary>
    public static GameObject Tuft(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material) =>
        Spike(name, parent, localPosition, localScale, material, TuftMesh);

    /// <summary>A child drawn with the head-hair tuft mesh: the same shape, kept apart so the track's hair is counted on its own.</summary>
    public static GameObject HeadTuft(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material) =>
        Spike(name, parent, localPosition, localScale, material, HeadTuftMesh);

    private static GameObject Spike(string name, Transform parent, Vector3 localPosition, Vector3 localScale, Material material, Mesh mesh)
    {
        var go = SceneShapes.Empty(name, parent, localPosition);
        go.transform.localScale = localScale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>Strands in one tuft: what one hair draws, so the drawn strands multiply without more hairs or triggers.</summary>
    public const int TuftStrands = 32;

    /// <summary>Shade of the carpet under a tuft's strands: darker than the strands, so skin never shows through a patch.</summary>
    public const float CarpetShade = 0.4f;

    /// <summary>
    /// One hair's look: a flat hexagonal mat of hair, wide enough to meet its neighbours in a patch and hide the
    /// skin, under <see cref="TuftStrands"/> thin three-sided strands (three triangles each) spread over it and
    /// leaning outward, dark at the root and full colour at the tip. About 100 triangles, shared by every hair so
    /// the renderer instances them; <see cref="StrandSway"/> bends the tips.
    /// </summary>
    public static Mesh TuftMesh
    {
        get
        {
            if (tuftMesh.Value is { } mesh && Object.IsAlive(mesh)) return mesh;
            return tuftMesh.Value = BuildTuft("Hair Tuft");
        }
    }

    public static Mesh HeadTuftMesh
    {
        get
        {
            if (headTuftMesh.Value is { } mesh && Object.IsAlive(mesh)) return mesh;
            return headTuftMesh.Value = BuildTuft("Head Hair Tuft");
        }
    }

    private static Mesh BuildTuft(string name)
    {
        var builder = new ShapeBuilder();
        // The mat: a hexagon whose inner radius (0.31) covers a patch cell (0.5 along the track, 0.37 across) at any turn.
        const float mat = 0.36f;
        var carpet = new Color(CarpetShade, CarpetShade, CarpetShade, 1f);
        var rim = new Vector3[6];
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            rim[i] = new Vector3(MathF.Sin(a) * mat, 0.03f, MathF.Cos(a) * mat);
        }
        var below = new Vector3(0f, -1f, 0f);
        for (var i = 1; i < 5; i++) builder.Tri(rim[0], rim[i], rim[i + 1], below, carpet, carpet, carpet);

        // Strands on a golden-angle spiral, so they fill the mat evenly with no rows to read.
        var root = new Color(RootShade, RootShade, RootShade, 1f);
        var tip = Color.white;
        for (var s = 0; s < TuftStrands; s++)
        {
            var r = 0.28f * MathF.Sqrt((s + 0.5f) / TuftStrands);
            var a = s * 2.39996f;
            var foot = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            var height = 0.5f + 0.25f * ((s * 0.618034f) % 1f);
            var top = foot * 1.5f + new Vector3(0f, height, 0f);
            const float width = 0.04f;
            var b = new Vector3[3];
            for (var i = 0; i < 3; i++)
            {
                var t = a + i * MathF.PI * 2f / 3f;
                b[i] = foot + new Vector3(MathF.Sin(t) * width, 0f, MathF.Cos(t) * width);
            }
            var centre = foot + new Vector3(0f, height * 0.25f, 0f);
            for (var i = 0; i < 3; i++) builder.Tri(b[i], top, b[(i + 1) % 3], centre, root, tip, root);
        }
        return builder.ToMesh(name);
    }

    /// <summary>Flat-shaded triangles with vertex colours, each wound to face away from a given inside point.</summary>
    private sealed class ShapeBuilder
    {
        private readonly List<Vector3> vertices = new();
        private readonly List<Color> colors = new();
        private readonly List<int> triangles = new();

        public void Tri(Vector3 p, Vector3 q, Vector3 r, Vector3 inside, Color cp, Color cq, Color cr)
        {
            // Wound to face away from the inside point, as the engine's own primitives are.
            if (Vector3.Dot(Vector3.Cross(q - p, r - p), (p + q + r) / 3f - inside) < 0f) (q, r, cq, cr) = (r, q, cr, cq);
            Add(p, cp);
            Add(q, cq);
            Add(r, cr);
        }

        private void Add(Vector3 v, Color c)
        {
            triangles.Add(vertices.Count);
            vertices.Add(v);
            colors.Add(c);
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { name = name };
            mesh.SetVertices(vertices);
            mesh.SetColors(colors);
            mesh.SetTriangles(triangles, 0);
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
