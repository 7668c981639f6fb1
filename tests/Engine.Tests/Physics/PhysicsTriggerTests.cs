/*
 * Checks when trigger messages are raised, who receives them and in what order. The usual scene is
 * a fixed gate on the z axis and a kinematic mover that Drive pushes through it, with a probe on
 * each side logging what arrives. Other tests move an object in one jump to check that the path
 * between two positions is swept. Each test has its own host, so layer rules and objects are set
 * up afresh.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsTriggerTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 0.02f });

    public void Dispose() => host.Dispose();

    /// <summary>Moves the object forward along z by <paramref name="step"/> each frame for <paramref name="frames"/> frames.</summary>
    private void Drive(GameObject go, float step, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the step, so each small displacement is seen by the engine on
            // its own.
            go.transform.position += new Vector3(0f, 0f, step);
            host.Step();
        }
    }

    [Fact]
    public void KinematicBodyPassingATrigger_BothSidesGetOneEnterThenOneExit()
    {
        var (_, _, gate) = PhysicsScene.Static<BoxCollider>("gate", new Vector3(0, 0, 2));
        var (mover, _, probe) = PhysicsScene.Mover("tool", Vector3.Zero);

        // The gate spans z 1.5 to 2.5 and the mover has radius 0.25, so they touch from 1.25 to
        // 2.75. Fifteen frames end inside at 1.5, thirty end outside at 3.0.
        Drive(mover, 0.1f, 15);
        Assert.Equal(new[] { "enter:tool" }, gate.Log);
        Assert.Equal(new[] { "enter:gate" }, probe.Log);

        Drive(mover, 0.1f, 15);
        Assert.Equal(new[] { "enter:tool", "exit:tool" }, gate.Log);
        Assert.Equal(new[] { "enter:gate", "exit:gate" }, probe.Log);
    }

    /// <summary>
    /// Each value names one condition that alone is enough to keep an overlap silent.
    /// </summary>
    public enum Blocker
    {
        NoRigidbody,
        IgnoredLayers,
        DisabledCollider,
        InactiveTrigger,
    }

    [Theory]
    [InlineData(Blocker.NoRigidbody)]
    [InlineData(Blocker.IgnoredLayers)]
    [InlineData(Blocker.DisabledCollider)]
    [InlineData(Blocker.InactiveTrigger)]
    public void OverlapRaisesNothing_When(Blocker blocker)
    {
        var (gateGo, gateCollider, gate) = PhysicsScene.Static<BoxCollider>("gate", new Vector3(0, 0, 2));
        var (mover, rb, probe) = PhysicsScene.Mover("tool", Vector3.Zero);
        switch (blocker)
        {
            case Blocker.NoRigidbody:
                // Removed at once rather than at the end of the frame, so no step runs with the
                // body still present.
                Object.DestroyImmediate(rb);
                break;
            case Blocker.IgnoredLayers:
                mover.layer = 10;
                gateGo.layer = 3;
                Engine.Physics.IgnoreLayerCollision(3, 10);
                break;
            case Blocker.DisabledCollider:
                gateCollider.enabled = false;
                break;
            case Blocker.InactiveTrigger:
                gateGo.SetActive(false);
                break;
        }
        // Thirty frames carry the mover right through, so both a stray enter and a stray exit
        // would show.
        Drive(mover, 0.1f, 30);
        Assert.Empty(gate.Log);
        Assert.Empty(probe.Log);
    }

    [Fact]
    public void LayersThatAreNotIgnored_StillMeet()
    {
        var (gateGo, _, gate) = PhysicsScene.Static<BoxCollider>("gate", new Vector3(0, 0, 2));
        var (mover, _, _) = PhysicsScene.Mover("tool", Vector3.Zero);
        mover.layer = 10;
        gateGo.layer = 3;
        Engine.Physics.IgnoreLayerCollision(3, 10);
        // The layers are given in the other order on purpose: the rule belongs to the pair, so
        // this undoes the line above.
        Engine.Physics.IgnoreLayerCollision(10, 3, false);
        Drive(mover, 0.1f, 15);
        Assert.Equal(new[] { "enter:tool" }, gate.Log);
    }

    [Fact]
    public void DisablingAnOverlappingTrigger_RaisesNoExit_AndEnablingItAgainEntersAgain()
    {
        // The gate spans z 0 to 1 and so overlaps the mover at the origin from the start; nothing
        // has to move.
        var (_, gateCollider, gate) = PhysicsScene.Static<BoxCollider>("gate", new Vector3(0, 0, 0.5f));
        PhysicsScene.Mover("tool", Vector3.Zero);
        host.Step(2);
        Assert.Equal(new[] { "enter:tool" }, gate.Log);

        gateCollider.enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "enter:tool" }, gate.Log);

        // Disabling dropped the pair without a message, so the same overlap now counts as a new
        // one.
        gateCollider.enabled = true;
        host.Step(2);
        Assert.Equal(new[] { "enter:tool", "enter:tool" }, gate.Log);
    }

    [Fact]
    public void ColliderOnAChild_TellsTheChildAndTheRigidbodyObject()
    {
        var (_, _, gate) = PhysicsScene.Static<BoxCollider>("gate", new Vector3(0, 0, 2));
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>().isKinematic = true;
        var bodyProbe = body.AddComponent<PhysicsProbe>();
        var blade = new GameObject("blade");
        // With false the blade keeps its local position and sits at the body's origin.
        blade.transform.SetParent(body.transform, false);
        blade.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        var bladeProbe = blade.AddComponent<PhysicsProbe>();

        Drive(body, 0.1f, 15);
        Assert.Equal(new[] { "enter:blade" }, gate.Log);
        Assert.Equal(new[] { "enter:gate" }, bladeProbe.Log);
        // The body has no collider of its own; it is told because the blade's collider belongs to
        // its rigid body.
        Assert.Equal(new[] { "enter:gate" }, bodyProbe.Log);
        Assert.Same(body.GetComponent<Rigidbody>(), blade.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void StaticTriggerMovedAfterItWasPlaced_IsMetWhereItIsNow()
    {
        var holder = new GameObject("holder");
        var (gateGo, _, gate) = PhysicsScene.Static<SphereCollider>("gate", new Vector3(0, 0, 2));
        // With true the gate keeps its world position under the new parent.
        gateGo.transform.SetParent(holder.transform, true);
        // Lets the engine place the gate before its parent moves, so a stored position would now
        // be out of date.
        host.Step();
        holder.transform.position = new Vector3(5f, 0f, 0f);
        var (mover, _, _) = PhysicsScene.Mover("tool", Vector3.Zero);

        // Forty frames reach z = 4, passing through the spot at z = 2 that the gate has left.
        Drive(mover, 0.1f, 40);
        Assert.Empty(gate.Log);

        mover.GetComponent<Rigidbody>()!.position = new Vector3(5f, 0f, 0f);
        // The gate is now at (5, 0, 2). The mover stops at z = 2.5, short of 2.75 where contact
        // ends, so only an enter is logged.
        Drive(mover, 0.1f, 25);
        Assert.Equal(new[] { "enter:tool" }, gate.Log);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OneLongFrame_SweepsATransformMoveButNotATeleport(bool moveThroughTransform, int expectedEnters)
    {
        var (gateGo, _, gate) = PhysicsScene.Static<BoxCollider>("wall", new Vector3(0, 0, 5));
        gateGo.GetComponent<BoxCollider>()!.size = new Vector3(2f, 2f, 0.02f);
        var (mover, rb, probe) = PhysicsScene.Mover("tool", Vector3.Zero);
        // Gives the engine a starting position to sweep from.
        host.Step();

        // The wall is only 0.02 thick and lies half way, so testing the end position alone would
        // miss it.
        var far = new Vector3(0f, 0f, 10f);
        if (moveThroughTransform) mover.transform.position = far;
        else rb.position = far;
        host.StepDelta(1f / 3f);
        // Leaves further frames for the exit to be reported as well.
        host.Step(2);

        Assert.Equal(expectedEnters, gate.Log.Count(e => e == "enter:tool"));
        Assert.Equal(expectedEnters, probe.Log.Count(e => e == "exit:wall"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void OneLongStepAcrossSeveralTriggers_TellsThemInTheOrderTheyWereMet(float direction)
    {
        // Made out of track order, so neither creation nor grid order can pass for the order of contact.
        var gates = new[] { 6f, 2f, 8f, 4f }.Select(z => PhysicsScene.Static<BoxCollider>("gate" + z, new Vector3(0, 0, z * direction)).probe).ToList();
        var (mover, _, probe) = PhysicsScene.Mover("tool", Vector3.Zero);
        host.Step();

        mover.transform.position = new Vector3(0f, 0f, 10f * direction);
        host.Step();

        // The names carry the distance without the direction, so the same order is expected both
        // ways. After this single step only enters are logged.
        Assert.Equal(new[] { "enter:gate2", "enter:gate4", "enter:gate6", "enter:gate8" }, probe.Log);
        Assert.All(gates, g => Assert.Equal(new[] { "enter:tool" }, g.Log));
    }
}
