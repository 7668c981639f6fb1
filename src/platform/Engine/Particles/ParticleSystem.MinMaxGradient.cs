namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A colour that is either fixed or picked at random between two colours for each particle.</summary>
    public struct MinMaxGradient
    {
        /// <summary>One end of the colour range.</summary>
        public Color colorMin;
        /// <summary>The other end of the colour range (the colour when it is a constant).</summary>
        public Color colorMax;

        /// <summary>The constant colour <paramref name="color"/>.</summary>
        public MinMaxGradient(Color color)
        {
            colorMin = color;
            colorMax = color;
        }

        /// <summary>A colour picked between <paramref name="min"/> and <paramref name="max"/> for each particle.</summary>
        public MinMaxGradient(Color min, Color max)
        {
            colorMin = min;
            colorMax = max;
        }

        /// <summary>The colour as a constant (the upper end when it is a range); setting it makes it a constant.</summary>
        public Color color
        {
            readonly get => colorMax;
            set => colorMin = colorMax = value;
        }

        /// <summary>The colour at <paramref name="lerp"/> (0..1) between the two ends.</summary>
        public readonly Color Evaluate(float lerp) => Color.LerpUnclamped(colorMin, colorMax, lerp);

        /// <summary>The constant colour <paramref name="color"/>, so <c>main.startColor = Color.red</c> works.</summary>
        public static implicit operator MinMaxGradient(Color color) => new(color);
    }
}
