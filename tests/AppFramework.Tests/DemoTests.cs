/*
 * Plays the two-level DemoRules game from a registered scene to its final lobby, then checks the
 * results, the level and the progress that the injected DemoHud last received.
 */
using AppFramework.Tests.Fakes;
using BriskoGames.Ludexa;

namespace AppFramework.Tests;

public class DemoTests
{
    [Fact]
    public void Two_levels_are_won_then_lost_through_the_application_controller_alone()
    {
        using var scene = new AppScene();
        var rules = ScriptableObject.CreateInstance<DemoRules>();
        DemoHud? hud = null;
        ApplicationController? app = null;
        SceneManager.RegisterScene("Demo", _ =>
        {
            hud = new GameObject("Hud").AddComponent<DemoHud>();
            var root = new GameObject("Application");
            // Inactive while being built, so the controller does not wake before gamePlayData is
            // set.
            root.SetActive(false);
            app = root.AddComponent<ApplicationController>();
            app.gamePlayData = rules;
            root.SetActive(true);
        });

        SceneManager.LoadScene("Demo");
        scene.Host.StepUntil(() => rules.results.Count == 2 && app!.CurrentApplicationState == ApplicationController.ApplicationState.Lobby, 600);
        // Extra frames would reveal a third game starting after the second result.
        scene.Host.Step(30);

        Assert.True(app!.IsInit);
        Assert.Equal([(0, true), (1, false)], rules.results);
        Assert.Equal(1, rules.level);
        Assert.Equal(ApplicationController.ApplicationState.Lobby, app.CurrentApplicationState);
        Assert.False(app.isInGame);
        Assert.True(hud!.gameFrames > 0);
        // Level 1 fails at 0.5 before calling Show, so the last value shown lies one step below
        // that.
        Assert.InRange(hud.progress, 0.4f, 0.5f);
        Assert.Empty(scene.Log.Errors);
    }
}
