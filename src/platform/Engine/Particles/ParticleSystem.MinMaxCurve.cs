namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A value that is either a constant or picked at random between two constants for each particle.</summary>
    public struct MinMaxCurve
    {
        public float constantMin;
        public float constantMax;

        public MinMaxCurve(float constant)
        {
            constantMin = constant;
            constantMax = constant;
        }

        public MinMaxCurve(float min, float max)
        {
            constantMin = min;
            constantMax = max;
        }

        public float constant
        {
            readonly get => constantMax;
            set => constantMin = constantMax = value;
        }

        public readonly bool isRange => constantMin != constantMax;

        /// <summary>The value at <paramref name="lerp"/> between the two constants (0..1).</summary>
        public readonly float Evaluate(float lerp) => constantMin + (constantMax - constantMin) * lerp;

        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }
}
