using Brisko.Kit;
using BriskoGames.Ludexa;

namespace MyGame;

/// <summary>
/// The play scene, in the order things must exist: the application controller (inactive until the end), the
/// world, the lifecycles, the pages; activating the controller starts the framework.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>The game's name: the start page's title and the window's caption.</summary>
    public const string Title = "GAME_TITLE";

    public static void Build(Scene scene)
    {
        var appObject = scene.CreateRoot("ApplicationController");
        appObject.SetActive(false);
        var app = appObject.AddComponent<ApplicationController>();
        var rules = ScriptableObject.CreateInstance<GameRules>();
        app.gamePlayData = rules;

        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var cam = SceneShapes.Empty("Main Camera", null, new Vector3(0f, 1.5f, -8f), new Vector3(8f, 0f, 0f));
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().backgroundColor = UiKit.Hex("#2E3A6B");

        // The target: a cube that spins while a game runs (a lifecycle the framework calls every frame of play).
        var world = new GameObject("World");
        var look = SceneShapes.TwoTone("Target", "#FFC83D", "#C7921A");
        var target = SceneShapes.Part(PrimitiveType.Cube, "Target", world.transform, Vector3.Zero, new Vector3(1.2f), look);
        target.AddComponent<Spinner>();
        rules.target = target.transform;

        Pages.Build(scene, rules);
        appObject.SetActive(true);
    }
}
