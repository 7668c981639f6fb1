namespace Engine;

/// <summary>How a selectable hands the selection on when an arrow key is pressed.</summary>
[Serializable]
public partial struct Navigation : IEquatable<Navigation>
{
    /// <summary>Which directions a move searches in, or <see cref="Mode.Explicit"/> to use the four <c>selectOn</c> fields.</summary>
    public Mode mode;
    /// <summary>Kept with the settings for code that wants it; the engine's own search does not wrap from the last control to the first.</summary>
    public bool wrapAround;
    /// <summary>The control an up move selects in <see cref="Mode.Explicit"/> mode (null: none).</summary>
    public Selectable? selectOnUp;
    /// <summary>The control a down move selects in <see cref="Mode.Explicit"/> mode (null: none).</summary>
    public Selectable? selectOnDown;
    /// <summary>The control a left move selects in <see cref="Mode.Explicit"/> mode (null: none).</summary>
    public Selectable? selectOnLeft;
    /// <summary>The control a right move selects in <see cref="Mode.Explicit"/> mode (null: none).</summary>
    public Selectable? selectOnRight;

    /// <summary>Automatic navigation in all four directions, nothing explicit.</summary>
    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    /// <summary>True when the mode, the wrap flag and the four explicit targets are the same.</summary>
    public readonly bool Equals(Navigation other) =>
        mode == other.mode && wrapAround == other.wrapAround && selectOnUp == other.selectOnUp && selectOnDown == other.selectOnDown &&
        selectOnLeft == other.selectOnLeft && selectOnRight == other.selectOnRight;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(mode, wrapAround, selectOnUp, selectOnDown, selectOnLeft, selectOnRight);

    /// <summary>True when the mode, the wrap flag and the four explicit targets are the same.</summary>
    public static bool operator ==(Navigation a, Navigation b) => a.Equals(b);

    /// <summary>True when any field differs.</summary>
    public static bool operator !=(Navigation a, Navigation b) => !a.Equals(b);
}
