/*
 * Sways a small strand mesh for 600 frames and checks that its vertices stay inside the bounds
 * read after the first step, that the bounds are not set again, and that the tip really moves.
 */
namespace Game.Tests.Effects;

public sealed class StrandSwayTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 1f / 60f });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.12f, 2.2f)]
    [InlineData(0.5f, 7f)]
    public void SwayingVertices_StayInsideTheBoundsSetAtStart_WhichNeverChange(float amplitude, float speed)
    {
        // Three vertices at height 0 make the base, and vertex 4 at height 1 is the tip.
        var mesh = new Mesh
        {
            vertices = [new(-0.02f, 0f, -0.02f), new(0.02f, 0f, -0.02f), new(0f, 0f, 0.03f), new(0f, 0.6f, 0f), new(0f, 1f, 0f)],
            triangles = [0, 1, 3, 1, 2, 3, 2, 0, 3, 3, 1, 4],
        };
        var sway = new GameObject("sway").AddComponent<StrandSway>();
        sway.mesh = mesh;
        sway.amplitude = amplitude;
        sway.speed = speed;
        // One step lets the component start, so the bounds and version read next are the ones it
        // has set.
        host.Step();
        var bounds = mesh.bounds;
        var boundsVersion = mesh.boundsVersion;
        var tipTravel = 0f;
        var restTip = mesh.vertexData[4];
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            // The bounds were copied before the loop, so later changes to the mesh's own bounds
            // could not hide an escape.
            foreach (var v in mesh.vertexData)
            {
                Assert.True(bounds.Contains(v), $"frame {frame}: {v} outside {bounds}");
            }
            tipTravel = MathF.Max(tipTravel, Vector3.Distance(mesh.vertexData[4], restTip));
        }
        Assert.Equal(boundsVersion, mesh.boundsVersion);
        // It does sway: the tip gets close to its full reach.
        Assert.True(tipTravel > amplitude * 0.9f, $"tip moved only {tipTravel}");
    }
}
