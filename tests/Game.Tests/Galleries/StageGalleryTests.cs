/*
 * Opens the stage gallery on a headless host and checks its paging, the motion of the obstacles on
 * its maps and the page count of the game's own stages. Open boots the host, loads content through
 * the delegate it is given, builds the scene from it and hands back host and pager; the calling
 * test disposes the host. Two tests use ten made-up stages, a full page of eight and a second page
 * of two, and the third reads the authored content.
 */
using Buzzcut;
using Buzzcut.Demos;
using Game.Tests.Screens;

namespace Game.Tests.Galleries;

public sealed class StageGalleryTests
{
    /// <summary>Ten small stages: a still obstacle on each, a sweeping one on stage 9 and a turning one on stage 10.</summary>
    private static GameContent TenStages()
    {
        var stages = new List<StageLayout>();
        for (var i = 0; i < 10; i++)
        {
            var stage = new StageLayout { name = "S" + (i + 1), length = 100f + i * 10f };
            // Points are depth along the track, then angle: thirty hairs from 10 to 24.5, ending
            // short of the obstacle at 30.
            stage.hairGroups.Add(new HairGroupLayout { points = Enumerable.Range(0, 30).Select(k => new Vector2(10f + k * 0.5f, 0f)).ToList() });
            stage.hairGroups.Add(new HairGroupLayout { points = { new Vector2(40f, 10f), new Vector2(41f, 12f) } });
            stage.obstacles.Add(new ObstacleLayout { z = 30f, angle = 10f, span = 16f });
            // The index counts from zero, so 8 and 9 are stages 9 and 10. Both fall on the second
            // page, which leaves the first without motion, as the motion test requires.
            if (i == 8) stage.obstacles.Add(new ObstacleLayout { z = 60f, angle = 0f, span = 14f, motions = { new SweepMotion.Settings(15f, 30f) } });
            if (i == 9) stage.obstacles.Add(new ObstacleLayout { z = 60f, angle = -5f, span = 14f, motions = { new SpinMotion.Settings(90f) } });
            stages.Add(stage);
        }
        return GameContent.Create(stages, GameContent.LoadThemes(), GameContent.LoadDesign());
    }

    // The host boots first so the content is read from this run's content folder, never one a test before left.
    private static (HeadlessHost host, StageGalleryPager pager) Open(Func<GameContent> load)
    {
        var host = ScreenHost.Create();
        var content = load();
        SceneManager.RegisterScene(StageGallery.Name, s => StageGallery.Build(s, content));
        SceneManager.LoadScene(StageGallery.Name);
        host.Step(2);
        return (host, Object.FindObjectOfType<StageGalleryPager>()!);
    }

    [Fact]
    public void Pages_ShowEightStagesEach_AndTurnWithinTheList()
    {
        var (host, pager) = Open(TenStages);
        using (host)
        {
            Assert.Equal(2, pager.PageCount);
            Assert.Equal(Enumerable.Range(1, 8), pager.Shown.Select(s => s.Number));
            // Turning back from the first page stays at 0, and turning on from the last stays at
            // 1: the pager stops at the ends and does not wrap round.
            pager.Previous();
            Assert.Equal(0, pager.Page);
            pager.Next();
            host.Step();
            Assert.Equal([9, 10], pager.Shown.Select(s => s.Number));
            pager.Next();
            Assert.Equal(1, pager.Page);
            // The old page's maps are gone: only the second page's two stages are drawn.
            host.Step();
            var maps = Object.FindObjectsOfType<Transform>().Where(t => System.Text.RegularExpressions.Regex.IsMatch(t.name, @"^Stage \d")).Select(t => t.name).ToList();
            // Sorted as text, so "Stage 10" comes before "Stage 9".
            Assert.Equal(["Stage 10 S10", "Stage 9 S9"], maps.Order());
            Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
        }
    }

    [Fact]
    public void MovingObstacles_MoveOnTheirMaps_AsTheyDoInPlay()
    {
        var (host, pager) = Open(TenStages);
        using (host)
        {
            // No sweep on the first page means that the one found after the turn was built for the
            // second.
            Assert.Empty(Object.FindObjectsOfType<SweepMotion>());
            pager.Next();
            host.Step();
            var sweep = Assert.Single(Object.FindObjectsOfType<SweepMotion>());
            var spin = Assert.Single(Object.FindObjectsOfType<SpinMotion>());
            var x = sweep.transform.position.X;
            host.Step(30);
            Assert.NotEqual(x, sweep.transform.position.X);
            // At 90 degrees a second, 40 to 50 degrees stands for roughly 0.44 to 0.56 seconds of
            // turning, which the frames since the page turn must add up to.
            Assert.InRange(spin.Turned, 40f, 50f);
        }
    }

    [Fact]
    public void TheAuthoredStages_AllFitOnSixPages()
    {
        var (host, pager) = Open(() => GameContent.Load());
        using (host)
        {
            Assert.Equal(6, pager.PageCount);
            // Pages count from zero, so page 5 starts at stage 5 × 8 + 1 = 41 and must be full, up
            // to 48.
            pager.ShowPage(5);
            Assert.Equal(Enumerable.Range(41, 8), pager.Shown.Select(s => s.Number));
            host.Step(5);
            Assert.DoesNotContain(host.Log.Entries, e => e.Type is LogType.Error or LogType.Exception);
        }
    }
}
