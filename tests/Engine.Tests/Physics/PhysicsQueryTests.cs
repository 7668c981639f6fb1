/*
 * Checks raycasts, sphere overlaps and layer masks against colliders placed at known positions.
 * The tests query without stepping the host, so a collider must be found as soon as it is created
 * or transformed. The host is created with each test instance and disposed after it, which keeps
 * one test's colliders out of the next.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Raycast_ReportsTheNearestHit_AndHonoursMaskTriggersAndDistance()
    {
        var (near, _, _) = PhysicsScene.Static<BoxCollider>("near", new Vector3(0, 0, 5), trigger: true);
        near.layer = 4;
        PhysicsScene.Static<SphereCollider>("far", new Vector3(0, 0, 12), trigger: false);

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.collider.name);
        // The box is centred at 5 with half size 0.5, so its near face is at 4.5; the sphere of
        // radius 0.5 at 12 begins at 11.5.
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // The mask holds all layers but 4, which hides the near box.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, ~(1 << 4)));
        Assert.Equal("far", hit.collider.name);
        Assert.Equal(11.5f, hit.distance, 3);

        // The near box is a trigger, so ignoring triggers lets the ray through to the sphere.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("far", hit.collider.name);
        // The first surface is at 4.5, beyond this ray's length of 4.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ));
    }

    [Theory]
    // A box of size 1 rolled 45° about z reaches 0.707 along x; a y-capsule of height 3 reaches 1.5 along y.
    [InlineData("box", 0.68f, 0f, true)]
    [InlineData("box", 0.74f, 0f, false)]
    [InlineData("box", 0.45f, 0.45f, false)]
    [InlineData("capsule", 0f, 1.45f, true)]
    [InlineData("capsule", 0f, 1.55f, false)]
    [InlineData("capsule", 0.55f, 0f, false)]
    [InlineData("sphere", 0.7f, 0.7f, true)]
    [InlineData("sphere", 0.75f, 0.75f, false)]
    public void OverlapSphere_FollowsRotatedAndScaledShapes(string kind, float x, float y, bool expected)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "box":
                // Rolled by 45°, the box has its corners on the axes. The point (0.45, 0.45) is
                // 0.64 out, towards a face only 0.5 away, so it misses.
                go.AddComponent<BoxCollider>();
                go.transform.rotation = Quaternion.Euler(0, 0, 45);
                break;
            case "capsule":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.height = 1.5f;
                capsule.radius = 0.25f;
                // The y scale doubles the height to 3 while the radius stays 0.25, so x = 0.55 is
                // outside.
                go.transform.localScale = new Vector3(1f, 2f, 1f);
                break;
            default:
                go.AddComponent<SphereCollider>();
                // A sphere stays round and takes the largest scale, giving radius 1: (0.7, 0.7) is
                // 0.99 away and hits, (0.75, 0.75) is 1.06 away and misses.
                go.transform.localScale = new Vector3(1f, 2f, 1f);
                break;
        }
        // The tiny radius makes this nearly a test of a single point.
        var found = Engine.Physics.OverlapSphere(new Vector3(x, y, 0), 0.01f);
        Assert.Equal(expected, found.Length == 1);
    }

    [Fact]
    public void OverlapSphereNonAlloc_FillsUpToTheArrayLength()
    {
        for (var i = 0; i < 4; i++) PhysicsScene.Static<SphereCollider>("s" + i, new Vector3(i * 0.2f, 0, 0));
        var results = new Collider[3];
        // All four spheres are in range, but the array has three places and the count stops there.
        Assert.Equal(3, Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, results));
        Assert.Equal(4, Engine.Physics.OverlapSphere(Vector3.Zero, 2f).Length);
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(50, 0, 0), 2f));
    }

    [Fact]
    public void LayerNames_MapToMasks()
    {
        LayerMask.SetLayerName(10, "Player");
        Assert.Equal(10, LayerMask.NameToLayer("Player"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nobody"));
        // Player gives bit 10 and Default bit 0; the unknown name adds nothing.
        Assert.Equal((1 << 10) | 1, LayerMask.GetMask("Player", "Default", "Nobody"));
        LayerMask mask = 1 << 10;
        Assert.Equal(1 << 10, mask.value);
    }
}
