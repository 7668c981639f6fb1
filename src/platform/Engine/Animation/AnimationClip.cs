namespace Engine;

/// <summary>A named animation of known length made of property curves; shared by every animator that plays it.</summary>
public sealed class AnimationClip
{
    private readonly AnimationPropertyCurve[] curveArray;

    /// <summary>A clip named <paramref name="name"/> lasting <paramref name="length"/> seconds, driving <paramref name="curves"/> (none for a clip that only takes time).</summary>
    /// <exception cref="ArgumentException"><paramref name="name"/> is null or empty.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is negative or NaN.</exception>
    public AnimationClip(string name, float length, IEnumerable<AnimationPropertyCurve>? curves = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), "A clip length must be zero or more seconds.");
        this.name = name;
        this.length = length;
        curveArray = curves?.ToArray() ?? [];
    }

    /// <summary>The clip's name, for the log and for finding it among <see cref="RuntimeAnimatorController.animationClips"/>.</summary>
    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>The property curves the clip writes, each on its object.</summary>
    public IReadOnlyList<AnimationPropertyCurve> curves => curveArray;

    /// <summary>The name and length, e.g. <c>Pop (0.25 s)</c>.</summary>
    public override string ToString() => $"{name} ({length:0.###} s)";
}
