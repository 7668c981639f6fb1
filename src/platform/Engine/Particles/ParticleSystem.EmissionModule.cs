namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Continuous emission and timed bursts while the system plays.</summary>
    public readonly struct EmissionModule
    {
        private readonly ParticleSystem ps;

        internal EmissionModule(ParticleSystem ps) => this.ps = ps;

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

        public int burstCount => ps.bursts.Length;

        public void SetBursts(Burst[] bursts) => ps.bursts = bursts is null ? [] : (Burst[])bursts.Clone();

        public void SetBurst(int index, Burst burst) => ps.bursts[index] = burst;

        public Burst GetBurst(int index) => ps.bursts[index];
    }
}
