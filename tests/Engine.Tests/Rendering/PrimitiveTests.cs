/*
 * Checks the built-in primitive meshes, the world bounds of their renderers, and the mesh's own
 * checks on triangle indices. Some tests go through GameObject.CreatePrimitive, others take the
 * mesh directly from GameObjectPrimitives or build one by hand.
 */
namespace Engine.Tests.Rendering;

public sealed class PrimitiveTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitive_HasCentredBoundsOfTheUsualSize_AndFewTriangles(PrimitiveType type, float x, float y, float z)
    {
        var go = GameObject.CreatePrimitive(type);
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;

        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.bounds.size) < 1e-4f, $"size {mesh.bounds.size}");
        Assert.True(mesh.bounds.center.Length() < 1e-4f);
        Assert.InRange(mesh.triangleCount, 2, 400);
        Assert.NotNull(go.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    /// <summary>
    /// Plane and quad are left out: they are flat through the origin, so the outward test below
    /// would give zero for them.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void ClosedPrimitives_FaceOutwards_WithUnitNormals(PrimitiveType type)
    {
        var mesh = GameObjectPrimitives.GetPrimitiveMesh(type);
        var v = mesh.vertexData;
        var t = mesh.triangleData;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side set by the winding order. These
            // shapes are convex and centred on the origin, so an outward face agrees with the
            // direction to its centroid. A triangle of no area gives zero and fails too.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"triangle {i / 3} faces inwards");
        }
        foreach (var n in mesh.normalData) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void RendererBounds_FollowTheTransform()
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var r = go.GetComponent<MeshRenderer>()!;
        go.transform.position = new Vector3(5f, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(new Vector3(5f, 0f, 0f), r.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 1f), r.bounds.size);

        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        // The quarter turn swaps the X and Z extents, so the side of 2 now lies along Z.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), r.bounds.size) < 1e-4f);
    }

    [Fact]
    public void Mesh_RejectsTrianglesThatNameMissingVertices()
    {
        var m = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2, so 3 is out of range. The next case fails for its
        // length, which is not a multiple of three.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => m.triangles = [0, 1]);
        m.triangles = [0, 2, 1];
        m.RecalculateNormals();
        // Winding 0, 2, 1 gives Y × X, which is −Z.
        Assert.Equal(-Vector3.UnitZ, m.normalData[0]);
    }
}
