/*
 * Checks the camera's projection, its inverse and the choice of main camera against a headless 540
 * × 960 screen. MakeCamera builds a posed camera inside the host that the fixture holds for the
 * length of one test. The tests project known world points and compare pixels, then go back from
 * pixels or viewport to world.
 */
namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = 540, Height = 960 });

    public void Dispose() => host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, string name = "cam")
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.transform.position = position;
        cam.transform.eulerAngles = euler;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(-20f, 170f, 10f)]
    public void APointStraightAhead_LandsAtTheScreenCentre(float pitch, float yaw, float roll)
    {
        var cam = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(pitch, yaw, roll));
        var ahead = cam.transform.position + cam.transform.forward * 7f;

        var s = cam.WorldToScreenPoint(ahead);

        // Half of 540 and half of 960; Z is not a pixel value but the depth in world units, here
        // the 7 travelled along forward.
        Assert.Equal(270f, s.X, 2);
        Assert.Equal(480f, s.Y, 2);
        Assert.Equal(7f, s.Z, 3);
    }

    [Fact]
    public void RightAndUpInTheWorld_AreRightAndUpOnScreen_WithABottomLeftOrigin()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        Assert.True(right.X > 270f);
        Assert.True(up.Y > 480f);

        // The top edge of a 60° view at distance d is d·tan 30° above the axis.
        var top = cam.WorldToScreenPoint(new Vector3(0f, 5f * MathF.Tan(MathF.PI / 6f), 5f));
        Assert.Equal(960f, top.Y, 1);
    }

    [Fact]
    public void ScreenPointToRay_AndViewportToWorldPoint_InvertTheProjection()
    {
        var cam = MakeCamera(new Vector3(0f, 3f, -5f), new Vector3(25f, -15f, 0f));
        var world = new Vector3(0.7f, 1.1f, 4f);
        var screen = cam.WorldToScreenPoint(world);

        var ray = cam.ScreenPointToRay(screen);
        // Stepping by the plain distance reaches the point only if the direction has unit length,
        // so this checks that as well as the aim.
        var alongRay = ray.origin + ray.direction * Vector3.Distance(ray.origin, world);
        Assert.True(Vector3.Distance(alongRay, world) < 1e-3f);

        var viewport = cam.WorldToViewportPoint(world);
        Assert.True(Vector3.Distance(cam.ViewportToWorldPoint(viewport), world) < 1e-3f);
    }

    [Fact]
    public void Main_IsTheEnabledTaggedCamera_ElseTheFirst()
    {
        // Neither camera is tagged at first, so the earlier one wins; the tag then outranks that
        // order until its camera is disabled.
        var first = MakeCamera(Vector3.Zero, Vector3.Zero, "first");
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero, "tagged");
        Assert.Same(first, Camera.main);

        tagged.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        // An inactive object rules its camera out just as a disabled component does, which leaves
        // no candidate and gives null.
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }
}
