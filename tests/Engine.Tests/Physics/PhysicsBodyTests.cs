/*
 * Checks how rigid bodies respond to gravity, forces, torque and contact by stepping a host and
 * comparing positions and velocities with hand-worked physics. Each test has its own host, created
 * with the test instance and disposed after it. Frames last 0.02 s, so 50 steps make one second.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsBodyTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 0.02f });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The body has no collider, so it meets nothing until a test adds one.
    /// </summary>
    private static Rigidbody Body(Vector3 position, bool gravity = true)
    {
        var go = new GameObject("body");
        go.transform.position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = gravity;
        return rb;
    }

    [Fact]
    public void FreeFallForOneSecond_DropsHalfGTSquared()
    {
        var rb = Body(new Vector3(0, 100, 0));
        host.Step(50);
        // ½ × 9.81 × 1² = 4.905. Updating velocity before position over 50 steps gives about
        // 5.003, which the 0.15 margin covers.
        Assert.InRange(rb.transform.position.Y, 100f - 4.905f - 0.15f, 100f - 4.905f + 0.15f);
        Assert.InRange(rb.velocity.Y, -9.81f - 0.05f, -9.81f + 0.05f);
    }

    /// <summary>
    /// With mass 2 and a step of 0.02 s: Force 500 / 2 × 0.02 = 5, Acceleration 500 × 0.02 = 10,
    /// Impulse 500 / 2 = 250, VelocityChange 500 as given.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 5f)]
    [InlineData(ForceMode.Acceleration, 10f)]
    [InlineData(ForceMode.Impulse, 250f)]
    [InlineData(ForceMode.VelocityChange, 500f)]
    public void AddForce_ChangesVelocityByMode(ForceMode mode, float expectedSpeed)
    {
        var rb = Body(Vector3.Zero, gravity: false);
        rb.mass = 2f;
        rb.AddForce(new Vector3(500f, 0, 0), mode);
        host.Step();
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);
        Assert.Equal(expectedSpeed * 0.02f, rb.transform.position.X, 3);
        // The force is used up by one step, so the speed must not grow in the second.
        host.Step();
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);
    }

    [Fact]
    public void KinematicBody_IgnoresGravityAndForces()
    {
        var rb = Body(Vector3.Zero);
        rb.isKinematic = true;
        rb.AddForce(new Vector3(0, 500, 0));
        rb.AddTorque(new Vector3(500, 0, 0));
        host.Step(10);
        Assert.Equal(Vector3.Zero, rb.transform.position);
        Assert.Equal(Quaternion.Identity, rb.transform.rotation);
    }

    [Fact]
    public void AddTorque_SpinsByInertia_AndIsCappedAtMaxAngularVelocity()
    {
        var rb = Body(Vector3.Zero, gravity: false);
        rb.gameObject.AddComponent<BoxCollider>();
        rb.angularDrag = 0f;
        // A unit cube of mass 1 has inertia 1/6 about each axis: 1 N·m for one step gives 6 × 0.02 rad/s.
        rb.AddTorque(new Vector3(0, 1f, 0));
        host.Step();
        Assert.Equal(0.12f, rb.angularVelocity.Y, 3);
        // With the first step this makes one second at 0.12 rad/s, about 6.9°; any angular drag
        // would leave it short.
        host.Step(49);
        Assert.Equal(0.12f * Mathf.Rad2Deg, rb.transform.eulerAngles.Y, 0);

        // Uncapped, this torque would add 500 × 6 × 0.02 = 60 rad/s.
        rb.AddTorque(new Vector3(500f, 0, 0));
        host.Step();
        Assert.Equal(rb.maxAngularVelocity, rb.angularVelocity.Length(), 3);
    }

    [Fact]
    public void FallingSphere_LandsOnTheGround_StopsAndReportsOneCollision()
    {
        var ground = PhysicsScene.Ground();
        var groundProbe = ground.AddComponent<PhysicsProbe>();
        var (ball, rb, probe) = PhysicsScene.Mover("ball", new Vector3(0, 3, 0), kinematic: false);

        host.StepSeconds(2f);
        // The centre rests one radius, 0.25, above the ground; the range leaves room for slight
        // sinking.
        Assert.InRange(ball.transform.position.Y, 0.2f, 0.26f);
        Assert.True(rb.velocity.Length() < 0.3f, $"still moving at {rb.velocity}");
        Assert.Equal(new[] { "hit:ground" }, probe.Log);
        Assert.Equal(new[] { "hit:ball" }, groundProbe.Log);
        // Relative velocity is the other body's minus one's own, so the falling ball sees the
        // still ground come up at roughly 7 m/s.
        Assert.True(probe.LastCollision!.relativeVelocity.Y > 5f, "the ground approached the falling ball upwards");
        Assert.True(probe.LastCollision.contacts[0].normal.Y > 0.99f);

        // Lifting the ball away ends the contact, which is reported in the next step.
        rb.position = new Vector3(0, 5, 0);
        host.Step();
        Assert.Equal(new[] { "hit:ground", "left:ground" }, probe.Log);
    }

    [Fact]
    public void ThrownBox_TumblesOntoTheGround_AndComesToRestOnTop()
    {
        PhysicsScene.Ground();
        var rb = Body(new Vector3(0, 1, 0));
        rb.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.2f, 1f);
        rb.AddForce(Vector3.Normalize(new Vector3(0.5f, 0.8f, -1f)) * 500f);
        rb.AddTorque(Vector3.Normalize(new Vector3(0.3f, -0.7f, 0.6f)) * 500f);

        host.StepSeconds(8f);
        Assert.True(rb.velocity.Length() < 0.2f, $"still moving at {rb.velocity}");
        // The half sizes are 0.15, 0.1 and 0.5, so the range accepts the box resting on whichever
        // face it lands.
        Assert.InRange(rb.transform.position.Y, 0.05f, 0.6f);
    }
}
