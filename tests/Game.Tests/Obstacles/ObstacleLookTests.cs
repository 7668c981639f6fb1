/*
 * Builds a stage with four obstacles, one still, one sweeping, one turning and one doing both, and
 * inspects the built objects by name for body material, sweep rail and turn halo. Obstacles are
 * picked by index, so the checks rely on the builder keeping the layout's order. Nothing is
 * stepped, so everything is seen in its starting pose.
 */
using Buzzcut;

namespace Game.Tests.Obstacles;

public sealed class ObstacleLookTests
{
    [Fact]
    public void EachKindOfMotion_HasItsOwnBody_ASweepLaysARailOverItsWholePath_AndATurnCarriesItsHalo()
    {
        using var host = new HeadlessHost();
        var stage = new StageLayout { name = "looks", length = 60f };
        stage.hairGroups.Add(new HairGroupLayout { points = { new Vector2(5f, 0f) } });
        stage.obstacles.Add(new ObstacleLayout { z = 10f, angle = 0f, span = 14f });
        stage.obstacles.Add(new ObstacleLayout { z = 20f, angle = 8f, span = 12f, motions = { new SweepMotion.Settings(15f, 40f) } });
        stage.obstacles.Add(new ObstacleLayout { z = 30f, angle = -6f, span = 16f, motions = { new SpinMotion.Settings(90f) } });
        stage.obstacles.Add(new ObstacleLayout { z = 40f, angle = 0f, span = 12f, motions = { new SweepMotion.Settings(10f, 30f), new SpinMotion.Settings(-90f) } });

        var (root, data) = GameScene.BuildStageTemplates([stage]);
        // Passing true takes in inactive objects too, so the search does not depend on the
        // templates being active.
        var obstacles = data.data[0].GetComponentsInChildren<LoseCollider>(true).Select(c => c.gameObject).ToList();
        Assert.Equal(4, obstacles.Count);

        var bodies = obstacles.Select(o => o.transform.Find("Body")!.GetComponentsInChildren<MeshRenderer>(true).First().sharedMaterial!.name).ToList();
        Assert.Equal(4, bodies.Distinct().Count());

        var rails = data.data[0].GetComponentsInChildren<Transform>(true).Where(t => t.name.StartsWith("Sweep Rail", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, rails.Count);
        // The rail stays on the track while its obstacle moves, and reaches both ends of the sweep.
        Assert.All(rails, r => Assert.False(r.IsChildOf(obstacles[1].transform) || r.IsChildOf(obstacles[3].transform)));
        // Turns each end's position back into degrees round the head, zero at the top and growing
        // towards negative X. Sorting puts the low end first.
        var ends = rails[0].Cast<Transform>().Where(t => t.name == "Rail End").Select(t => -MathF.Atan2(t.position.X, t.position.Y) * Mathf.Rad2Deg).Order().ToList();
        // The rail covers the obstacle's edges, not just its centre: centre 8, half span 6 and
        // range 15 give -13 and 29.
        Assert.Equal(8f - 6f - 15f, ends[0], 1);
        Assert.Equal(8f + 6f + 15f, ends[1], 1);

        Assert.Null(obstacles[0].transform.Find("Turn Halo"));
        Assert.Null(obstacles[1].transform.Find("Turn Halo"));
        Assert.NotNull(obstacles[2].transform.Find("Turn Halo"));
        Assert.NotNull(obstacles[3].transform.Find("Turn Halo"));
        Object.Destroy(root);
    }
}
