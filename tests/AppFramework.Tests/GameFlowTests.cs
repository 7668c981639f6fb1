/*
 * Plays whole games against a fake scene and checks callback order, the pause and continue flags,
 * and how often updates run. Each test sets up scene.Data before scene.Start, advances the host
 * until a logged entry or a flag marks the wanted moment, then compares CallLog, the controller's
 * flags or the error log. The iterators at the end of the class serve as play and result routines:
 * they report an outcome through gamePlayController, tick a counter, throw, or just end.
 */
using AppFramework.Tests.Fakes;
using BriskoGames.Ludexa;
using static BriskoGames.Ludexa.ApplicationController;

namespace AppFramework.Tests;

public class GameFlowTests
{
    /// <summary>
    /// Rows hold whether a continue is available, whether the player accepts it, and the events
    /// expected from FailTwice. Only the first row reaches play.after-fail: accepting lets the
    /// routine run on to its second failure, which goes straight to OnLeaveGame because the single
    /// continue is spent. Declining, or having no offer, ends the game at the first failure.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Failures => new()
    {
        {
            true, true,
            ["data.GamePlay", "data.OnGameFaild", "data.OnContinueFlow", "data.OnContinue", "play.after-fail",
             "data.OnGameFaild", "data.OnLeaveGame", "data.OnGameLose", "data.GameResult", "data.OnGameEnd"]
        },
        {
            true, false,
            ["data.GamePlay", "data.OnGameFaild", "data.OnContinueFlow", "data.OnLeaveGame", "data.OnGameLose", "data.GameResult", "data.OnGameEnd"]
        },
        {
            false, false,
            ["data.GamePlay", "data.OnGameFaild", "data.OnLeaveGame", "data.OnGameLose", "data.GameResult", "data.OnGameEnd"]
        },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failure_offers_a_single_continue_when_available(bool available, bool accept, string[] expected)
    {
        using var scene = new AppScene();
        scene.Data.continueAvailable = available;
        scene.Data.acceptContinue = accept;
        scene.Data.play = FailTwice;
        var app = scene.Start();
        var offerStates = new List<GameState>();

        // Stepped by hand instead of with StepUntil, so the state can be sampled after every step.
        // The limit of 30 keeps a game that never ends from hanging the test.
        for (var i = 0; i < 30 && !CallLog.Entries.Contains("data.OnGameEnd"); i++)
        {
            scene.Host.Step();
            if (scene.Game.isContinueing) offerStates.Add(app.CurrentGameState);
        }

        var events = CallLog.Events();
        // Entries logged before play begins, such as start-up and lobby callbacks, are dropped so
        // that the rows describe the game alone.
        Assert.Equal(expected, events.SkipWhile(e => e != "data.GamePlay").ToArray());
        Assert.Equal(accept, scene.Game.alreadyContinue);
        // Pause is published first while the offer runs.
        Assert.All(offerStates, s => Assert.Equal(GameState.Pause, s));
        // One sample per offer frame: the offer must last exactly continueFrames steps, and
        // without an offer isContinueing must never be seen set.
        Assert.Equal(available ? scene.Data.continueFrames : 0, offerStates.Count);
        Assert.False(scene.Game.isPause);
    }

    /// <summary>
    /// FailThenWin fails once, waits out the offer and then wins. The success path must run in
    /// full, with no trace of the earlier failure left in isFailed.
    /// </summary>
    [Fact]
    public void A_game_won_after_an_accepted_continue_ends_as_a_success()
    {
        using var scene = new AppScene();
        scene.Data.continueAvailable = true;
        scene.Data.acceptContinue = true;
        scene.Data.play = FailThenWin;
        scene.Start();

        scene.Host.StepUntil(() => CallLog.Entries.Contains("data.OnGameEnd"), 40);

        // The list is cut at the next OnEnterLobby, so a return to the lobby logged in the same
        // step as OnGameEnd does not matter.
        Assert.Equal(
            ["data.GamePlay", "data.OnGameFaild", "data.OnContinueFlow", "data.OnContinue", "data.OnLeaveGame", "data.OnGameSuccess", "data.GameResult", "data.OnGameEnd"],
            CallLog.Events().SkipWhile(e => e != "data.GamePlay").TakeWhile(e => e != "data.OnEnterLobby").ToArray());
        Assert.False(scene.Game.isFailed);
        Assert.False(scene.Game.isGaming);
    }

    /// <summary>
    /// FailTwice uses up one continue per game, so two games must give two offers, two acceptances
    /// and two resumed routines. If the used-up mark outlived the first game, the second would end
    /// at its first failure and the counts would stay at 1.
    /// </summary>
    [Fact]
    public void A_second_game_after_a_continue_is_offered_its_own_continue()
    {
        using var scene = new AppScene();
        scene.Data.gamesToStart = 2;
        scene.Data.continueAvailable = true;
        scene.Data.acceptContinue = true;
        scene.Data.play = FailTwice;
        var continuedBeforeSecondGame = true;
        scene.Start();

        scene.Host.StepUntil(() => CallLog.CountOf("data.OnGameEnd") == 1, 40);
        Assert.True(scene.Game.alreadyContinue);
        scene.Host.StepUntil(() => CallLog.CountOf("data.GamePlay") == 2, 10);
        // Read as soon as the second play phase is logged: accepting that game's own offer sets
        // the flag again, and a later read could not show that it had been cleared in between.
        continuedBeforeSecondGame = scene.Game.alreadyContinue;
        scene.Host.StepUntil(() => CallLog.CountOf("data.OnGameEnd") == 2, 40);

        Assert.False(continuedBeforeSecondGame);
        Assert.Equal(2, CallLog.CountOf("data.OnContinueFlow"));
        Assert.Equal(2, CallLog.CountOf("data.OnContinue"));
        Assert.Equal(2, CallLog.CountOf("play.after-fail"));
    }

    [Fact]
    public void Game_play_runner_stops_during_the_continue_offer_but_the_unpause_runner_goes_on()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Data.continueAvailable = true;
        // Five offer frames leave room for the three steps below, so both counts are taken while
        // the offer is still open.
        scene.Data.continueFrames = 5;
        scene.Data.play = FailTwice;
        scene.Start();
        scene.Host.StepUntil(() => scene.Game.isContinueing, 20);
        var played = CallLog.CountOf("RecordingComponent.OnGamePlayUpdate");
        var unpaused = CallLog.CountOf("RecordingComponent.OnUnPauseGamePlayUpdate");

        scene.Host.Step(3);

        Assert.Equal(played, CallLog.CountOf("RecordingComponent.OnGamePlayUpdate"));
        Assert.Equal(unpaused + 3, CallLog.CountOf("RecordingComponent.OnUnPauseGamePlayUpdate"));
    }

    /// <summary>
    /// A pause requested outside the offer belongs to the player: the offer's own pause and resume
    /// must not cancel it. Both orders are tried, before the failure and after the offer has
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_asked_for_before_a_failure_or_after_its_flow_holds_until_resumed(bool pauseFirst)
    {
        using var scene = new AppScene();
        scene.Data.continueAvailable = true;
        scene.Data.continueFrames = 5;
        // A win would need 1000 frames, while the test takes at most 100 steps, so the game can
        // only end through the failure reported below.
        scene.Data.play = data => Play(data, 1000);
        var app = scene.Start();
        scene.Host.StepUntil(() => scene.Game.isGaming, 20);

        // A failure found by a task that runs while paused, as a loss can come while the menu is open.
        if (pauseFirst) scene.Game.EnterPause();
        scene.Game.FailedGamePlay();
        scene.Host.StepUntil(() => !scene.Game.isContinueing, 20);
        if (!pauseFirst) scene.Game.EnterPause();
        // Twenty steps give the result phase ample time to start, so its absence below shows that
        // the pause is holding it back.
        scene.Host.Step(20);

        Assert.True(scene.Game.isPause);
        Assert.Equal(GameState.Pause, app.CurrentGameState);
        Assert.DoesNotContain("data.GameResult", CallLog.Entries);
        scene.Game.ResumePause();
        scene.Host.StepUntil(() => CallLog.Entries.Contains("data.OnGameEnd"), 40);
        Assert.False(scene.Game.isPause);
    }

    /// <summary>
    /// Unlike a pause made before or after the offer, one made while it is open merges with the
    /// offer's own pause. ResumePause is not called here, yet the game has to reach its result and
    /// end unpaused.
    /// </summary>
    [Fact]
    public void A_pause_asked_for_during_the_continue_offer_ends_with_the_offer()
    {
        using var scene = new AppScene();
        scene.Data.continueAvailable = true;
        scene.Data.continueFrames = 5;
        scene.Data.play = FailTwice;
        scene.Start();
        scene.Host.StepUntil(() => scene.Game.isContinueing, 20);

        scene.Game.EnterPause();
        scene.Host.StepUntil(() => CallLog.Entries.Contains("data.OnGameEnd"), 40);

        Assert.Contains("data.GameResult", CallLog.Entries);
        Assert.False(scene.Game.isPause);
    }

    [Fact]
    public void Resuming_during_the_continue_offer_leaves_the_game_continuing_not_paused()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Data.continueAvailable = true;
        scene.Data.continueFrames = 5;
        scene.Data.play = FailTwice;
        var app = scene.Start();
        scene.Host.StepUntil(() => scene.Game.isContinueing, 20);
        var played = CallLog.CountOf("RecordingComponent.OnGamePlayUpdate");

        // Lifts the pause but not the offer: the state moves from Pause to Continuing, and
        // isContinueing stays set.
        scene.Game.ResumePause();
        scene.Host.Step();

        Assert.False(scene.Game.isPause);
        Assert.True(scene.Game.isContinueing);
        Assert.Equal(GameState.Continuing, app.CurrentGameState);
        // Continuing still holds the game-play runner, as the offer's pause did.
        Assert.Equal(played, CallLog.CountOf("RecordingComponent.OnGamePlayUpdate"));
    }

    [Fact]
    public void Pause_during_the_result_holds_the_result_but_not_the_unpause_runner()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        var resultTicks = 0;
        // The routine ticks once per frame for four frames, so resultTicks shows how far the
        // result has advanced.
        scene.Data.result = _ => Count(() => resultTicks++, 4);
        var app = scene.Start();
        Assert.False(scene.Game.isInResult);
        scene.Host.StepUntil(() => scene.Game.isInResult, 20);
        var ticks = resultTicks;
        var unpaused = CallLog.CountOf("RecordingComponent.OnUnPauseGamePlayUpdate");

        scene.Game.EnterPause();
        // Five steps are more than the whole four-tick routine needs, so a result that ignored the
        // pause would show up in the count.
        scene.Host.Step(5);

        Assert.Equal(ticks, resultTicks);
        Assert.Equal(unpaused + 5, CallLog.CountOf("RecordingComponent.OnUnPauseGamePlayUpdate"));
        Assert.Equal(GameState.Pause, app.CurrentGameState);
        Assert.True(scene.Game.isInResult);

        scene.Game.ResumePause();
        scene.Host.StepUntil(() => CallLog.Entries.Contains("data.OnGameEnd"), 20);
        // Exactly 4 means the routine went on from where it was held; a restart after the pause
        // would have counted further.
        Assert.Equal(4, resultTicks);
        Assert.False(scene.Game.isInResult);
    }

    /// <summary>
    /// Empty ends at once without reporting success or failure. The game must stay in its play
    /// phase and log the error on every later frame, while the development break is signalled only
    /// in a debug build.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_play_routine_that_ends_without_an_outcome_logs_every_frame(bool debugBuild, int breaks)
    {
        using var scene = new AppScene();
        scene.Data.play = _ => Empty();
        var signals = 0;
        void OnBreak() => signals++;
        // isDebugBuild and OnDevelopmentBreak are static, so the finally block puts both back even
        // when a step throws; otherwise later tests would inherit them.
        var wasDebug = Debug.isDebugBuild;
        Debug.isDebugBuild = debugBuild;
        GamePlayController.OnDevelopmentBreak += OnBreak;
        try
        {
            scene.Start();
            scene.Host.StepUntil(() => CallLog.Entries.Contains("data.GamePlay"), 10);
            // The step that logs data.GamePlay adds no error itself; each of these five adds one,
            // which gives the count of 5.
            scene.Host.Step(5);
        }
        finally
        {
            GamePlayController.OnDevelopmentBreak -= OnBreak;
            Debug.isDebugBuild = wasDebug;
        }

        Assert.Equal(5, scene.Log.Errors.Count(e => e.Message == GamePlayController.PlayEndedWithoutOutcome));
        Assert.Equal(breaks, signals);
        Assert.True(scene.Game.isGaming);
        Assert.DoesNotContain("data.OnLeaveGame", CallLog.Entries);
    }

    [Fact]
    public void A_play_routine_that_throws_ends_alone_and_the_application_goes_on()
    {
        using var scene = new AppScene();
        scene.Component<RecordingComponent>();
        scene.Data.play = _ => ThrowOnSecondStep();
        var app = scene.Start();
        scene.Host.StepUntil(() => CallLog.Entries.Contains("play.first-step"), 10);
        var updates = CallLog.CountOf("RecordingComponent.OnApplicationUpdate");
        var gameUpdates = CallLog.CountOf("RecordingComponent.OnGamePlayUpdate");

        // The first of the six steps raises the exception and the other five log the missing
        // outcome, so six errors are expected while both update counters keep rising by one per
        // step.
        scene.Host.Step(6);

        // One exception from the routine that raised it, then the play phase's own error every later frame.
        var errors = scene.Log.Errors.ToList();
        Assert.Equal(LogType.Exception, errors[0].Type);
        Assert.Contains("rules broke", errors[0].Message);
        Assert.Equal(Enumerable.Repeat(GamePlayController.PlayEndedWithoutOutcome, 5), errors.Skip(1).Select(e => e.Message));
        Assert.Equal(updates + 6, CallLog.CountOf("RecordingComponent.OnApplicationUpdate"));
        Assert.Equal(gameUpdates + 6, CallLog.CountOf("RecordingComponent.OnGamePlayUpdate"));
        Assert.Equal(ApplicationState.Gaming, app.CurrentApplicationState);
        Assert.True(scene.Game.isGaming);
    }

    /// <summary>
    /// A failing result must not trap the application in the result phase: each game logs its own
    /// exception, still reaches OnGameEnd, and the second game starts as usual.
    /// </summary>
    [Fact]
    public void A_result_routine_that_throws_ends_the_game_and_the_next_one_starts()
    {
        using var scene = new AppScene();
        scene.Data.gamesToStart = 2;
        scene.Data.result = _ => ThrowOnSecondStep();
        var app = scene.Start();

        scene.Host.StepUntil(() => CallLog.CountOf("data.OnGameEnd") == 2, 40);

        Assert.Equal(2, scene.Log.Entries.Count(e => e.Type == LogType.Exception));
        Assert.Equal(2, CallLog.CountOf("data.OnGameValueReset"));
        // The lobby state is read one step after the second OnGameEnd; with gamesToStart at 2, no
        // third game follows.
        scene.Host.Step();
        Assert.Equal(ApplicationState.Lobby, app.CurrentApplicationState);
    }

    private static IEnumerator ThrowOnSecondStep()
    {
        // Logged before the yield so a test can stop just short of the throw, which comes when the
        // routine is advanced a second time.
        CallLog.Add("play.first-step");
        yield return null;
        throw new InvalidOperationException("rules broke");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tasks_added_to_the_update_executers_are_dropped_by_the_next_game(bool unpaused)
    {
        using var scene = new AppScene();
        scene.Data.gamesToStart = 2;
        scene.Data.play = data => Play(data, frames: 3);
        scene.Start();
        scene.Host.StepUntil(() => scene.Game.isGaming, 10);
        var ticks = 0;
        // The task never finishes by itself, so if its ticks stop, the executer must have dropped
        // it.
        var task = new ResumableRoutine(Count(() => ticks++, int.MaxValue));
        Action<IResumable> add = unpaused ? scene.Game.AddToUnpauseUpdateExecuter : scene.Game.AddToUpdateExecuter;
        add(task);
        // Adding the same task again must leave nothing behind either: one surviving entry would
        // still raise ticks in the three steps after the reset.
        add(task);

        scene.Host.StepUntil(() => CallLog.CountOf("data.OnGameValueReset") == 2, 30);
        var atSecondGame = ticks;
        scene.Host.Step(3);

        // Guards against an empty pass, since a task that had never run would also show an
        // unchanged count.
        Assert.True(atSecondGame > 0);
        Assert.Equal(atSecondGame, ticks);
    }

    /// <summary>
    /// The first failure comes on the first advance, and the code after the yield runs only if the
    /// continue is accepted. The endless loop keeps the routine alive after the second failure, so
    /// it never counts as ended without an outcome.
    /// </summary>
    private static IEnumerator FailTwice(FakeGamePlayData data)
    {
        data.gamePlayController.FailedGamePlay();
        yield return null;
        CallLog.Add("play.after-fail");
        data.gamePlayController.FailedGamePlay();
        while (true) yield return null;
    }

    /// <summary>
    /// Waits for isContinueing to clear before winning, so success is reported in resumed play and
    /// not during the offer.
    /// </summary>
    private static IEnumerator FailThenWin(FakeGamePlayData data)
    {
        data.gamePlayController.FailedGamePlay();
        yield return null;
        while (data.gamePlayController.isContinueing) yield return null;
        data.gamePlayController.SuccessGamePlay();
    }

    /// <summary>
    /// Wins after the given number of yields: with 3, success is reported on the fourth advance,
    /// and with 0 on the first.
    /// </summary>
    private static IEnumerator Play(FakeGamePlayData data, int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
        data.gamePlayController.SuccessGamePlay();
    }

    /// <summary>
    /// Ticks before each yield, so n ticks take n advances and the routine ends on the next one:
    /// with n = 4, it ends on the fifth.
    /// </summary>
    private static IEnumerator Count(Action tick, int n)
    {
        for (var i = 0; i < n; i++)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// The yield break makes this an iterator with no steps, which is over on its first advance.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }
}
