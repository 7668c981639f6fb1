namespace Engine;

/// <summary>
/// Advances the particle systems that have something to do, once per frame after Update and its coroutines.
/// A stage holds thousands of idle one-shot bursts; they join when enabled or played and leave once idle.
/// </summary>
internal sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleSystem> awake = new();

    public override int Order => 50;

    public int AwakeCount => awake.Count;

    public void Wake(ParticleSystem ps)
    {
        if (ps.simulating) return;
        ps.simulating = true;
        awake.Add(ps);
    }

    public override void AfterUpdate()
    {
        // Each system keeps its own state and random sequence, so the order they step in does not matter.
        var i = 0;
        while (i < awake.Count)
        {
            var ps = awake[i];
            if (ps.renderSlot >= 0) ps.Simulate(Time.deltaTime, Time.unscaledDeltaTime);
            if (ps.renderSlot < 0 || ps.IsIdle)
            {
                ps.simulating = false;
                awake[i] = awake[^1];
                awake.RemoveAt(awake.Count - 1);
                continue;
            }
            i++;
        }
    }

    public override void Shutdown()
    {
        for (var i = 0; i < awake.Count; i++) awake[i].simulating = false;
        awake.Clear();
    }
}
