namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A value that is either a constant or picked at random between two constants for each particle.</summary>
    public struct MinMaxCurve
    {
        /// <summary>The lower end of the range.</summary>
        public float constantMin;
        /// <summary>The upper end of the range (the value when it is a constant).</summary>
        public float constantMax;

        /// <summary>The constant <paramref name="constant"/>.</summary>
        public MinMaxCurve(float constant)
        {
            constantMin = constant;
            constantMax = constant;
        }

        /// <summary>A value picked uniformly between <paramref name="min"/> and <paramref name="max"/> for each particle.</summary>
        public MinMaxCurve(float min, float max)
        {
            constantMin = min;
            constantMax = max;
        }

        /// <summary>The value as a constant (the upper end when it is a range); setting it makes it a constant.</summary>
        public float constant
        {
            readonly get => constantMax;
            set => constantMin = constantMax = value;
        }

        /// <summary>True when the two ends differ.</summary>
        public readonly bool isRange => constantMin != constantMax;

        /// <summary>The value at <paramref name="lerp"/> between the two constants (0..1).</summary>
        public readonly float Evaluate(float lerp) => constantMin + (constantMax - constantMin) * lerp;

        /// <summary>The constant <paramref name="constant"/>, so <c>main.startSpeed = 3f</c> works.</summary>
        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }
}
