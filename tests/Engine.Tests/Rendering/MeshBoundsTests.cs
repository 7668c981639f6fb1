/*
 * Checks when a mesh's bounding box is kept, when it is worked out again, and how renderer bounds
 * follow it. The mesh carries two counters: version rises when vertices change, boundsVersion when
 * the box does. Both tests start from the small Strand mesh and move its tip.
 */
namespace Engine.Tests.Rendering;

public sealed class MeshBoundsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Three sides around an open base, with the tip at index 3, one unit up.
    /// </summary>
    private static Mesh Strand() => new()
    {
        vertices = [new(0f, 0f, 0f), new(0.1f, 0f, 0f), new(0f, 0f, 0.1f), new(0f, 1f, 0f)],
        triangles = [0, 1, 3, 1, 2, 3, 2, 0, 3],
    };

    [Fact]
    public void MovingVerticesInsideFixedBounds_KeepsBoundsAndTheirVersion_ButTellsTheGpuCopy()
    {
        var mesh = Strand();
        // Spans ±0.5 in X and Z and −0.1 to 1.1 in Y, so the bent tip at (0.3, 1, 0.2) stays
        // inside.
        var reach = new Bounds(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1.2f, 1f));
        mesh.bounds = reach;
        var boundsVersion = mesh.boundsVersion;
        var version = mesh.version;
        var r = new GameObject("hair").AddComponent<MeshRenderer>();
        r.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var world = r.bounds;

        var bent = mesh.vertices;
        bent[3] = new Vector3(0.3f, 1f, 0.2f);
        mesh.SetVerticesKeepBounds(bent);

        Assert.Equal(reach, mesh.bounds);
        Assert.Equal(boundsVersion, mesh.boundsVersion);
        Assert.True(mesh.version > version);
        Assert.Equal(bent, mesh.vertices);
        Assert.Equal(world, r.bounds);
    }

    [Fact]
    public void VerticesThatChangeTheBox_GiveNewBounds_AndTheRendererFollows()
    {
        var mesh = Strand();
        var r = new GameObject("hair").AddComponent<MeshRenderer>();
        r.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var before = r.bounds;
        var boundsVersion = mesh.boundsVersion;

        var same = mesh.vertices;
        // Assigning vertices that give an equal box must leave boundsVersion alone, even though
        // the setter ran.
        mesh.vertices = same;
        Assert.Equal(boundsVersion, mesh.boundsVersion);

        var taller = mesh.vertices;
        taller[3] = new Vector3(0f, 3f, 0f);
        mesh.vertices = taller;
        Assert.True(mesh.boundsVersion > boundsVersion);
        // The renderer sits at the origin unscaled, so its world box tops out at the tip's own
        // height.
        Assert.Equal(3f, r.bounds.max.Y, 4);
        Assert.NotEqual(before, r.bounds);

        // A different vertex count cannot keep the old box.
        mesh.SetVerticesKeepBounds([new(0f, 0f, 0f), new(0f, 5f, 0f), new(1f, 0f, 0f)]);
        Assert.Equal(5f, mesh.bounds.max.Y, 4);
    }
}
