namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>The system's main settings; a view that writes straight through to its system, as in <c>var m = ps.main; m.startSpeed = 3;</c>.</summary>
    public readonly struct MainModule
    {
        private readonly ParticleSystem ps;

        internal MainModule(ParticleSystem ps) => this.ps = ps;

        /// <summary>Length of one cycle in seconds.</summary>
        public float duration
        {
            get => ps.duration;
            set => ps.duration = MathF.Max(0.05f, value);
        }

        /// <summary>Whether the cycle repeats while playing (true by default); without it emission stops after one <see cref="duration"/> and the system stops once the last particle dies.</summary>
        public bool loop
        {
            get => ps.loop;
            set => ps.loop = value;
        }

        /// <summary>Whether the system starts playing by itself when enabled (true by default); turn it off for effects you fire with <see cref="ParticleSystem.Play()"/> or <see cref="ParticleSystem.Emit"/>.</summary>
        public bool playOnAwake
        {
            get => ps.playOnAwake;
            set => ps.playOnAwake = value;
        }

        /// <summary>Seconds each particle lives.</summary>
        public MinMaxCurve startLifetime
        {
            get => ps.startLifetime;
            set => ps.startLifetime = value;
        }

        /// <summary>Initial speed along the emission direction, in units per second.</summary>
        public MinMaxCurve startSpeed
        {
            get => ps.startSpeed;
            set => ps.startSpeed = value;
        }

        /// <summary>Edge length of each particle in world units.</summary>
        public MinMaxCurve startSize
        {
            get => ps.startSize;
            set => ps.startSize = value;
        }

        /// <summary>The colour each particle starts with (a constant, or random between two colours per particle); it does not change over the particle's life.</summary>
        public MinMaxGradient startColor
        {
            get => ps.startColor;
            set => ps.startColor = value;
        }

        /// <summary>Share of world gravity (9.81 down) applied to particles.</summary>
        public MinMaxCurve gravityModifier
        {
            get => ps.gravityModifier;
            set => ps.gravityModifier = value;
        }

        /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
        public int maxParticles
        {
            get => ps.capacity;
            set => ps.SetCapacity(value);
        }

        /// <summary>A multiplier on the time the system advances by (1 by default, not negative).</summary>
        public float simulationSpeed
        {
            get => ps.simulationSpeed;
            set => ps.simulationSpeed = MathF.Max(0f, value);
        }

        /// <summary>
        /// 0 (the default) draws each particle as a square facing the camera; above 0, as a thin strand along its
        /// motion, its size long and this share of its size wide (clippings, sparks, rain).
        /// </summary>
        public float strandWidth
        {
            get => ps.strandWidth;
            set => ps.strandWidth = Math.Clamp(value, 0f, 1f);
        }

        /// <summary>Advance with unscaled time, so the effect plays while the game is paused.</summary>
        public bool useUnscaledTime
        {
            get => ps.useUnscaledTime;
            set => ps.useUnscaledTime = value;
        }
    }
}
