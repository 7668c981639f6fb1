/*
 * Tests the game's content files in two ways: the authored stages, themes and design values must
 * meet the rules of play, and broken files must be refused with the file and field named. The
 * constructor copies the three authored files into a temporary folder and boots a headless host
 * that reads from there. A test can therefore overwrite or delete a file and then load, without
 * touching the repository; the load has to come after the change.
 */
namespace Game.Tests.Content;

public sealed class GameContentTests : IDisposable
{
    private static readonly string RepoContent = RepoPaths.Content;
    private readonly TempFolder dir = new("content");
    private readonly HeadlessHost host;

    public GameContentTests()
    {
        foreach (var f in new[] { GameContent.StagesFile, GameContent.ThemesFile, GameContent.DesignFile })
        {
            File.Copy(Path.Combine(RepoContent, f), Path.Combine(dir, f));
        }
        host = new HeadlessHost(new HeadlessOptions { ContentPath = dir });
    }

    public void Dispose()
    {
        // The host goes first because it was given the folder as its content path.
        host.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void AuthoredContent_HoldsFortyEightStagesAndEightThemes_OnARisingCurve()
    {
        var content = GameContent.Load();
        Assert.Equal(48, content.Stages.Count);
        Assert.Equal(8, content.Themes.data.Length);
        // Every stage plays for 15 to 60 seconds at the authored speed.
        Assert.All(content.Stages, st => Assert.InRange(st.length / content.Design.moveSpeed, 15f, 60f));
        // Each third of the list is longer, hairier and more crowded than the one before (single stages may dip: breathers).
        var thirds = content.Stages.Chunk(16).ToList();
        // Each measure is averaged over stages 1 to 16, 17 to 32 and 33 to 48, and the three means
        // must strictly rise; equal means fail.
        foreach (var measure in new Func<StageLayout, float>[] { st => st.length, st => st.HairCount, st => st.obstacles.Count })
        {
            var means = thirds.Select(t => t.Average(measure)).ToList();
            Assert.True(means[0] < means[1] && means[1] < means[2], string.Join(" -> ", means));
        }
    }

    [Fact]
    public void EveryObstacle_LeavesACorridorTheBladeFits_WhereverItsMotionTakesIt()
    {
        const float bladeHalf = 8.6f;
        const float margin = 4f;
        foreach (var (stage, number) in GameContent.Load().Stages.Select((st, i) => (st, i + 1)))
        {
            // Obstacles closer than the tool's length along the track stand in its way together.
            foreach (var row in stage.obstacles.GroupBy(o => MathF.Round(o.z)))
            {
                // Obstacles whose z rounds to the same whole number form one row. Each blocks the
                // tool's centre over its own reach plus half the blade and the margin: a still
                // obstacle at angle 0 with a span of 20 blocks −22.6 to 22.6.
                var blocked = row.Select(o => (lo: o.angle - Reach(o) - bladeHalf - margin, hi: o.angle + Reach(o) + bladeHalf + margin)).ToList();
                // Tries each whole degree from −40 to 40 and needs one that lies outside all
                // blocked intervals at once. In the example above, 23 is free.
                var free = Enumerable.Range(-40, 81).Any(roll => blocked.All(b => roll <= b.lo || roll >= b.hi));
                Assert.True(free, $"stage {number} ({stage.name}): no way past the obstacles at z {row.Key}");
            }
        }

        // How far across the scalp, in degrees from its middle, an obstacle ever reaches: a turning bar covers its
        // whole disc, a sweeping one its whole swing.
        static float Reach(ObstacleLayout o)
        {
            var half = o.span * 0.5f;
            if (o.motions.Any(m => m is SpinMotion.Settings))
            {
                // The span is an angle and the 0.4 a length, so the half span is first turned into
                // an arc length on the scalp. The diagonal of the two is the radius of the disc
                // the bar sweeps, and it is turned back into degrees below.
                var halfUnits = MathF.Sqrt(MathF.Pow(half * Mathf.Deg2Rad * TrackGeometry.ScalpRadius, 2) + 0.4f * 0.4f);
                half = halfUnits / TrackGeometry.ScalpRadius * Mathf.Rad2Deg;
            }
            // Travel is added on top, so an obstacle that both turns and sweeps counts with its
            // disc at the far end of the swing.
            return half + o.Travel;
        }
    }

    [Fact]
    public void TheFirstStage_GivesThreeSecondsBeforeItsFirstHair()
    {
        var content = GameContent.Load();
        // X of a hair point is its distance along the track. Min would throw on an empty list, but
        // loading already refuses a stage without hairs.
        var first = content.Stages[0].hairGroups.SelectMany(g => g.points).Min(p => p.X);
        // The blade's front edge (0.8 ahead of the tool) plus a hair's trigger radius (0.28) meets the hair first.
        Assert.True((first - 0.8f - 0.28f) / content.Design.moveSpeed >= 3f, $"first hair at z {first}");
    }

    [Fact]
    public void FromTheSecondStageOn_ThreeObstaclesStandOnTheCentreLine_AtEveryMomentOfTheirMotion()
    {
        // A tool left in the middle covers 8.6 degrees either side; an obstacle on its line overlaps that by 3 or more.
        const float reach = 8.6f - 3f;
        var turningHalf = 0.4f / TrackGeometry.ScalpRadius * Mathf.Rad2Deg;
        // Numbering comes before Skip, so the messages start at stage 2 and match the place in the
        // list.
        foreach (var (stage, number) in GameContent.Load().Stages.Select((st, i) => (st, i + 1)).Skip(1))
        {
            // Obstacles at the same z count once, since the tool meets them at the same moment.
            var onLine = stage.obstacles.GroupBy(o => o.z).Count(row => row.Any(o =>
            {
                // A turning bar may lie along the track: then only its depth covers the line.
                var half = o.motions.Any(m => m is SpinMotion.Settings) ? turningHalf : o.span * 0.5f;
                // Tests the worst moment, with the obstacle at the far end of its travel. With a
                // half span of 5 at angle 0, a travel of 10 passes, since 10 is below 10.65, and
                // 11 fails. The 0.05 absorbs rounding.
                return MathF.Abs(o.angle) + o.Travel <= half + reach + 0.05f;
            }));
            // The required number is the count of starting hearts, so raising that constant also
            // asks more of the stages.
            Assert.True(onLine >= MainGamePlayData.StartHearts, $"stage {number} ({stage.name}): {onLine} obstacles on the centre line");
        }
    }

    [Fact]
    public void EachObstacleMotion_IsFirstSeenAlone()
    {
        // Each kind of motion the stages use has a stage of its own where it is the only one.
        var stages = GameContent.Load().Stages;
        var kinds = stages.SelectMany(st => st.obstacles).SelectMany(o => o.motions).Select(m => m.GetType()).Distinct().ToList();
        // With a single kind in use, being seen alone would hold by itself and the test would
        // prove nothing.
        Assert.True(kinds.Count >= 2, string.Join(", ", kinds));
        // First always finds a stage here, because the kinds were gathered from these same stages.
        var firsts = kinds.Select(kind => stages.First(st => st.obstacles.Any(o => o.motions.Any(m => m.GetType() == kind)))).ToList();
        foreach (var (kind, first) in kinds.Zip(firsts))
        {
            Assert.All(first.obstacles.SelectMany(o => o.motions), m => Assert.Equal(kind, m.GetType()));
        }
        Assert.Equal(firsts.Count, firsts.Distinct().Count());
    }

    /// <summary>
    /// Each row replaces one file and leaves the other two as authored, so the error can only come
    /// from that text. The field is a path with indexes from zero; a missing value is named by the
    /// path where it should stand, an unknown key by its own name, and text that cannot be parsed
    /// as (syntax). The sweep with range 60 is refused at angle 30, and spin speeds of 0 and 5000
    /// are refused as well.
    /// </summary>
    [Theory]
    [InlineData("stages.json", "{\"stages\": [", "(syntax)")]
    [InlineData("stages.json", "{\"stages\": []}", "stages")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": \"long\", \"hairGroups\": []}]}", "stages[0].length")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 99, \"angle\": 0}]}]}", "stages[0].obstacles[0].z")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 120]]}]}]}", "stages[0].hairGroups[0].points[0][1]")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"nothing\": 1}]}]}", "stages[0].hairGroups[0]")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 30, \"sweep\": {\"range\": 60, \"speed\": 20}}]}]}", "stages[0].obstacles[0].sweep.range")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"sweep\": {\"range\": 10}}]}]}", "stages[0].obstacles[0].sweep.speed")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"sweep\": 5}]}]}", "stages[0].obstacles[0].sweep")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"spin\": {\"speed\": 0}}]}]}", "stages[0].obstacles[0].spin.speed")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"spin\": {\"speed\": 5000}}]}]}", "stages[0].obstacles[0].spin.speed")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"bob\": {\"height\": 1}}]}]}", "stages[0].obstacles[0].bob")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 9, \"angle\": 0, \"sweeep\": {\"range\": 10, \"speed\": 20}}]}]}", "stages[0].obstacles[0].sweeep")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"handMade\": \"yes\"}]}", "stages[0].handMade")]
    [InlineData("themes.json", "{\"themes\": []}", "themes")]
    [InlineData("themes.json", "{\"themes\": [{\"backgroundColor\": \"#zzz\"}]}", "themes[0].backgroundColor")]
    [InlineData("design.json", "{\"moveSpeed\": -1}", "moveSpeed")]
    [InlineData("design.json", "{}", "moveSpeed")]
    public void BrokenFile_NamesFileAndField(string file, string text, string field)
    {
        File.WriteAllText(Path.Combine(dir, file), text);
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal(file, e.File);
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void ObstacleMotions_AndTheHandMadeMark_AreRead()
    {
        // The three obstacles cover a sweep with all its values, a spin with a negative speed,
        // which is allowed, and no motion at all.
        File.WriteAllText(Path.Combine(dir, "stages.json"), "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"handMade\": true, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": ["
            + "{\"z\": 9, \"angle\": -10, \"sweep\": {\"range\": 12, \"speed\": 30, \"phase\": 1.5}}, {\"z\": 20, \"angle\": 5, \"spin\": {\"speed\": -90}}, {\"z\": 30, \"angle\": 0}]}]}");
        var stage = Assert.Single(GameContent.Load().Stages);
        Assert.True(stage.handMade);
        var (sweep, spin, still) = (stage.obstacles[0], stage.obstacles[1], stage.obstacles[2]);
        // The expected settings are new objects, so this relies on settings being compared by
        // value.
        Assert.Equal([new SweepMotion.Settings(12f, 30f, 1.5f)], sweep.motions);
        Assert.Equal([new SpinMotion.Settings(-90f)], spin.motions);
        // An obstacle without a motion key gets an empty list, not null.
        Assert.Empty(still.motions);
    }

    [Fact]
    public void StageWithoutHairs_IsRejected()
    {
        // Stars are shares of the stage's hairs, so a stage must place at least one.
        File.WriteAllText(Path.Combine(dir, "stages.json"), "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}]}, {\"name\": \"b\", \"length\": 50, \"hairGroups\": [{\"points\": []}]}]}");
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal("stages[1].hairGroups[0].points", e.Field);
    }

    [Fact]
    public void MissingFile_IsNamed()
    {
        // The constructor has already copied this file, so it must be removed again before the
        // load.
        File.Delete(Path.Combine(dir, "themes.json"));
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal("themes.json", e.File);
    }
}
