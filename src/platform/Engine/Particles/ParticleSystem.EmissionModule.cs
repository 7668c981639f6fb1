namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Continuous emission and timed bursts while the system plays.</summary>
    public readonly struct EmissionModule
    {
        private readonly ParticleSystem ps;

        internal EmissionModule(ParticleSystem ps) => this.ps = ps;

        /// <summary>Whether continuous emission and timed bursts run while playing (true by default); <see cref="ParticleSystem.Emit"/> works either way.</summary>
        public bool enabled
        {
            get => ps.emissionEnabled;
            set => ps.emissionEnabled = value;
        }

        /// <summary>Particles per second while playing.</summary>
        public MinMaxCurve rateOverTime
        {
            get => ps.rateOverTime;
            set => ps.rateOverTime = value;
        }

        /// <summary>The number of timed bursts.</summary>
        public int burstCount => ps.bursts.Length;

        /// <summary>Replaces the timed bursts with a copy of <paramref name="bursts"/> (null for none).</summary>
        public void SetBursts(Burst[] bursts) => ps.bursts = bursts is null ? [] : (Burst[])bursts.Clone();

        /// <summary>Replaces burst <paramref name="index"/>.</summary>
        /// <exception cref="IndexOutOfRangeException"><paramref name="index"/> is not below <see cref="burstCount"/>.</exception>
        public void SetBurst(int index, Burst burst) => ps.bursts[index] = burst;

        /// <summary>Burst <paramref name="index"/>.</summary>
        /// <exception cref="IndexOutOfRangeException"><paramref name="index"/> is not below <see cref="burstCount"/>.</exception>
        public Burst GetBurst(int index) => ps.bursts[index];
    }
}
