/*
 * Checks which boxes a culling volume keeps, given the camera's frustum, pose and fog. Each test
 * places a camera in the headless host, builds the volume from it and asks about axis-aligned
 * boxes.
 */
namespace Engine.Tests.Rendering;

public sealed class CullingVolumeTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = 540, Height = 960 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(2.8f, 0f, 10f, true)]
    [InlineData(5f, 0f, 10f, false)]
    [InlineData(0f, 6.5f, 10f, false)]
    [InlineData(0f, 5.5f, 10f, true)]
    [InlineData(0f, 0f, 45f, false)]
    [InlineData(0f, 0f, 39.6f, true)]
    public void Volume_KeepsWhatTheCameraSees_AndDropsTheRest(float x, float y, float z, bool visible)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.farClipPlane = 100f;
        RenderSettings.fog = true;
        // Fog ends before the far plane at 100, so it sets the depth limit: the box at 45 is
        // dropped, the one at 39.6 kept.
        RenderSettings.fogEndDistance = 40f;
        // Portrait 540 × 960, 60° tall: at 10 units the view is ±5.77 tall and ±3.25 wide.
        var box = new Bounds(new Vector3(x, y, z), new Vector3(0.5f, 0.5f, 0.5f));
        Assert.Equal(visible, new CullingVolume(cam).Visible(box));
    }

    [Fact]
    public void Volume_FollowsTheCameraPose()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        // A yaw of 90° turns forward from +Z to +X; the volume is built after the turn.
        cam.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var volume = new CullingVolume(cam);
        Assert.True(volume.Visible(new Bounds(new Vector3(10f, 0f, 0f), Vector3.One)));
        Assert.False(volume.Visible(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
    }
}
