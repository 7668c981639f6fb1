/*
 * Boots the engine through a headless host and checks what the static engine classes then report.
 * Options given to the host must show up in Application and Screen, and a second host must not see
 * anything a first one changed. Since this state is reached through statics, the first host has to
 * be disposed before the next is created. The last test drives the host through IEngineHost, as a
 * main loop would.
 */
namespace Engine.Tests.Hosting;

public sealed class EngineRuntimeTests
{
    [Fact]
    public void A_boot_hands_over_the_games_identity_and_settings()
    {
        using var content = new TempFolder("engine-content");
        using var host = new HeadlessHost(new HeadlessOptions
        {
            ProductName = "Pocket Golf",
            Identifier = "com.example.golf",
            Version = "2.1.0",
            ContentPath = content,
            Width = 300,
            Height = 600,
            SafeArea = new Rect(0f, 0.1f, 1f, 0.8f),
            Online = false,
        });
        Assert.Equal(("Pocket Golf", "com.example.golf", "2.1.0"), (Application.productName, Application.identifier, Application.version));
        Assert.Equal(Path.GetFullPath(content), Application.contentPath);
        Assert.Equal(Path.GetFullPath(host.DataDir), Application.persistentDataPath);
        Assert.True(Directory.Exists(host.DataDir));
        Assert.Equal((300, 600), (Screen.width, Screen.height));
        // The option is given as fractions of the screen, the result in pixels: 0.1 × 600 = 60 for
        // y and 0.8 × 600 = 480 for the height.
        Assert.Equal(new Rect(0f, 60f, 300f, 480f), Screen.safeArea);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        // A headless run uses a virtual clock, so time moves with the steps and not with the wall
        // clock.
        Assert.True(Clock.IsVirtual);
    }

    [Fact]
    public void A_fresh_runtime_starts_from_the_defaults_whatever_the_last_run_left()
    {
        // Kept outside the using block, so the folder and the runtime can still be checked once
        // the first host is gone.
        string firstData;
        EngineRuntime firstRuntime;
        // Changes one setting after another away from its default. A new piece of engine-wide
        // state needs a line here and a matching assertion below, or a leak of it would go
        // unnoticed.
        using (var first = new HeadlessHost(new HeadlessOptions { ProductName = "Left Over", Identifier = "com.example.left", Online = false, SafeArea = new Rect(0f, 0f, 0.5f, 0.5f) }))
        {
            firstData = first.DataDir;
            firstRuntime = EngineRuntime.Current;
            Screen.dpi = 480f;
            Application.platform = RuntimePlatform.Android;
            Application.targetFrameRate = 30;
            Time.timeScale = 0.25f;
            Time.fixedDeltaTime = 0.05f;
            PlayerPrefs.SetInt("Level", 7);
            _ = new GameObject("Leftover");
            new GameObject("Leftover UI").AddComponent<Canvas>();
            new GameObject("Leftover camera").AddComponent<Camera>();
            PlatformOverlay.Interactive = true;
            PlatformOverlay.ShowToast("left over");
            RenderSettings.fog = true;
            RenderSettings.ambientIntensity = 3f;
            LayerMask.SetLayerName(0, "Renamed");
            LayerMask.SetLayerName(8, "Hair");
            Engine.Physics.gravity = Vector3.Zero;
            Engine.Physics.IgnoreLayerCollision(8, 9);
            AudioListener.volume = 0.3f;
            AudioListener.pause = true;
            Resources.Register("leftover", () => new GameObject("Loaded"));
            // The pointer is pressed and never released, and the steps let the engine process the
            // press, so a held button is left behind as well as a press count.
            first.PointerDown(new Vector2(10f, 20f));
            first.Step(5);
            // Queued after the last step, so the event is still waiting when the host is disposed.
            Input.QueueKey(KeyCode.Space, true);
            Application.Quit();
        }
        // Disposing the host deletes its data folder, and the saved preference must not survive in
        // memory either, as checked further down.
        Assert.False(Directory.Exists(firstData));

        using var host = new HeadlessHost();
        Assert.NotSame(firstRuntime, EngineRuntime.Current);
        Assert.Equal(160f, Screen.dpi);
        Assert.Equal(("", ""), (Application.productName, Application.identifier));
        Assert.Equal(Application.DefaultPlatform, Application.platform);
        Assert.Equal(Application.DefaultContentPath, Application.contentPath);
        Assert.Equal(-1, Application.targetFrameRate);
        Assert.False(Application.QuitRequested);
        Assert.True(Application.isPlaying);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
        Assert.Equal((0, 0f, 1f, 0.02f), (Time.frameCount, Time.time, Time.timeScale, Time.fixedDeltaTime));
        // Without options the safe area covers the whole default screen of 540 by 960, not the
        // half left by the first run.
        Assert.Equal(new Rect(0f, 0f, 540f, 960f), Screen.safeArea);
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal((0, 0, 0), (Input.queuedEventCount, Input.pointerPressCount, Input.keyPressCount));
        Assert.False(Input.IsKeyQueuedDown(KeyCode.Space));
        Assert.Equal(0, PlayerPrefs.GetInt("Level", 0));
        // Passing true includes inactive objects, so a leftover that was merely switched off would
        // be found too.
        Assert.Empty(Object.FindObjectsOfType<Transform>(true));
        Assert.Empty(Canvas.allCanvases);
        Assert.Empty(RenderWorld.Cameras);
        Assert.Equal((false, null), (PlatformOverlay.Interactive, PlatformOverlay.CurrentToast));
        Assert.Equal((false, 1f), (RenderSettings.fog, RenderSettings.ambientIntensity));
        // Layer 0 has its built-in name back, and looking up a name that no layer carries gives
        // -1.
        Assert.Equal(("Default", -1), (LayerMask.LayerToName(0), LayerMask.NameToLayer("Hair")));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Engine.Physics.gravity);
        Assert.False(Engine.Physics.GetIgnoreLayerCollision(8, 9));
        Assert.Equal((1f, false), (AudioListener.volume, AudioListener.pause));
        // The registered factory is gone with the old runtime, so the load yields null instead of
        // calling it.
        Assert.Null(Resources.Load<GameObject>("leftover"));
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_headless_host_says_once_that_it_takes_no_screenshots()
    {
        using var host = new HeadlessHost();
        IEngineHost engineHost = host;
        engineHost.RequestScreenshot("a.png");
        engineHost.RequestScreenshot("b.png");
        Assert.True(engineHost.Frame());
        // The first request is answered with a warning that names its file; the second, for
        // another file, leaves no entry in the log.
        Assert.Single(host.Log.Entries, e => e.Type == LogType.Warning && e.Message.Contains("a.png", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("b.png", StringComparison.Ordinal));
        Application.Quit();
        // Frame returns whether the loop should go on, so it turns false after Quit.
        Assert.False(engineHost.Frame());
    }
}
