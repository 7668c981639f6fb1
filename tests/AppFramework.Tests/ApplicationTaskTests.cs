/*
 * Steps a headless application frame by frame and checks which callbacks run, in what order, and
 * which states the controller reports. Each test creates an AppScene, adds components and scripts
 * scene.Data, then calls Start and steps the host. The fakes write to the static CallLog, which
 * AppScene clears on creation and on disposal, so a test must read it while its scene is alive.
 * The iterators at the end are the routines that tests plug into the game data or the controller.
 */
using AppFramework.Tests.Fakes;
using BriskoGames.Ludexa;
using static BriskoGames.Ludexa.ApplicationController;

namespace AppFramework.Tests;

public class ApplicationTaskTests
{
    [Fact]
    public void Runs_lobby_then_game_then_result_then_lobby_and_publishes_states()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        // Three frames instead of the default one hold the result phase over several steps,
        // because the state is sampled only after a step.
        scene.Data.result = _ => Frames(3);
        var app = scene.Start();
        // Start has already logged the Init calls; clearing here makes the order and the counts
        // begin with the first step.
        CallLog.Entries.Clear();
        var states = new List<(ApplicationState, GameState)>();

        for (var i = 0; i < 12; i++)
        {
            scene.Host.Step();
            var s = (app.CurrentApplicationState, app.CurrentGameState);
            // Stores changes only, so a state held for several frames appears once, and one that
            // comes and goes within a single step is not seen.
            if (states.Count == 0 || states[^1] != s) states.Add(s);
        }

        Assert.Equal(
            ["data.OnEnterLobby", "RecordingComponent.OnEnterLobby", "data.OnGameValueReset", "data.OnEnterGame", "data.GamePlay",
             "data.OnLeaveGame", "data.OnGameSuccess", "data.GameResult", "data.OnGameEnd",
             "data.OnEnterLobby", "RecordingComponent.OnEnterLobby"],
            CallLog.Events());
        // The state returns to Playing after Result, while the application is still Gaming, before
        // the lobby comes back.
        Assert.Equal(
            [(ApplicationState.Lobby, GameState.OutsideGamePlay), (ApplicationState.Gaming, GameState.Playing),
             (ApplicationState.Gaming, GameState.Result), (ApplicationState.Gaming, GameState.Playing),
             (ApplicationState.Lobby, GameState.OutsideGamePlay)],
            states);
        Assert.False(app.isInGame);
        // Game-play runners only run during a game; the application runner runs every frame.
        Assert.Equal(12, CallLog.CountOf("RecordingComponent.OnApplicationUpdate"));
        Assert.InRange(CallLog.CountOf("RecordingComponent.OnGamePlayUpdate"), 4, 8);
        // Nothing pauses this game, so both game-play callbacks must run equally often.
        Assert.Equal(CallLog.CountOf("RecordingComponent.OnGamePlayUpdate"), CallLog.CountOf("RecordingComponent.OnUnPauseGamePlayUpdate"));
    }

    [Fact]
    public void Without_StartGame_the_task_stays_in_the_lobby()
    {
        using var scene = new AppScene();
        scene.Component<InitOnlyComponent>();
        // With zero games allowed, the fake's OnEnterLobby returns before it calls StartGame.
        scene.Data.gamesToStart = 0;
        var app = scene.Start();

        scene.Host.Step(20);

        Assert.Equal(ApplicationState.Lobby, app.CurrentApplicationState);
        // OnGameValueReset opens every game, so its absence proves that none began; the lobby
        // state alone could also follow a finished game.
        Assert.DoesNotContain("data.OnGameValueReset", CallLog.Entries);
        Assert.Empty(scene.Log.Errors);
    }

    [Fact]
    public void StartGame_during_a_game_does_not_start_the_next_one()
    {
        using var scene = new AppScene();
        scene.Data.play = data => Play(data, frames: 3);
        var app = scene.Start();
        // Waits for play to begin so that the extra StartGame lands inside a running game.
        scene.Host.StepUntil(() => scene.Game.isGaming);

        app.StartGame();
        scene.Host.StepUntil(() => CallLog.Entries.Contains("data.OnGameEnd"), 50);
        // Gives a wrongly remembered start time to show. The fake starts only one game itself, so
        // a second reset could come only from the extra call.
        scene.Host.Step(20);

        Assert.Equal(1, CallLog.CountOf("data.OnGameValueReset"));
        Assert.False(app.isInGame);
        Assert.Equal(ApplicationState.Lobby, app.CurrentApplicationState);
    }

    [Fact]
    public void Quit_during_OnEnterGame_ends_the_game_without_playing_or_result()
    {
        using var scene = new AppScene();
        scene.Data.enterGame = data => QuitThenWait(data);
        var app = scene.Start();

        scene.Host.Step(10);

        // Leaving and ending still run after a quit, but GamePlay, OnGameSuccess and GameResult
        // are absent. The log was not cleared, so it opens with Init.
        Assert.Equal(
            ["data.Init", "data.OnEnterLobby", "data.OnGameValueReset", "data.OnEnterGame", "data.OnLeaveGame", "data.OnGameEnd", "data.OnEnterLobby"],
            CallLog.Events());
        Assert.False(scene.Game.isQuiting);
        Assert.False(scene.Game.isGaming);
        Assert.Equal(ApplicationState.Lobby, app.CurrentApplicationState);
    }

    [Fact]
    public void A_lifecycle_failing_every_frame_logs_once_per_frame_and_others_still_run()
    {
        using var scene = new AppScene();
        scene.Component<ThrowingComponent>();
        scene.Component<RecordingComponent>();
        scene.Data.gamesToStart = 0;
        scene.Start();

        scene.Host.Step(4);

        // The message names the pair type, not the failing component. Using typeof gives the
        // generic name exactly as the runtime formats it.
        var expected = "Exception in " + typeof(KeyValuePair<Type, IApplicationLifeCycle>) + " , msg:boom";
        // Four errors for four steps show that the failing component is neither dropped after its
        // first exception nor reported twice in a frame.
        Assert.Equal(Enumerable.Repeat(expected, 4), scene.Log.Errors.Select(e => e.Message));
        Assert.Equal(4, CallLog.CountOf("RecordingComponent.OnApplicationUpdate"));
    }

    [Fact]
    public void Registered_executers_run_once_per_frame_before_the_update_runner()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Data.gamesToStart = 0;
        var app = scene.Start();
        var executer = new ResumableRoutine(Ticks("executer"));

        app.RegistApplicationExecuter(executer);
        // The second registration must have no effect: the log below holds one "executer" for each
        // of the first two frames.
        app.RegistApplicationExecuter(executer);
        scene.Host.Step(2);
        app.UnRegistApplicationExecuter(executer);
        scene.Host.Step();

        // Reads Entries because Events would filter out the updates. After the two start-up
        // entries, frame one also enters the lobby, frame two has executer and update, and frame
        // three, after unregistering, has the update alone.
        Assert.Equal(
            ["executer", "RecordingComponent.OnApplicationUpdate", "data.OnEnterLobby", "RecordingComponent.OnEnterLobby",
             "executer", "RecordingComponent.OnApplicationUpdate", "RecordingComponent.OnApplicationUpdate"],
            CallLog.Entries.Skip(2));
    }

    [Fact]
    public void GUI_events_are_forwarded_to_the_game_play_data()
    {
        using var scene = new AppScene();
        scene.Start();
        EngineLoop.BroadcastGui();
        Assert.Equal(1, CallLog.CountOf("data.OnGUI"));
    }

    [Fact]
    public void CreateInstance_injects_only_once_start_up_has_completed()
    {
        using var scene = new AppScene();
        PlainService? early = null;
        // Runs inside the data's Init, while start-up is still under way, so even a request for
        // injection leaves the controller field null.
        scene.Data.onInit = data => early = data.applicationController.CreateInstance<PlainService>(true);
        var app = scene.Start();

        Assert.Null(early!.controller);
        Assert.Same(scene.Game, app.CreateInstance<PlainService>(true).controller);
        Assert.Null(app.CreateInstance<PlainService>(false).controller);
    }

    private static IEnumerator Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// Reports success only once the nested wait has finished, so the game stays in play for the
    /// given frames.
    /// </summary>
    private static IEnumerator Play(FakeGamePlayData data, int frames)
    {
        yield return Frames(frames);
        data.gamePlayController.SuccessGamePlay();
    }

    /// <summary>
    /// The quit happens on the first resume; the yield leaves the routine unfinished at that
    /// moment.
    /// </summary>
    private static IEnumerator QuitThenWait(FakeGamePlayData data)
    {
        data.gamePlayController.QuitGamePlay();
        yield return null;
    }

    /// <summary>
    /// Never ends by itself, so each log entry stands for one resume and only unregistering stops
    /// it.
    /// </summary>
    private static IEnumerator Ticks(string entry)
    {
        while (true)
        {
            CallLog.Add(entry);
            yield return null;
        }
    }
}
