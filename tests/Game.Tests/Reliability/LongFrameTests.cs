/*
 * Drives the game with frame times of a quarter second up to a full second and checks that nothing
 * is skipped or lost. One test runs the whole program, one steps a hand-built stage with known
 * contents, and one follows the scene change from splash to game.
 */
using BriskoGames.Ludexa;

namespace Game.Tests.Reliability;

/// <summary>
/// Every frame long (a slow software renderer, a machine under load): the level still meets its goal, from the very
/// first level on, where the stage is built while the splash scene is still the active one.
/// </summary>
public sealed class LongFrameTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("0.25")]
    [InlineData("0.33")]
    [InlineData("1")]
    public void Runs_with_long_frames_finish_their_levels(string dt)
    {
        var code = run.Run("--autoplay", "--levels", "3", "--fixed-dt", dt, "--frames", "2000");

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        var report = run.Report;
        Assert.Equal(3, report["levels_played"]!.GetValue<int>());
        // Staying under the frame cap shows that the run ended because its levels were done, not
        // because the frames ran out.
        Assert.True(report["frames"]!.GetValue<int>() < 2000);
        Assert.Equal(0, report["errors_logged"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.33f)]
    [InlineData(1f)]
    public void Every_frame_long_the_tool_still_meets_each_hair_the_obstacle_and_the_goal(float dt)
    {
        // At speed 7 a frame of 1 second is worth 7 units of travel and one of 0.25 seconds 1.75,
        // so a check made only at each frame's end position could step over a hair or the
        // obstacle.
        var stage = Rules.GameWorld.Stage(20f, Rules.GameWorld.Row(4f, 8), (12f, 0f));
        using var world = new Rules.GameWorld([stage], moveSpeed: 7f);
        world.StepUntilPlaying();

        // The cap of 200 frames turns a stuck tool into a failure that reports its position
        // instead of an endless loop.
        for (var i = 0; i < 200 && !world.InResult; i++) world.Host.StepDelta(dt);

        Assert.True(world.InResult, $"no result; the tool is at z {world.Refs.player.trans.position.Z}");
        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won);
        Assert.Equal(8, result.hairs);
        // Exactly one heart is gone: the obstacle was met, and it was counted once.
        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
    }

    [Fact]
    public void The_stage_of_the_first_level_lives_in_the_game_scene_and_outlasts_the_splash()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = run.DataDir, ContentPath = run.ContentDir, FixedDelta = 0.25f });
        Buzzcut.SceneCatalog.RegisterAll(GameContent.Load());
        SceneManager.LoadScene(Buzzcut.SceneCatalog.DefaultScene);
        // The controllers come into being over several frames, so each link of the chain may still
        // be null while stepping.
        host.StepUntil(() => ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()?.CurrentStageController != null, 400);
        var rules = ApplicationController.Instance!.GetGamePlayController().GetGamePlayData<MainGamePlayData>()!;
        var stage = rules.CurrentStageController!;

        host.StepUntil(() => SceneManager.GetSceneByName("Splash") is null, 400);
        host.Step(2);

        // A destroyed engine object can still be referenced from C#, so a null check would not
        // show that the stage is gone.
        Assert.True(Object.IsAlive(stage), "the splash took the stage with it");
        Assert.Equal("Game", stage.gameObject.scene.name);
    }
}
