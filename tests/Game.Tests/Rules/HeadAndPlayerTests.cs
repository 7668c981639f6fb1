/*
 * Checks two pieces of state that must not leak from one moment of play into the next. The face
 * test drives a bare HeadController with a timed return, and the heart test drops the player's
 * tokens in a running level and then restores them through SetHeart.
 */
namespace Game.Tests.Rules;

public sealed class HeadAndPlayerTests
{
    [Fact]
    public void AHitShowsSad_AndEachNewFaceCancelsThePendingReturn()
    {
        using var host = new HeadlessHost();
        var head = new GameObject("Head").AddComponent<HeadController>();
        var love = new GameObject("Love");
        var sad = new GameObject("Sad");
        head.faces = [love, sad];

        head.SetFaceBackOnTime(HeadController.Face.Sad, HeadController.Face.Love, 0.75f);
        host.StepSeconds(0.5f);
        head.SetFaceBackOnTime(HeadController.Face.Sad, HeadController.Face.Love, 0.75f);
        // The clock stands at 1.1 s: the first return, due at 0.75 s, must have been cancelled,
        // and the second is due at 0.5 + 0.75 = 1.25 s.
        host.StepSeconds(0.6f);
        Assert.True(sad.activeSelf);
        host.StepSeconds(0.25f);
        Assert.True(love.activeSelf);
        Assert.False(sad.activeSelf);

        head.SetFaceBackOnTime(HeadController.Face.Sad, HeadController.Face.Love, 0.75f);
        host.StepSeconds(0.3f);
        // A plain SetFace also cancels the return due in 0.45 s, so Sad stays.
        head.SetFace(HeadController.Face.Sad);
        host.StepSeconds(1.5f);
        Assert.True(sad.activeSelf);
        Assert.False(love.activeSelf);
    }

    [Fact]
    public void FallenHeartTokens_ArePutBackAndStoppedByALevelStart()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 1f);
        world.StepUntilPlaying();
        var player = world.Refs.player;
        player.SetHeart(1);
        world.Host.Step(20);
        var fallen = player.heartSlots[2];
        Assert.True(fallen.transform.localPosition.Length() > 0.5f);

        player.SetHeart(3);
        // No frame is stepped after SetHeart(3), so the tokens must be back in place, kinematic
        // and without gravity as soon as the call returns.
        Assert.All(player.heartSlots, t =>
        {
            var body = t.GetComponent<Rigidbody>()!;
            Assert.True(body.isKinematic);
            Assert.False(body.useGravity);
            Assert.Equal(Vector3.Zero, t.transform.localPosition);
        });
    }
}
