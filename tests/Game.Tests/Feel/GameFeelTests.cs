/*
 * Covers the feedback around play: the limit on snip sounds, clippings and snip pitches, streaks
 * and their praise, the mute keys, and vibration on a hit. The plain rules are called directly
 * with fixed inputs. The other tests build a GameWorld from a stage of hairs and obstacles, step
 * until play begins, and fetch singletons such as GameAudio and GameFeel only then. From there
 * they step until the score or the hearts reach the wanted state.
 */
using BriskoGames;
using Game.Tests.Rules;

namespace Game.Tests.Feel;

public sealed class GameFeelTests
{
    /// <summary>
    /// The interval runs from the last pass, not the last try: 0.051 passes because the last pass
    /// was at 0, though 0.049 was refused just before. 0.07 then fails, being 0.019 after 0.051.
    /// The first try passes even at time 0, and two tries at the same time give one pass.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.01, 0.049, 0.051, 0.07, 0.2 }, new[] { true, false, false, true, false, true })]
    [InlineData(new[] { 1.0, 1.0, 1.1 }, new[] { true, false, true })]
    public void RateLimiter_PassesAtMostOncePerInterval(double[] times, bool[] expected)
    {
        var limiter = new RateLimiter(GameAudio.SnipInterval);
        Assert.Equal(expected, times.Select(limiter.TryPass).ToArray());
    }

    [Fact]
    public void ADensePatch_ShavesEveryHair_ButSnipsAtMostOncePer50Ms()
    {
        // Ten rows 0.1 apart, five hairs across each: fifty hairs cut within about a tenth of a second.
        var hairs = Enumerable.Range(0, 10).SelectMany(r => Enumerable.Range(-2, 5).Select(a => (10f + r * 0.1f, a * 2f)));
        using var world = new GameWorld([GameWorld.Stage(40f, hairs)]);
        world.StepUntilPlaying();
        var sounds = GameAudio.Instance!;
        world.Host.StepUntil(() => world.Rules.currentScore == 50, 600);
        world.Host.Step(10);

        Assert.Equal(50, world.Rules.currentScore);
        // With an interval of 0.05 s, 0.2 s holds four intervals, plus one snip at the start: at
        // most five sounds for fifty hairs.
        var elapsedLimit = (int)MathF.Ceiling(0.2f / GameAudio.SnipInterval) + 1;
        Assert.InRange(sounds.SnipsPlayed, 1, elapsedLimit);
    }

    [Fact]
    public void ShavedHair_ThrowsClippingsInTheThemedHairColour_AndEverySnipTakesItsOwnPitch()
    {
        // Rows stand five times further apart than in the dense patch, so the cutting lasts longer
        // and more snips get through the limiter.
        var hairs = Enumerable.Range(0, 10).SelectMany(r => Enumerable.Range(-2, 5).Select(a => (10f + r * 0.5f, a * 2f)));
        using var world = new GameWorld([GameWorld.Stage(40f, hairs)]);
        world.StepUntilPlaying();
        var lit = new Color(0.9f, 0.7f, 0.2f, 1f);
        var shadow = new Color(0.6f, 0.4f, 0.1f, 1f);
        // The colours change after the world has started, so clippings match only if they follow
        // the hair material.
        world.Refs.hairMat.SetColor(Material.ColorProperty, lit);
        world.Refs.hairMat.SetColor(Material.ShadowColorProperty, shadow);
        var feel = GameFeel.Instance!;
        var pitches = new HashSet<float>();

        // The condition also samples the pitch on every check, because LastSnipPitch holds just
        // the latest one. It stops at the first live clippings so their colours can be read.
        world.Host.StepUntil(() =>
        {
            pitches.Add(GameAudio.Instance!.LastSnipPitch);
            return feel.clippings!.particleCount > 0;
        }, 600);

        // Each clipping may lie anywhere between the two tones: red from 0.6 to 0.9, blue from 0.1
        // to 0.2, with a small margin for rounding.
        Assert.All(feel.clippings!.particleColors.ToArray(), c =>
        {
            Assert.InRange(c.r, shadow.r - 0.001f, lit.r + 0.001f);
            Assert.InRange(c.b, shadow.b - 0.001f, lit.b + 0.001f);
        });
        world.Host.StepUntil(() =>
        {
            pitches.Add(GameAudio.Instance!.LastSnipPitch);
            return world.Rules.currentScore == 50;
        }, 600);
        Assert.True(pitches.Count >= 3, $"snip pitches heard: {string.Join(", ", pitches)}");
        // Sampling begins before the first snip, so a pitch of exactly 1 is left out; a streak may
        // lift the top of the range by StreakLift.
        Assert.All(pitches.Where(p => p != 1f), p => Assert.InRange(p, GameAudio.SnipPitchLow, GameAudio.SnipPitchHigh + GameAudio.StreakLift));
    }

    /// <summary>
    /// Past 150 the praised counts in these cases are 100 apart: 250 and 350 count, 200 does not.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(150, true)]
    [InlineData(200, false)]
    [InlineData(250, true)]
    [InlineData(350, true)]
    public void StreakMilestones_AreTheListThenEveryStep(int count, bool praised) =>
        Assert.Equal(praised, GameFeel.IsStreakMilestone(count));

    /// <summary>
    /// Milestones beyond 150 keep the last word, as 450 shows.
    /// </summary>
    [Theory]
    [InlineData(15, "SMOOTH!")]
    [InlineData(40, "GREAT RUN!")]
    [InlineData(80, "ON FIRE!")]
    [InlineData(150, "UNSTOPPABLE!")]
    [InlineData(450, "UNSTOPPABLE!")]
    public void EachStreakMilestone_HasItsWord(int count, string word) => Assert.Equal(word, UI_PlayContainer.StreakWord(count));

    [Fact]
    public void AStreak_CountsHairsInARow_PopsItsPraise_AndEndsWithAHitOrALongPause()
    {
        // Twenty hairs in a tight row, a long bare stretch, then five more; far to the side, enough hair out of
        // reach that no star fills (its praise would cover the streak's).
        var hairs = Enumerable.Range(0, 20).Select(r => (10f + r * 0.3f, 0f)).Concat(Enumerable.Range(0, 5).Select(r => (40f + r * 0.3f, 0f)))
            .Concat(Enumerable.Range(0, 100).Select(r => (10f + r * 0.3f, 40f)));
        using var world = new GameWorld([GameWorld.Stage(80f, hairs)]);
        var reached = new List<int>();
        // Subscribed before play starts, so no milestone can be missed.
        GameFeel.StreakReached += reached.Add;
        world.StepUntilPlaying();
        var feel = GameFeel.Instance!;
        var pop = BriskoGames.Vistelle.ViewController.Instance!.GetInjectionInstance<UI_PlayContainer>()!.scorePop!;

        world.Host.StepUntil(() => world.Rules.currentScore == 20, 600);
        Assert.Equal(20, feel.Streak);
        // Of the counts from 1 to 20 only 15 is a milestone, so it must be reported once and
        // alone.
        Assert.Equal([15], reached);
        Assert.Equal("SMOOTH!", pop.GetComponent<Text>()!.text);

        // The first group ends at 15.7 and the next starts at 40. The pause between them ends the
        // streak, so hair 21 starts again at 1.
        world.Host.StepUntil(() => world.Rules.currentScore == 21, 600);
        Assert.Equal(1, feel.Streak);
        // The stage has no obstacle, so the hit is reported by hand.
        GameFeel.Hit();
        Assert.Equal(0, feel.Streak);
    }

    [Theory]
    [InlineData(KeyCode.M, SimpleAudio.PP_IsMusicMute)]
    [InlineData(KeyCode.S, SimpleAudio.PP_IsSfxMute)]
    public void MAndS_ToggleTheirMute_AndTheChoicePersists(KeyCode key, string storedKey)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4))]);
        world.StepUntilPlaying();

        world.Host.PressKey(key);
        // Reloading makes the next read show what was stored, 1 for muted, and not just the live
        // state.
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt(storedKey, 0));
        Assert.True(key == KeyCode.M ? SimpleAudio.Instance.IsMusicMute : SimpleAudio.Instance.IsSfxMute);
        var other = key == KeyCode.M ? SimpleAudio.PP_IsSfxMute : SimpleAudio.PP_IsMusicMute;
        Assert.Equal(0, PlayerPrefs.GetInt(other, 0));

        world.Host.PressKey(key);
        PlayerPrefs.Reload();
        Assert.Equal(0, PlayerPrefs.GetInt(storedKey, 0));
    }

    [Fact]
    public void AnObstacleHit_VibratesOnce_EvenWhileTheToolStaysInside()
    {
        // The registry is static, so an earlier entry is removed before the world is built. The
        // plugin registered afterwards is the one whose call log is counted, and it is removed
        // again at the end.
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4), (8f, 0f))], moveSpeed: 2f);
        var plugin = DesktopNativePlugin.Register();
        QV_APIController.isVibrationEnable = true;
        world.StepUntilPlaying();

        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        // At this slow speed the tool is still inside the obstacle, so a repeated hit would show
        // as a second lost heart or vibration.
        world.Host.StepSeconds(0.5f);

        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
        Assert.Equal(1, plugin.CallLog.Count(c => c == "QV_Vibration"));
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
    }
}
