namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is either fixed or picked at random between two colours for each particle.</summary>
    public struct MinMaxGradient
    {
        public Color colorMin;
        public Color colorMax;

        public MinMaxGradient(Color color)
        {
            colorMin = color;
            colorMax = color;
        }

        public MinMaxGradient(Color min, Color max)
        {
            colorMin = min;
            colorMax = max;
        }

        public Color color
        {
            readonly get => colorMax;
            set => colorMin = colorMax = value;
        }

        public readonly Color Evaluate(float lerp) => Color.LerpUnclamped(colorMin, colorMax, lerp);

        public static implicit operator MinMaxGradient(Color color) => new(color);
    }
}
