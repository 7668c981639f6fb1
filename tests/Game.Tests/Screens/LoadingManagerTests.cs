/*
 * Runs the splash screen and its LoadingManager on a headless host, checking the progress display,
 * the finished state and the ending. The constructor registers the real splash scene and a
 * substitute game scene whose builder only sets gameBuilt, which tells a test that the game scene
 * was activated. Tests load a splash, step the host so frames pass, then read the screen through
 * LoadingManager.Instance. The ending needs both a LoadingEnding call and an existing
 * ApplicationController, which StartApplication supplies.
 */
using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Screens;

public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessHost host = ScreenHost.Create();
    private bool gameBuilt;

    public LoadingManagerTests()
    {
        SceneManager.RegisterScene(SplashScene.Name, SplashScene.Build);
        SceneManager.RegisterScene(LoadingManager.GameSceneName, _ => gameBuilt = true);
    }

    public void Dispose() => host.Dispose();

    private static void StartApplication()
    {
        // Stands in for the game's application controller: the ending waits only for it to exist.
        var app = new GameObject("ApplicationController");
        app.SetActive(false);
        ApplicationController.Instance = app.AddComponent<ApplicationController>();
    }

    private static Text Percent(LoadingManager m) => m.percentText!;

    /// <summary>
    /// Two frames in, async_GameScene is still null, so the bar and label show the starting value
    /// 0.1, not the progress of a real load.
    /// </summary>
    [Fact]
    public void BeforeTheLoad_BarShowsOneTenth_AndTheLabelTenPercent()
    {
        SceneManager.LoadScene(SplashScene.Name);
        host.Step(2);

        var loading = LoadingManager.Instance!;
        Assert.Null(loading.async_GameScene);
        Assert.Equal(0.1f, loading.Progress, 4);
        Assert.Equal(0.1f, loading.progressSlider!.value, 4);
        Assert.Equal("10%", Percent(loading).text);
        Assert.StartsWith("Ver." + Application.version + "-", loading.versionText!.text);
    }

    [Fact]
    public void ALoadHeldAtNineTenths_CountsAsFinished()
    {
        SceneManager.LoadScene(SplashScene.Name);
        host.Step();
        var loading = LoadingManager.Instance!;
        // With activation disallowed, the load stops at progress 0.9 and the scene is never built.
        // Handing it to the manager makes that its watched load, and 0.9 must read as 1 and
        // "100%".
        var held = SceneManager.LoadSceneAsync(LoadingManager.GameSceneName, LoadSceneMode.Additive);
        held.allowSceneActivation = false;
        loading.async_GameScene = held;

        host.Step(6);

        Assert.Equal(0.9f, held.progress, 4);
        Assert.True(loading.IsLoadFinish);
        Assert.Equal(1f, loading.Progress, 4);
        Assert.Equal("100%", Percent(loading).text);
        Assert.False(gameBuilt);
    }

    [Fact]
    public void TheSplash_LoadsTheGame_ThenEndsAndUnloadsItself()
    {
        SceneManager.LoadScene(SplashScene.Name);
        host.StepUntil(() => gameBuilt, 600);
        var loading = LoadingManager.Instance!;
        var canvas = loading.canvasObject!;
        Assert.True(canvas.activeSelf);

        // The ending is requested while no ApplicationController exists, so the canvas must still
        // be active a second later. Only after StartApplication may the splash scene unload.
        loading.LoadingEnding();
        host.StepSeconds(1f);
        Assert.True(canvas.activeSelf);

        StartApplication();
        host.StepSeconds(1f);

        Assert.Null(SceneManager.GetSceneByName(SplashScene.Name));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void WithoutBarOrLabel_TheScreenStillLoadsAndEnds()
    {
        SceneManager.RegisterScene("BareSplash", _ =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            var go = new GameObject("LoadingManager");
            // Kept inactive until canvasObject is assigned, so the component first becomes active
            // with its canvas in place; slider and texts stay unset.
            go.SetActive(false);
            var m = go.AddComponent<LoadingManager>();
            m.canvasObject = canvas;
            go.SetActive(true);
        });
        SceneManager.RegisterScene(LoadingManager.SplashSceneName, _ => { });
        SceneManager.LoadScene("BareSplash");

        host.StepUntil(() => gameBuilt, 600);
        // Here the controller exists before LoadingEnding is called, the reverse of the order in
        // the full splash test.
        StartApplication();
        LoadingManager.Instance!.LoadingEnding();
        host.StepSeconds(1f);

        Assert.False(LoadingManager.Instance!.canvasObject!.activeSelf);
        Assert.Empty(host.Log.Errors);
    }
}
