namespace Engine;

/// <summary>A named animation of known length made of property curves; shared by every animator that plays it.</summary>
public sealed class AnimationClip
{
    private readonly AnimationPropertyCurve[] curveArray;

    public AnimationClip(string name, float length, IEnumerable<AnimationPropertyCurve>? curves = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "A clip length must be zero or more seconds.");
        this.name = name;
        this.length = length;
        curveArray = curves?.ToArray() ?? [];
    }

    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    public IReadOnlyList<AnimationPropertyCurve> curves => curveArray;

    public override string ToString() => $"{name} ({length:0.###} s)";
}
