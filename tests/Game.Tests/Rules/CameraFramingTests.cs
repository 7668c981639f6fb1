/*
 * Checks that the follow camera keeps the tool, its rider and its hearts in the picture for many
 * window shapes, and that it reframes when the window changes size. Both tests step a slow, nearly
 * empty level so that nothing disturbs the tool, then hand the world to AssertToolInView, which
 * rolls the tool and projects its parts.
 */
namespace Game.Tests.Rules;

public sealed class CameraFramingTests
{
    /// <summary>Every part of the tool, the rider and the hearts, at every roll, projects inside the window and above the banner.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 975)]
    [InlineData(360, 900)]
    [InlineData(900, 700)]
    [InlineData(1200, 800)]
    [InlineData(1920, 1080)]
    public void TheToolAndItsHearts_StayInView_AtEveryRoll(int width, int height)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 1f, width: width, height: height);
        world.StepUntilPlaying();
        world.Host.Step(2);
        AssertToolInView(world);
    }

    [Fact]
    public void AResizedWindow_IsReframed_AndAWideOneKeepsNearlyTheAuthoredPose()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 1f, width: 1920, height: 1080);
        world.StepUntilPlaying();
        world.Host.Step(2);
        var framing = world.Refs.followCam.GetComponent<CameraFraming>()!;
        // A wide window needs almost no correction, so the camera keeps its field of view of 60
        // and moves back by one unit at most.
        Assert.InRange(framing.PullBack, 0f, 1f);
        Assert.Equal(60f, world.Refs.followCam.cam.fieldOfView);

        // The aspect ratio drops from about 1.78 to 0.46. The steps that follow are needed for the
        // camera to react to the new size.
        Screen.width = 444;
        Screen.height = 962;
        world.Host.Step(2);
        Assert.True(framing.PullBack > 3f, framing.PullBack.ToString());
        Assert.True(world.Refs.followCam.cam.fieldOfView > 60f);
        AssertToolInView(world);
    }

    private static void AssertToolInView(GameWorld world)
    {
        var player = world.Refs.player;
        var cam = world.Refs.followCam.cam;
        // The heart tokens, the rider's cap and the clipper's outer teeth: the parts that reach furthest out.
        var parts = player.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.gameObject.name is "Lobe" or "Point" or "Cap" or "Tooth" or "Head")
            .Select(r => r.transform)
            .ToList();
        // Parts are found by object name, so a renamed model could leave the list empty and the
        // loop below would pass without checking anything.
        Assert.True(parts.Count > 10);
        for (var roll = -40f; roll <= 40f; roll += 10f)
        {
            // Set directly and without a step, so the camera stays put while the tool takes nine
            // rolls from -40 to 40 degrees.
            player.trans.localRotation = Quaternion.Euler(0f, 0f, roll);
            foreach (var t in parts)
            {
                var v = cam.WorldToViewportPoint(t.position);
                // The lower limit is 0.1 rather than 0.02 to leave room for the banner. Z must be
                // positive because a point behind the camera can also project inside the window.
                Assert.True(v.X > 0.02f && v.X < 0.98f && v.Y > 0.1f && v.Y < 0.98f && v.Z > 0f,
                    $"{t.gameObject.name} at roll {roll} projects to {v} on {Screen.width}x{Screen.height}");
            }
        }
    }
}
