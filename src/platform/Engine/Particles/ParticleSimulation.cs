namespace Engine;

/// <summary>Advances every enabled particle system once per frame, after Update and its coroutines.</summary>
internal sealed class ParticleSimulation : EngineSystem
{
    public override int Order => 50;

    public override void AfterUpdate()
    {
        var list = RenderWorld.ParticleSystems;
        for (var i = 0; i < list.Count; i++) list[i].Simulate(Time.deltaTime, Time.unscaledDeltaTime);
    }
}
