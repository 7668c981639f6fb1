namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle of the system.</summary>
    public struct Burst
    {
        public float time;
        public int count;

        public Burst(float time, int count)
        {
            this.time = time;
            this.count = count;
        }
    }
}
