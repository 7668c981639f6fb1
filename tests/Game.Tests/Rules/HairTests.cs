/*
 * Checks the hairs of a stage from the template to the cut: which groups a stage copy counts, how
 * the pool hands hairs out again, what may shave them and how they stand on the scalp. The tests
 * read hairs through the current stage controller or request them straight from the pool in a
 * running GameWorld. Shaving is seen as a disabled collider, swapped views and a higher
 * currentScore, and Sweep provides the moving collider that sets it off.
 */
using Buzzcut;

namespace Game.Tests.Rules;

public sealed class HairTests
{
    [Fact]
    public void AnInactiveGroupInTheTemplate_ContributesNeitherHairsNorPoints()
    {
        // The groups hold 5 and 7 hairs, so a count of 5 proves that the inactive group was left
        // out, where 12 would mean it was still read.
        var stage = GameWorld.Stage(10f, GameWorld.Row(3f, 5));
        var second = new HairGroupLayout();
        second.points.AddRange(GameWorld.Row(3f, 7, 20f).Select(p => new Vector2(p.z, p.angle)));
        stage.hairGroups.Add(second);
        using var world = new GameWorld([stage]);
        world.StepUntilPlaying();

        var template = world.Refs.stageData.data[0];
        // Passing true includes inactive objects in the search.
        var groups = template.GetComponentsInChildren<HairGroup>(true);
        Assert.Equal(2, groups.Length);
        groups[1].gameObject.SetActive(false);
        var copy = Object.Instantiate(template);
        copy.gameObject.SetActive(true);
        // The copy is entered by hand, outside the level loop, so the test also has to destroy its
        // stage itself at the end.
        copy.EnterStage();

        Assert.Single(copy.hairGroups);
        Assert.Equal(5, copy.GetHairCount());
        copy.DestroyStage();
    }

    [Fact]
    public void ThePool_ReusesReturnedHairs_AndMakesOnlyAsManyAsTheLargestLevel()
    {
        var big = GameWorld.Stage(10f, GameWorld.Row(3f, 5));
        var second = new HairGroupLayout();
        second.points.AddRange(GameWorld.Row(3f, 7, 20f).Select(p => new Vector2(p.z, p.angle)));
        big.hairGroups.Add(second);
        var small = GameWorld.Stage(10f, GameWorld.Row(3f, 8));
        using var world = new GameWorld([big, small]);
        var pool = world.Refs.hairObjectPool;

        world.StepUntilPlaying();
        // The big stage needs 5 + 7 = 12 hairs and the small one 8. The third level wraps round to
        // the big stage, so a pool that failed to take hairs back would have grown past 12 by
        // then.
        Assert.Equal(12, world.Rules.maximumScore);
        Assert.Equal(12, pool.Count);
        world.GoOn();
        Assert.Equal(8, world.Rules.maximumScore);
        world.GoOn();
        Assert.Equal(12, world.Rules.maximumScore);

        Assert.Equal(12, pool.Count);
        // Shaving disables a hair's collider, so a reused hair has to get it back or the blade
        // would pass through it without scoring.
        Assert.All(world.Rules.CurrentStageController!.hairGroups.SelectMany(g => g.hairs), h => Assert.True(h.coll.enabled));
    }

    [Fact]
    public void OnlyTheBladeLayerShaves_AndOnlyWhileTheLevelIsInProgress()
    {
        // The stage's own hairs start at z 300 and the tool moves at speed 1, so it reaches none
        // of them during the test and the score comes from the sweeps alone. The requested hairs
        // stand at x 30, 40 and 50, so each sweep meets just one.
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 1f);
        world.StepUntilPlaying();
        var anchor = new GameObject("Anchor").transform;
        var byToken = world.Refs.hairObjectPool.Request(anchor, new Vector3(30f, 0f, 0f), Quaternion.Identity);
        var byBlade = world.Refs.hairObjectPool.Request(anchor, new Vector3(40f, 0f, 0f), Quaternion.Identity);
        var afterWin = world.Refs.hairObjectPool.Request(anchor, new Vector3(50f, 0f, 0f), Quaternion.Identity);

        Sweep(world, 0, 30f);
        Assert.True(byToken.coll.enabled);
        Assert.Equal(0, world.Rules.currentScore);

        Sweep(world, GameScene.PlayerLayer, 40f);
        Assert.False(byBlade.coll.enabled);
        Assert.False(byBlade.activeView.activeSelf);
        Assert.True(byBlade.deactiveView.activeSelf);
        Assert.Equal(1, world.Rules.currentScore);

        // Setting the state directly leaves the level running, so the state alone must stop the
        // blade from shaving the third hair.
        world.Rules.gameProgressState = MainGamePlayData.GameProgressState.Victory;
        Sweep(world, GameScene.PlayerLayer, 50f);
        Assert.True(afterWin.coll.enabled);
        Assert.True(afterWin.activeView.activeSelf);
        Assert.Equal(1, world.Rules.currentScore);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-40f)]
    public void AHairOnTheCurvedScalp_KeepsItsYaw_WhileItsViewsStandAlongTheScalp(float angle)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 1))], moveSpeed: 1f);
        world.StepUntilPlaying();
        var point = new GameObject("Point").transform;
        point.position = TrackGeometry.PointOnScalp(20f, angle);
        point.rotation = TrackGeometry.UprightAt(angle);
        var yaw = Quaternion.Euler(0f, 70f, 0f);

        var hair = world.Refs.hairObjectPool.Request(point, point.position, yaw);

        var scalpUp = Vector3.Transform(Vector3.UnitY, point.rotation);
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation, and their dot product is then -1.
        Assert.True(MathF.Abs(Quaternion.Dot(yaw, hair.transform.rotation)) > 0.9999f);
        foreach (var view in new[] { hair.activeView, hair.deactiveView })
        {
            Assert.Equal(1f, Vector3.Dot(Vector3.Transform(Vector3.UnitY, view.transform.rotation), scalpUp), 3);
            // The random turn about the hair's own up survives, so neighbouring tufts do not line up.
            var forward = Vector3.Transform(Vector3.UnitZ, view.transform.rotation);
            // The order matters: the yaw turns the forward axis first, to about (0.94, 0, 0.34)
            // for 70 degrees, and the scalp's tilt is applied to that result.
            var expected = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, yaw), point.rotation);
            Assert.Equal(1f, Vector3.Dot(forward, expected), 3);
        }
    }

    /// <summary>Moves a kinematic box on <paramref name="layer"/> across the spot at x, as the tool or a falling token would.</summary>
    private static void Sweep(GameWorld world, int layer, float x)
    {
        var probe = new GameObject("Probe") { layer = layer };
        probe.AddComponent<Rigidbody>().isKinematic = true;
        probe.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        probe.transform.position = new Vector3(x, 0.3f, -2f);
        world.Host.Step(2);
        for (var i = 0; i < 10; i++)
        {
            // Ten steps of 0.4 carry the box from z -2 to 2, across the hair at z 0. Each step is
            // shorter than the 0.5 box, so successive positions overlap and cannot skip the hair.
            probe.transform.position += new Vector3(0f, 0f, 0.4f);
            world.Host.Step();
        }
        Object.Destroy(probe);
        world.Host.Step();
    }
}
