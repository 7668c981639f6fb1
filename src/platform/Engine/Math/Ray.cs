namespace Engine;

/// <summary>A half line from <see cref="origin"/> along the unit <see cref="direction"/>.</summary>
public struct Ray
{
    private Vector3 dir;

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/>, normalised here (a zero direction gives NaN).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = Vector3.Normalize(direction);
    }

    /// <summary>The start point.</summary>
    public Vector3 origin;

    /// <summary>The unit direction; a value set is normalised.</summary>
    public Vector3 direction
    {
        readonly get => dir;
        set => dir = Vector3.Normalize(value);
    }

    /// <summary>The point <paramref name="distance"/> units along the ray from <see cref="origin"/>.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + dir * distance;

    /// <summary>The origin and direction, for the log.</summary>
    public override readonly string ToString() => $"Origin: {origin}, Dir: {dir}";
}
