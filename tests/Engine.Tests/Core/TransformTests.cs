/*
 * Verifies the transform maths: Euler angles, parenting, child lookup and world positions derived
 * from a parent. xUnit makes a new instance of the class per test, so each test gets its own host,
 * which Dispose shuts down afterwards. Vector results go through Near, since rotations leave small
 * float errors.
 */
namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by the length of the difference, so eps bounds the total distance and not each
    /// axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True((expected - actual).Length() < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Fixes the sign of each axis: 90 about Y turns forward to +X, -90 about X turns it up, and a
    /// turn about Z leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void EulerRotatesForwardAsTheUsualEngine(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    /// <summary>
    /// Compares rotations, not the three numbers, because different Euler triples can describe the
    /// same rotation.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 170, 300)]
    [InlineData(0, 0, 40)]
    [InlineData(0, 0, 320)]
    public void EulerRoundTrips(float x, float y, float z)
    {
        var e = Quaternion.Euler(x, y, z).eulerAngles;
        var back = Quaternion.Euler(e);
        Assert.True(Quaternion.Angle(back, Quaternion.Euler(x, y, z)) < 0.01f, $"{e}");
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        var q = Quaternion.Euler(90, 90, 0);
        // x first would tip forward down to -y; y then turns nothing of it. Applied Z, X, Y: forward -> (0,-1,0).
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        // Up separates the orders too: X takes it to +Z and Y then to +X, whereas Y first would
        // end at +Z.
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void SetParent_KeepsWorldPose_OrLocalPose()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var a = new GameObject("a").transform;
        a.position = new Vector3(10, 0, 2);
        a.SetParent(parent, true);
        Near(new Vector3(10, 0, 2), a.position);
        // The world offset (0, 0, 2) turned back by 90 about Y is (-2, 0, 0), and halved by the
        // parent's scale gives (-1, 0, 0).
        Near(new Vector3(-1, 0, 0), a.localPosition);
        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(1, 0, 0);
        b.SetParent(parent, false);
        Near(new Vector3(1, 0, 0), b.localPosition);
        // Local (1, 0, 0) doubles to (2, 0, 0), turns to (0, 0, -2) and is added to the parent's
        // (10, 0, 0).
        Near(new Vector3(10, 0, -2), b.position);
        Near(b.position, parent.TransformPoint(new Vector3(1, 0, 0)));
    }

    [Fact]
    public void FindAndSiblingIndex()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        a.SetParent(root, false);
        var b = new GameObject("b").transform;
        b.SetParent(root, false);
        var c = new GameObject("c").transform;
        c.SetParent(b, false);
        Assert.Same(c, root.Find("b/c"));
        Assert.Null(root.Find("a/c"));
        b.SetAsFirstSibling();
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal(1, a.GetSiblingIndex());
    }

    [Fact]
    public void ParentMoveUpdatesChildWorldPosition()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 1, 0);
        Near(new Vector3(0, 1, 0), child.position);
        // Taken after the position was read, so a world position cached by that read must be
        // dropped when the parent moves.
        var v = child.version;
        parent.position = new Vector3(0, 0, 5);
        Assert.NotEqual(v, child.version);
        Near(new Vector3(0, 1, 5), child.position);
    }
}
