namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle of the system.</summary>
    public struct Burst
    {
        /// <summary>Seconds into the cycle at which the burst fires (once per cycle; keep it below the cycle's duration).</summary>
        public float time;
        /// <summary>How many particles the burst emits (fewer if the maximum is reached).</summary>
        public int count;

        /// <summary>A burst of <paramref name="count"/> particles <paramref name="time"/> seconds into each cycle.</summary>
        public Burst(float time, int count)
        {
            this.time = time;
            this.count = count;
        }
    }
}
