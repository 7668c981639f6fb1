/*
 * Checks particle emission, lifetime, limits and motion, and the list of live systems that
 * RenderWorld keeps. The host advances 0.1 s a step, so step counts in the tests stand for tenths
 * of a second. Make builds a system with a given lifetime that stays idle unless told otherwise;
 * tests then emit by hand or play it, step the host and read the particle count. Emit works
 * without the system playing.
 */
namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedDelta = 0.1f });

    public void Dispose() => host.Dispose();

    private static ParticleSystem Make(float lifetime, bool playOnAwake = false)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        var main = ps.main;
        // Set after the component was added, so awake play has to be decided later than
        // AddComponent for this to count.
        main.playOnAwake = playOnAwake;
        main.startLifetime = lifetime;
        return ps;
    }

    [Fact]
    public void EmittedParticles_LiveForTheirLifetime_ThenAreGone()
    {
        var ps = Make(1f);
        ps.Emit(30);
        Assert.Equal(30, ps.particleCount);
        Assert.False(ps.isPlaying);

        // Nine steps make 0.9 s, short of the 1 s lifetime, and two more make 1.1 s. The tenth
        // step, right on the limit, is left unchecked.
        host.Step(9);
        Assert.Equal(30, ps.particleCount);
        host.Step(2);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Emit_StopsAtMaxParticles()
    {
        var ps = Make(5f);
        var main = ps.main;
        main.maxParticles = 20;
        ps.Emit(15);
        ps.Emit(15);
        // The second burst adds only the 5 that still fit.
        Assert.Equal(20, ps.particleCount);
    }

    [Theory]
    [InlineData(120)]
    [InlineData(3)]
    public void A_small_maximum_set_after_adding_takes_its_storage_then_so_bursts_in_play_allocate_nothing(int max)
    {
        // Another effect's first burst, so the engine's own lists of live effects have room.
        Make(5f).Emit(1);
        var ps = Make(5f);
        var main = ps.main;
        main.maxParticles = max;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Together the two bursts ask for more than the maximum, 41 + 120 for 120 and 2 + 3 for 3,
        // so the storage is filled to its end while allocations are counted.
        ps.Emit(max / 3 + 1);
        ps.Emit(max);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(max, ps.particleCount);
    }

    [Fact]
    public void LoopingBursts_FireOncePerCycle_AndStopEndsEmission()
    {
        // Particles live a quarter of the 1 s cycle, so the count falls back to zero between
        // bursts and each rise marks one burst.
        var ps = Make(0.25f);
        var main = ps.main;
        main.duration = 1f;
        var emission = ps.emission;
        // Without a steady rate, the burst at time 0 of each cycle is the sole source of
        // particles.
        emission.rateOverTime = 0f;
        emission.SetBursts([new ParticleSystem.Burst(0f, 10)]);
        var seen = 0;
        var last = 0;
        ps.Play();
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            if (ps.particleCount > last) seen++;
            last = ps.particleCount;
        }
        // Thirty steps cover 3 s, which is three cycles.
        Assert.Equal(3, seen);

        ps.Stop();
        host.Step(15);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void PlayOnAwake_EmitsAtTheRate_AfterTheObjectIsSetUp()
    {
        var ps = Make(10f, playOnAwake: true);
        var emission = ps.emission;
        // Changed before the first step, so the rate must be read when play starts or later. One
        // second at 20 a second gives 20 particles, with one either way for rounding, and the 10 s
        // lifetime keeps them all.
        emission.rateOverTime = 20f;
        host.Step(10);
        Assert.True(ps.isPlaying);
        Assert.InRange(ps.particleCount, 19, 21);
    }

    [Fact]
    public void Particles_AreInWorldSpace_AndFallUnderGravity()
    {
        var ps = Make(5f);
        ps.transform.position = new Vector3(10f, 5f, 0f);
        var main = ps.main;
        main.startSpeed = 0f;
        main.gravityModifier = 1f;
        var shape = ps.shape;
        // With no shape and no start speed the particle begins exactly at the transform, and
        // gravity alone moves it.
        shape.enabled = false;
        ps.Emit(1);
        Assert.Equal(new Vector3(10f, 5f, 0f), ps.particlePositions[0]);

        host.Step(10);
        Assert.Equal(10f, ps.particlePositions[0].X, 4);
        // Exact fall over 1 s is 9.81 × 0.5. The band of 0.4 to 0.6 leaves room for the error of
        // stepping at 0.1 s, which is about 0.05 either way depending on the order of updates.
        Assert.InRange(ps.particlePositions[0].Y, 5f - 9.81f * 0.6f, 5f - 9.81f * 0.4f);
    }

    [Fact]
    public void DisablingTheObject_ClearsItsParticles()
    {
        var ps = Make(5f);
        ps.Emit(5);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void LiveParticleSystems_HoldOnlyEnabledSystemsWithParticles()
    {
        var idle = new List<ParticleSystem>();
        for (var i = 0; i < 200; i++) idle.Add(Make(1f));
        var bursting = Make(1f);
        host.Step();
        Assert.Empty(RenderWorld.LiveParticleSystems);

        bursting.Emit(5);
        idle[7].Emit(3);
        // The order is that of emission, not creation: idle[7] is older but emitted second.
        Assert.Equal([bursting, idle[7]], RenderWorld.LiveParticleSystems);

        // A disabled system leaves at once; one whose particles died leaves once they are gone.
        idle[7].gameObject.SetActive(false);
        Assert.Equal([bursting], RenderWorld.LiveParticleSystems);
        host.Step(11);
        Assert.Equal(0, bursting.particleCount);
        Assert.Empty(RenderWorld.LiveParticleSystems);

        // Emitting again lists it again, once however often it emits.
        bursting.Emit(2);
        bursting.Emit(2);
        Assert.Equal([bursting], RenderWorld.LiveParticleSystems);
        // Disabling cleared its particles, so enabling it again does not bring it back to the
        // list.
        idle[7].gameObject.SetActive(true);
        Assert.Equal([bursting], RenderWorld.LiveParticleSystems);
    }

    [Fact]
    public void A_system_destroyed_while_its_particles_live_is_not_kept_when_no_renderer_reads_the_live_list()
    {
        var gone = EmitAndDestroy();
        host.Step(2);

        // The second collection frees what the first left waiting for a finalizer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Checked before the live list is read, because the case is that nobody reads it.
        Assert.False(gone.IsAlive, "the destroyed system (and its object) is still held");
        Assert.Empty(RenderWorld.LiveParticleSystems);
    }

    // A separate method, so no local of the test keeps the system alive.
    private WeakReference EmitAndDestroy()
    {
        var ps = Make(5f);
        ps.Emit(10);
        host.Step(1);
        Object.Destroy(ps.gameObject);
        return new WeakReference(ps);
    }
}
