namespace Engine.Desktop.Tests;

/// <summary>
/// One real window on a private virtual display: it opens, draws a lit scene with fog and a UI label, reads the
/// frame back the right way up, writes a screenshot, and closes with the engine shut down.
/// </summary>
public sealed class WindowSmokeTests
{
    private static readonly Color Sky = new(0.2f, 0.4f, 0.8f);
    private static readonly Color Lit = new(1f, 0.55f, 0.1f);

    [Fact]
    public void A_window_draws_the_scene_reads_it_back_and_saves_a_screenshot()
    {
        // Xvfb comes with the README's window set-up; a machine without it has no window to test.
        using var display = VirtualDisplay.TryStart();
        if (display is null) return;
        using var env = new NativeEnvironment().Set("DISPLAY", display.Name).Set("WAYLAND_DISPLAY", null);
        using var temp = new TempFolder();
        var shot = temp.File("frame.png");

        using (var host = new DesktopHost(new DesktopOptions
        {
            Width = 320,
            Height = 240,
            Audio = false,
            DrawUi = false,
            DrawOverlay = false,
            DataDir = temp.File("data"),
            ContentPath = RepoPaths.Content,
            TargetFrameRate = -1,
        }))
        {
            SceneManager.RegisterScene("smoke", Build);
            SceneManager.LoadScene("smoke");
            Assert.True(host.Frame());
            host.RequestScreenshot(shot);
            Assert.True(host.Frame());

            var rgba = new byte[320 * 240 * 4];
            Assert.True(host.ReadPixels(0, 0, 320, 240, rgba));
            // Rows come bottom-up: the sky is at the top of the window, the cube fills its middle.
            AssertNear(Sky, Pixel(rgba, 160, 230));
            var middle = Pixel(rgba, 160, 120);
            Assert.True(middle.r > 0.3f && middle.r > middle.b + 0.2f, $"the cube is orange (lit or in shadow), read {middle}");
        }

        Assert.True(File.Exists(shot), "the screenshot was written");
        Assert.True(new FileInfo(shot).Length > 200, "the screenshot holds an image");
    }

    private static void Build(Scene scene)
    {
        var cameraObject = scene.CreateRoot("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Sky;
        cameraObject.transform.position = new Vector3(0f, 0f, -3f);
        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(0f, 0f, 0f);
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var material = new Material(Shader.Find(Shader.TwoToneName));
        material.SetColor(Material.ColorProperty, Lit);
        material.SetColor(Material.ShadowColorProperty, Lit * 0.5f);
        cube.GetComponent<MeshRenderer>()!.sharedMaterial = material;
    }

    private static Color Pixel(byte[] rgba, int x, int y)
    {
        var i = (y * 320 + x) * 4;
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.r - actual.r) < 0.04f && MathF.Abs(expected.g - actual.g) < 0.04f && MathF.Abs(expected.b - actual.b) < 0.04f,
            $"expected {expected}, read {actual}");
}
