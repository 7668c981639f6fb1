/*
 * Plays whole levels in a headless GameWorld and checks the rules around them: damage and defeat,
 * stars, steering, scoring, saved progress, the wait on the result, ads and the choice of stage
 * and theme. Most tests build a small stage, step until it plays, act through the pointer or the
 * rules object, and then read the rules, LevelResultLog or PlayerPrefs. Tests that need time to
 * act use long, slow stages, so that neither hairs nor the goal come into reach. Tests about the
 * outcome use short ones and step until the result.
 */
using BriskoGames;

namespace Game.Tests.Rules;

public sealed class LevelSessionTests
{
    [Fact]
    public void AnObstacleWithoutItsEffect_StillCostsAHeart()
    {
        var stage = GameWorld.Stage(12f, GameWorld.Row(2f, 1), (5f, 0f));
        using var world = new GameWorld([stage]);
        world.StepUntilPlaying();
        var obstacle = world.Rules.CurrentStageController!.GetComponentInChildren<LoseCollider>()!;
        // With the effect reference gone, the hit must still reach the damage step without an
        // exception, so both the heart count and the log are checked.
        obstacle.triggerPar = null;

        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
        Assert.Equal(0, world.Host.Log.Count(LogType.Exception));
    }

    [Fact]
    public void PlayStarts_OnTheFrameAfterTheReset()
    {
        using var world = new GameWorld([GameWorld.Stage(40f, GameWorld.Row(20f, 4))]);
        world.Host.StepUntil(() => world.Rules.CurrentStageController != null, 600);
        var player = world.Refs.player.trans;

        // The wait ends on the frame in which the stage controller appears, when the tool is still
        // exactly at the start. One more frame must move it.
        Assert.Equal(0f, player.position.Z);
        world.Host.Step();
        Assert.True(player.position.Z > 0f);
    }

    [Fact]
    public void ThirdHit_Defeats_AndAFourthChangesNothing()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4))], moveSpeed: 2f);
        world.StepUntilPlaying();
        var rules = world.Rules;

        // Damage is applied within the call, so no frames are stepped here. Hearts go 3, 2, 1, 0,
        // and the fourth call must leave 0 rather than reach -1.
        rules.GetDamage();
        rules.GetDamage();
        Assert.Equal(1, rules.heart);
        Assert.Equal(MainGamePlayData.GameProgressState.InProgress, rules.gameProgressState);
        rules.GetDamage();
        rules.GetDamage();

        Assert.Equal(0, rules.heart);
        Assert.Equal(MainGamePlayData.GameProgressState.Defeat, rules.gameProgressState);
        // A body that is no longer kinematic is free to fall, so this shows that all the heart
        // tokens have been dropped.
        Assert.All(world.Refs.player.heartSlots, t => Assert.False(t.GetComponent<Rigidbody>()!.isKinematic));
    }

    [Fact]
    public void ThreeObstaclesOnTheTrack_LoseTheLevel_AndTheToolIsThrown()
    {
        using var world = new GameWorld([GameWorld.Stage(40f, GameWorld.Row(2f, 4), (8f, 0f), (16f, 0f), (24f, 0f))]);
        world.StepUntilPlaying();
        world.StepUntilResult();

        var result = Assert.Single(LevelResultLog.Results);
        Assert.False(result.won);
        Assert.Equal(0, result.stars);
        Assert.Equal(0, PlayerPrefs.GetInt(MainGamePlayData.LevelKey, 0));
        // The third obstacle is at z 24, so the tool must come to rest near it, well short of the
        // goal at 40. A lost level leaves the stored level at 0.
        Assert.InRange(world.Refs.player.trans.position.Z, 22f, 26f);
        Assert.False(world.Refs.player.rigid.isKinematic);
        Assert.False(world.Refs.followCam.Active);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Three stars start at a share of 0.95, as 0.9499
    /// gives two. 37 of 60 (0.617) gives two but exactly 0.6 gives one, and 17 of 60 (0.283) gives
    /// one but 16 of 60 (0.267) gives none.
    /// </summary>
    [Theory]
    [InlineData(9500, 10000, 3)]
    [InlineData(9499, 10000, 2)]
    [InlineData(37, 60, 2)]
    [InlineData(36, 60, 1)]
    [InlineData(17, 60, 1)]
    [InlineData(16, 60, 0)]
    [InlineData(0, 10, 0)]
    public void Stars_FollowTheShavedShare(int score, int max, int stars)
    {
        var rules = ScriptableObject.CreateInstance<MainGamePlayData>();
        rules.currentScore = score;
        rules.maximumScore = max;
        Assert.Equal(stars, rules.GetLevelStarCount());
    }

    [Fact]
    public void Dragging_RollsTheTool_ClampedAt40_AndANewPressContinuesFromThere()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 2f);
        world.StepUntilPlaying();
        var host = world.Host;

        // Dragging left rolls in the positive direction. At 5 pixels per degree, 400 pixels would
        // be 80 degrees, so the roll is cut to 40.
        host.Drag(GameWorld.Centre, GameWorld.Centre - new Vector2(400f, 0f), 8);
        Assert.Equal(40f, world.Rules.CurrentOffset, 3);
        Assert.Equal(40f, world.Refs.player.trans.localEulerAngles.Z, 1);

        host.PointerUp();
        host.Step(3);
        Assert.Equal(40f, world.Rules.CurrentOffset, 3);
        // 0.1 degree per pixel of a 1080-pixel-wide screen: 50 pixels of this 540-pixel window roll 10 degrees.
        host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(50f, 0f), 4);
        Assert.Equal(30f, world.Rules.CurrentOffset, 3);
        // The bot steers with the same tuning.
        Assert.Equal(5f, SteeringInput.PixelsPerDegree, 3);

        // The pointer is still down from the last drag. The extra 1950 pixels to the right ask for
        // 390 degrees, and the roll stops at the other limit, -40.
        host.PointerMove(GameWorld.Centre + new Vector2(2000f, 0f));
        host.Step();
        Assert.Equal(-40f, world.Rules.CurrentOffset, 3);
    }

    [Theory]
    [InlineData(360, 640, 0)]
    [InlineData(540, 960, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1280, 720, 0)]
    [InlineData(360, 640, 2)]
    public void ADragFromTheMiddleToAnEdge_ReachesTheFullRoll_AtEveryWindowSizeAndSetting(int width, int height, int setting)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 2f, width: width, height: height);
        // The setting is written after the scene has loaded but before play starts, so the
        // steering must pick it up from PlayerPrefs by the time of the drag.
        PlayerPrefs.SetInt(SteeringSensitivity.Key, setting);
        world.StepUntilPlaying();
        var middle = new Vector2(width * 0.5f, height * 0.5f);

        world.Host.Drag(middle, new Vector2(width - 1f, middle.Y), 8);
        Assert.Equal(-40f, world.Rules.CurrentOffset, 3);
        world.Host.PointerUp();
        world.Host.Step();
        // This drag has to cover the full 80 degrees from -40 to 40. In the 540-pixel window at
        // the normal setting, 539 pixels are worth about 108 degrees, which leaves some to spare.
        world.Host.Drag(new Vector2(width - 1f, middle.Y), new Vector2(0f, middle.Y), 8);
        Assert.Equal(40f, world.Rules.CurrentOffset, 3);
    }

    [Fact]
    public void TheSteeringSetting_ScalesTheDrag_AndIsStored()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 2f);
        world.StepUntilPlaying();
        Assert.Equal("NORMAL", SteeringSensitivity.Name);
        SteeringSensitivity.Cycle();
        Assert.Equal("QUICK", SteeringSensitivity.Name);
        // Reading the file itself, not PlayerPrefs, proves that Cycle has already written the
        // choice to disk.
        var stored = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(world.DataDir, PlayerPrefs.FileName)))!;
        Assert.Equal(2, stored[SteeringSensitivity.Key]);

        world.Host.Drag(GameWorld.Centre, GameWorld.Centre - new Vector2(50f, 0f), 4);
        // The same 50 pixels roll 10 degrees at NORMAL, so QUICK is 1.5 times as fast.
        Assert.Equal(15f, world.Rules.CurrentOffset, 3);
        SteeringSensitivity.Cycle();
        Assert.Equal("GENTLE", SteeringSensitivity.Name);
        // A stored number outside the known settings reads as NORMAL.
        PlayerPrefs.SetInt(SteeringSensitivity.Key, 99);
        Assert.Equal("NORMAL", SteeringSensitivity.Name);
    }

    [Fact]
    public void RollingTheBlade_ShavesHairOffTheTop_AndScoresEachOnce()
    {
        // A row straight ahead and a row 30 degrees to the left: holding the roll at +30 takes only the left row.
        var hairs = GameWorld.Row(6f, 10).Concat(GameWorld.Row(6f, 10, 30f));
        using var world = new GameWorld([GameWorld.Stage(20f, hairs)], moveSpeed: 6f);
        world.StepUntilPlaying();
        // The drag is 30 * 5 = 150 pixels to the left and takes three frames, so the roll is set
        // well before the tool reaches the first hairs at z 6.
        world.Host.Drag(GameWorld.Centre, GameWorld.Centre - new Vector2(30f * SteeringInput.PixelsPerDegree, 0f), 3);
        world.StepUntilResult();

        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won);
        Assert.Equal(20, result.max_hairs);
        Assert.Equal(10, result.hairs);
        Assert.Equal(10, world.Rules.currentScore);
        Assert.Equal(0.1f, world.Refs.player.playerHair.localScale.Y, 4);
        // The stage keeps the hairs in the order they were given, so skipping the first ten leaves
        // the row at 30 degrees.
        var left = world.Rules.CurrentStageController!.hairGroups[0].hairs.Skip(10);
        Assert.All(left, h => Assert.False(h.coll.enabled));
    }

    [Fact]
    public void AWin_StoresAndFlushesTheNextLevel()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        world.StepUntilPlaying();
        world.StepUntilResult();

        Assert.Equal(1, world.Rules.currentStageIndex);
        Assert.Equal(1, PlayerPrefs.GetInt(MainGamePlayData.LevelKey, 0));
        // The file is read from disk because a value held only in memory would also satisfy
        // GetInt.
        var stored = File.ReadAllText(Path.Combine(world.DataDir, PlayerPrefs.FileName));
        Assert.Contains("\"Level\"", stored);
        Assert.Contains("1", stored);
        // The log holds the level that was just played, 0, while the stored level has already
        // moved on to 1.
        Assert.Equal(0, LevelResultLog.Results[0].level);
    }

    [Fact]
    public void HoldingThePointerAtTheResult_WaitsForReleaseThenForATap()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        world.StepUntilPlaying();
        var stage = world.Rules.CurrentStageController!;
        world.Host.PointerDown(GameWorld.Centre);
        world.StepUntilResult();

        // A pointer held since before the result must not dismiss it, however long it stays down.
        // Letting go does not count as a tap either, so the old stage lives on until a fresh press
        // and release.
        world.Host.Step(120);
        Assert.True(world.InResult);
        Assert.True(Object.IsAlive(stage));
        world.Host.PointerUp();
        world.Host.Step(60);
        Assert.True(world.InResult);
        Assert.True(Object.IsAlive(stage));

        world.Host.Tap(GameWorld.Centre);
        world.StepUntilPlaying();
        Assert.False(Object.IsAlive(stage));
    }

    [Fact]
    public void Interstitials_AreShownAtMostOncePerMinute()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        var shown = 0;
        AdFactory.Instance.OnAdRequestToShow += (type, _, _) => shown += type == AdType.Interstitial ? 1 : 0;

        world.StepUntilPlaying();
        world.GoOn();
        // The first result may show an ad at once. The next level lasts only about a second, so
        // its result falls inside the same minute and must not show another.
        Assert.Equal(1, shown);
        world.GoOn();
        Assert.Equal(1, shown);

        // Sitting on the result for a minute lets the next tap show one again.
        world.StepUntilResult();
        world.Host.StepSeconds(61f);
        world.GoOn();
        Assert.Equal(2, shown);
    }

    // A long ad (30 s) separates its request from its end: the minute counts from the end, so 45 s after it no ad
    // comes (75 s after the request), and 61 s after it one does.
    [Fact]
    public void The_interstitial_cooldown_is_a_minute_counted_from_the_end_of_the_last_ad()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        AdNetwork.Settings.InterstitialSeconds = 30f;
        var requests = new List<DateTime>();
        AdFactory.Instance.OnAdRequestToShow += (type, _, _) =>
        {
            if (type == AdType.Interstitial) requests.Add(Clock.UtcNow);
        };

        world.StepUntilPlaying();
        TapOnTheResult(world);
        world.Host.StepUntil(() => AdNetwork.Showing is not null, 600);
        world.Host.StepUntil(() => AdNetwork.Showing is null, 60 * 40);
        var closed = Clock.UtcNow;
        Assert.Single(requests);
        // The stored time must match the moment the ad closed. Had it been taken at the request,
        // the difference would be about 30 seconds.
        Assert.InRange((closed - world.Rules.LastInterstitialAdTime).TotalSeconds, 0, 0.1);
        world.StepUntilPlaying();

        TapOnTheResult(world, after: closed.AddSeconds(45));
        world.StepUntilPlaying();
        Assert.Single(requests);

        TapOnTheResult(world, after: closed.AddSeconds(61));
        world.Host.StepUntil(() => requests.Count == 2, 600);
    }

    /// <summary>Waits on the result until <paramref name="after"/>, then taps now and then until the result goes on.</summary>
    private static void TapOnTheResult(GameWorld world, DateTime? after = null)
    {
        world.StepUntilResult();
        // A pointer still held from play would keep the result waiting, so it is released before
        // any tap.
        world.Host.PointerUp();
        if (after is { } at) world.Host.StepUntil(() => Clock.UtcNow >= at, 60 * 90);
        // The loop also stops once an ad is showing, so that no further taps land while it is up.
        for (var i = 0; i < 60 && world.InResult && AdNetwork.Showing is null; i++)
        {
            world.Host.Tap(GameWorld.Centre);
            world.Host.Step(8);
        }
    }

    [Fact]
    public void Level13_With10StagesAnd4Themes_PlaysStage3WithTheme1()
    {
        // Stage i has i + 1 hairs, so the hair count tells which stage was loaded: 13 % 10 = 3
        // gives 4 hairs. The theme wraps separately, 13 % 4 = 1, and is recognised by its
        // background colour.
        var stages = Enumerable.Range(0, 10).Select(i => GameWorld.Stage(10f, GameWorld.Row(3f, i + 1))).ToList();
        using var world = new GameWorld(stages, themeCount: 4, storedLevel: 13);
        world.StepUntilPlaying();

        Assert.Equal(4, world.Rules.maximumScore);
        Assert.Equal(world.Refs.themeData.data[1].backgroundColor, world.Refs.followCam.cam.backgroundColor);
        world.StepUntilResult();
        var result = Assert.Single(LevelResultLog.Results);
        // The level is logged unwrapped as 13, next to the wrapped stage and theme indexes.
        Assert.Equal((13, 3, 1), (result.level, result.stage, result.theme));
    }
}
