/*
 * Checks that the grid of still renderers never loses one that the camera can see.
 * RenderWorld.CollectMeshRenderers fills a list for a culling volume; renderers that stay put over
 * repeated queries get filed into cells, and cells out of reach are skipped. Tests call Settle to
 * get cubes filed, change something, then compare the next query with a plain walk over the
 * enabled renderers. The camera starts at the origin looking along +Z, with fog ending the view at
 * 40.
 */
namespace Engine.Tests.Rendering;

public sealed class StaticRendererGridTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = 540, Height = 960 });
    /// <summary>
    /// One list serves all queries of a test and holds the latest answer, which tests inspect after
    /// AssertSameAsFullWalk.
    /// </summary>
    private readonly List<MeshRenderer> found = new();

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.farClipPlane = 100f;
        RenderSettings.fog = true;
        RenderSettings.fogEndDistance = 40f;
        return cam;
    }

    private static MeshRenderer Cube(float x, float z)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = new Vector3(x, 0f, z);
        return go.GetComponent<MeshRenderer>()!;
    }

    /// <summary>What the grid hands out and the view keeps, against a walk of every enabled renderer.</summary>
    private void AssertSameAsFullWalk(Camera cam)
    {
        var view = new CullingVolume(cam);
        RenderWorld.CollectMeshRenderers(view, found);
        var expected = RenderWorld.MeshRenderers.Where(r => r is not null && view.Visible(r.bounds)).ToList();
        // The grid may hand out renderers that are out of view, so its answer is filtered first;
        // missing one is the error. The lists are compared in order, so the grid has to keep the
        // order of RenderWorld.MeshRenderers.
        Assert.Equal(expected, found.Where(r => view.Visible(r.bounds)).ToList());
    }

    /// <summary>
    /// Filing takes several queries without movement, so the same view is asked for repeatedly.
    /// Nothing may move meanwhile.
    /// </summary>
    private void Settle(Camera cam)
    {
        for (var i = 0; i < 20; i++) RenderWorld.CollectMeshRenderers(new CullingVolume(cam), found);
    }

    [Fact]
    public void StillRenderers_AreFiled_AndFarCellsAreSkipped()
    {
        var cam = MakeCamera();
        var near = Cube(0f, 10f);
        var far = Cube(0f, 80f);
        Settle(cam);
        var skipped = RenderWorld.CollectMeshRenderers(new CullingVolume(cam), found);
        Assert.Contains(near, found);
        Assert.DoesNotContain(far, found);
        // The return value counts the renderers passed over: the cube at 80, well past the fog.
        Assert.Equal(1, skipped);
        Assert.Equal(2, RenderWorld.StaticGridCounts.filed);
        AssertSameAsFullWalk(cam);
    }

    [Fact]
    public void FiledRenderer_MovedIntoView_IsFoundNextQuery()
    {
        var cam = MakeCamera();
        _ = Cube(0f, 10f);
        var far = Cube(0f, 80f);
        Settle(cam);
        // No Settle follows the move, so the very next query has to notice that the filed place is
        // out of date.
        far.transform.position = new Vector3(0f, 0f, 12f);
        AssertSameAsFullWalk(cam);
        Assert.Contains(far, found);
    }

    [Fact]
    public void FiledChild_MovedByItsParent_IsFoundNextQuery()
    {
        var cam = MakeCamera();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0f, 0f, 80f);
        var child = Cube(0f, 80f);
        // Passing true keeps the child's world position, so its local offset is zero and it later
        // lands at z 10 with the parent. Its own transform is never written to after filing.
        child.transform.SetParent(parent.transform, true);
        Settle(cam);
        parent.transform.position = new Vector3(0f, 0f, 10f);
        AssertSameAsFullWalk(cam);
        Assert.Contains(child, found);
    }

    [Fact]
    public void FiledRenderer_WhoseMeshGrowsOrIsSwapped_IsStillFound()
    {
        var cam = MakeCamera();
        // At depth 30 the view reaches only about 9.7 to each side, so cubes at ±30 start out of
        // sight.
        var grows = Cube(30f, 30f);
        var swapped = Cube(-30f, 30f);
        var big = grows.GetComponent<MeshFilter>()!.mesh!;
        Settle(cam);
        AssertSameAsFullWalk(cam);
        Assert.DoesNotContain(grows, found);
        Assert.Equal(2, RenderWorld.StaticGridCounts.filed);

        var v = big.vertices;
        // Half the cube's width grows from 0.5 to 20, so the box runs from x 10 to 50 and, at the
        // fog's end, crosses the view's edge near 13. Its transform stays as it was.
        for (var i = 0; i < v.Length; i++) v[i] *= 40f;
        big.vertices = v;
        AssertSameAsFullWalk(cam);
        Assert.Contains(grows, found);

        var wide = new Mesh { vertices = v, triangles = big.triangles };
        swapped.GetComponent<MeshFilter>()!.sharedMesh = wide;
        AssertSameAsFullWalk(cam);
        Assert.Contains(swapped, found);
    }

    [Fact]
    public void DisabledFiledRenderer_IsNotHandedOut()
    {
        var cam = MakeCamera();
        var r = Cube(0f, 10f);
        Settle(cam);
        r.enabled = false;
        // Asserted on the raw answer, since a disabled renderer must not appear even as a surplus
        // entry.
        RenderWorld.CollectMeshRenderers(new CullingVolume(cam), found);
        Assert.DoesNotContain(r, found);
        r.enabled = true;
        AssertSameAsFullWalk(cam);
        Assert.Contains(r, found);
    }

    [Fact]
    public void ReusedAnswer_MatchesAFullWalk_WhileTheViewAndTheRenderersChange()
    {
        var cam = MakeCamera();
        var cubes = new List<MeshRenderer>();
        // Makes 140 cubes, x from −18 to 18 and z from 0 to 114, deeper than the camera can see at
        // once.
        for (var x = -3; x <= 3; x++)
        {
            for (var z = 0; z < 20; z++) cubes.Add(Cube(x * 6f, z * 6f));
        }
        Settle(cam);
        for (var frame = 0; frame < 120; frame++)
        {
            // The camera creeps forward (the same cells for several frames, then new ones) and turns now and then.
            cam.transform.position = new Vector3(0f, 0f, frame * 0.5f);
            if (frame % 40 == 20) cam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
            if (frame % 40 == 30) cam.transform.rotation = Quaternion.Identity;
            if (frame % 17 == 3) cubes[frame].enabled = false;
            // Brings back the cube disabled six frames earlier: frame 3 disables cubes[3], frame 9
            // enables it.
            if (frame % 17 == 9) cubes[frame - 6].enabled = true;
            // Moves a cube that may already be filed; the modulo wraps the index, so frame 74
            // picks 148 % 140 = 8.
            if (frame % 23 == 5) cubes[frame * 2 % cubes.Count].transform.position += new Vector3(0f, 0f, 30f);
            AssertSameAsFullWalk(cam);
        }
    }

    [Fact]
    public void AnswerKeptInPlace_MatchesAFullWalk_WhileRenderersChangeUnderAStillView()
    {
        var cam = MakeCamera();
        var cubes = new List<MeshRenderer>();
        for (var x = -2; x <= 2; x++)
        {
            for (var z = 0; z < 8; z++) cubes.Add(Cube(x * 3f, 6f + z * 3f));
        }
        Settle(cam);
        for (var frame = 0; frame < 60; frame++)
        {
            // The view reaches the same cells throughout, so every change below is made to the kept answer in place.
            if (frame % 5 == 0) cubes[frame % cubes.Count].enabled = false;
            if (frame % 7 == 0) cubes[(frame + 3) % cubes.Count].enabled = true;
            if (frame % 11 == 0) cubes[(frame * 3) % cubes.Count].transform.position += new Vector3(0.5f, 0f, 0f);
            // A renderer created midway has to join the kept answer as well.
            if (frame == 30) _ = Cube(1f, 9f);
            AssertSameAsFullWalk(cam);
            foreach (var r in found) Assert.True(r.enabled);
        }
    }
}
