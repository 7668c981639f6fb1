/*
 * Checks obstacle motion on two levels: the sweep and spin components on a bare object, then whole
 * levels where moving obstacles meet the blade. The component tests pose an object on the scalp,
 * set the component's fields, step the host and read the result back from the transform. The level
 * tests describe motions as settings in a stage layout and let GameWorld play it, judging by the
 * hearts left.
 */
using Buzzcut;
using Game.Tests.Rules;

namespace Game.Tests.Obstacles;

public sealed class SweepMotionTests
{
    [Fact]
    public void ASweep_SwingsRoundTheHeadBetweenItsBounds_StandingUprightOnTheScalp()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 0.02f });
        var obstacle = Place(angle: 10f, z: 5f);
        var sweep = obstacle.AddComponent<SweepMotion>();
        sweep.centerAngle = 10f;
        sweep.range = 20f;
        sweep.speed = 60f;
        var seen = new List<float>();
        // 200 steps of 0.02 are four seconds, which must be long enough for the obstacle to visit
        // both ends of its swing.
        for (var i = 0; i < 200; i++)
        {
            host.Step();
            var p = obstacle.transform.position;
            var angle = AngleOf(p);
            seen.Add(angle);
            Assert.Equal(sweep.CurrentAngle, angle, 0.01f);
            // It rides the scalp at the same depth along the track, with its up along the surface normal.
            Assert.Equal(TrackGeometry.ScalpRadius, new Vector2(p.X, p.Y).Length(), 3);
            Assert.Equal(5f, p.Z, 4);
            var up = Vector3.Transform(Vector3.UnitY, obstacle.transform.rotation);
            // The scalp is round only across the track, so its normal at a point is X and Y with
            // no Z. A dot product above 0.9999 allows a tilt of about 0.8 degrees.
            Assert.True(Vector3.Dot(up, Vector3.Normalize(new Vector3(p.X, p.Y, 0f))) > 0.9999f);
        }
        // Centre 10 and range 20 give bounds of -10 and 30. Beyond them only rounding is allowed,
        // but inside them half a degree, because a frame need not land on the turning point.
        Assert.InRange(seen.Min(), -10.01f, -9.5f);
        Assert.InRange(seen.Max(), 29.5f, 30.01f);
    }

    [Fact]
    public void AngleAfter_ForetellsWhereTheObstacleWillBe()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 0.02f });
        var obstacle = Place(angle: -5f, z: 3f);
        var sweep = obstacle.AddComponent<SweepMotion>();
        sweep.centerAngle = -5f;
        sweep.range = 15f;
        sweep.speed = 45f;
        sweep.phase = 1f;
        host.Step(7);
        // Asked after seven steps, so the forecast must count from the present moment and not from
        // the start. It has to be taken before the next 25 steps, which make up its 0.5 seconds.
        var foretold = sweep.AngleAfter(0.5f);
        host.Step(25);
        Assert.Equal(foretold, AngleOf(obstacle.transform.position), 0.01f);
    }

    [Fact]
    public void ASweepAndASpin_OnOneObstacle_BothApply()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 0.02f });
        var obstacle = Place(angle: 0f, z: 4f);
        var sweep = obstacle.AddComponent<SweepMotion>();
        sweep.centerAngle = 0f;
        sweep.range = 25f;
        sweep.speed = 50f;
        var spin = obstacle.AddComponent<SpinMotion>();
        spin.speed = 90f;
        host.Step(40);
        var angle = AngleOf(obstacle.transform.position);
        Assert.Equal(sweep.CurrentAngle, angle, 0.01f);
        // Taking the sweep's turn away leaves only the turn about the obstacle's own upright.
        var local = Quaternion.Inverse(TrackGeometry.UprightAt(angle)) * obstacle.transform.rotation;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin.Turned * Mathf.Deg2Rad);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(local, expected)) > 0.9999f, $"{local} vs {expected}");
        // 40 steps of 0.02 are 0.8 seconds, and 90 × 0.8 = 72 degrees.
        Assert.InRange(spin.Turned, 70f, 74f);
    }

    /// <summary>
    /// Poses a bare obstacle upright on the scalp. Callers pass the same angle that they then set
    /// as the sweep's centre.
    /// </summary>
    private static GameObject Place(float angle, float z)
    {
        var obstacle = new GameObject("Obstacle");
        obstacle.transform.localPosition = TrackGeometry.PointOnScalp(z, angle);
        obstacle.transform.localRotation = TrackGeometry.UprightAt(angle);
        return obstacle;
    }

    /// <summary>
    /// Reads the angle round the head back from a position, ignoring depth: straight up is 0, and a
    /// point at X = -1, Y = 0 gives 90.
    /// </summary>
    internal static float AngleOf(Vector3 p) => MathF.Atan2(-p.X, p.Y) * Mathf.Rad2Deg;
}

public sealed class SpinMotionTests
{
    [Theory]
    [InlineData(120f)]
    [InlineData(-120f)]
    public void ASpin_TurnsInPlaceAboutTheUpright_AtItsSpeed(float speed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 0.02f });
        var obstacle = new GameObject("Obstacle");
        obstacle.transform.localPosition = TrackGeometry.PointOnScalp(6f, 20f);
        obstacle.transform.localRotation = TrackGeometry.UprightAt(20f);
        var before = obstacle.transform.position;
        obstacle.AddComponent<SpinMotion>().speed = speed;
        host.Step(25);
        // Compared exactly: a spin may change the rotation but must leave the position untouched.
        Assert.Equal(before, obstacle.transform.position);
        var up = Vector3.Transform(Vector3.UnitY, obstacle.transform.rotation);
        Assert.True(Vector3.Dot(up, Vector3.Transform(Vector3.UnitY, TrackGeometry.UprightAt(20f))) > 0.9999f);
        // Its width axis has turned by speed × time about that upright, in the right direction.
        var across = Vector3.Transform(Vector3.UnitX, obstacle.transform.rotation);
        var startAcross = Vector3.Transform(Vector3.UnitX, TrackGeometry.UprightAt(20f));
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
        // Acos also loses the direction, so the sign is tested separately. Half a second at 120
        // degrees a second makes 60, well below the 180 where the angle would become ambiguous.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(across, startAcross), -1f, 1f)) * Mathf.Rad2Deg;
        // The cross product points along the upright for a positive turn and against it for a
        // negative one.
        var side = Vector3.Dot(Vector3.Cross(startAcross, across), up);
        Assert.InRange(turned, 58f, 62f);
        Assert.Equal(MathF.Sign(speed), MathF.Sign(side));
    }

    [Fact]
    public void Reach_IsTheRadiusOfTheDiscTheBarSweeps()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var obstacle = new GameObject("Obstacle");
        var box = obstacle.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 1f, 0.8f);
        // Half the width and half the depth, 1.5 and 0.4, give a corner distance of about 1.552.
        // The height plays no part in a turn about the upright.
        Assert.Equal(MathF.Sqrt(1.5f * 1.5f + 0.4f * 0.4f), obstacle.AddComponent<SpinMotion>().Reach, 4);
    }
}

/// <summary>Moving obstacles in a level: the blade meets them where they have moved to, and the careful bot gets past them.</summary>
public sealed class MovingObstacleLevelTests
{
    [Theory]
    // Standing off to the side, it never meets a tool that keeps straight; sweeping, it swings into it.
    [InlineData("still", 0)]
    [InlineData("sweep", 1)]
    // Across the track just ahead of the blade it stays clear; turning, its ends swing into the blade.
    [InlineData("spin-still", 0)]
    [InlineData("spin", 1)]
    public void AMovingObstacle_HitsTheBladeWhereItHasMovedTo(string motion, int minHits)
    {
        // The spin cases lie across the track ahead of the blade. The others cover 35 to 45
        // degrees; a sweep of 40 brings the centre down to 0 and the near edge to -5, across the
        // tool's straight line.
        var obstacle = motion.StartsWith("spin", StringComparison.Ordinal)
            ? new ObstacleLayout { z = 1.8f, angle = 0f, span = 22f }
            : new ObstacleLayout { z = 0.4f, angle = 40f, span = 10f };
        // "spin-still" shares the layout of "spin" but gets no motion, so a difference in hits can
        // only come from the turning.
        if (motion == "spin") obstacle.motions.Add(new SpinMotion.Settings(180f));
        if (motion == "sweep") obstacle.motions.Add(new SweepMotion.Settings(40f, 120f));
        var stage = new StageLayout { name = "motion", length = 50f };
        stage.hairGroups.Add(new HairGroupLayout { points = { new Vector2(40f, 0f) } });
        stage.obstacles.Add(obstacle);
        // The tool creeps, so the obstacle has time to move into it (or not).
        using var world = new GameWorld([stage], moveSpeed: 0.01f);
        world.StepUntilPlaying();
        world.Host.Step(180);
        // A level starts with three hearts and a hit costs one, so one heart left means two hits.
        var hits = 3 - world.Rules.heart;
        // Zero demands no hit at all, while a moving case needs at least its minimum and may be
        // hit again.
        if (minHits == 0) Assert.Equal(0, hits);
        else Assert.InRange(hits, minHits, 3);
    }

    [Fact]
    public void TheCarefulBot_GetsPastSweepingAndTurningObstacles_WithoutAHit()
    {
        // Hair straight down the middle, obstacles sweeping and turning across it: the careful bot must time or dodge them all.
        var stage = new StageLayout { name = "moving", length = 70f };
        // Row yields depth and angle by name; hair points hold them in that order as X and Y.
        stage.hairGroups.Add(new HairGroupLayout { points = GameWorld.Row(8f, 110).Select(p => new Vector2(p.z, p.angle)).ToList() });
        stage.obstacles.Add(new ObstacleLayout { z = 16f, angle = 0f, span = 14f, motions = { new SweepMotion.Settings(20f, 40f) } });
        stage.obstacles.Add(new ObstacleLayout { z = 28f, angle = 10f, span = 16f, motions = { new SpinMotion.Settings(120f) } });
        stage.obstacles.Add(new ObstacleLayout { z = 40f, angle = -8f, span = 12f, motions = { new SweepMotion.Settings(25f, 60f, 2f) } });
        // The last obstacle sweeps and turns at once, so the bot also has to foresee both motions
        // combined.
        stage.obstacles.Add(new ObstacleLayout { z = 52f, angle = 0f, span = 14f, motions = { new SweepMotion.Settings(15f, 30f), new SpinMotion.Settings(-90f) } });
        using var world = new GameWorld([stage], moveSpeed: 7f, autoplay: new AutoplaySettings());
        world.StepUntilResult();
        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won, result.ToString());
        // A level can be won with hearts lost, so the full three are what shows that nothing was
        // hit.
        Assert.Equal(3, world.Rules.heart);
    }
}
