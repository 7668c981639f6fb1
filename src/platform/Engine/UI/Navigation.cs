namespace Engine;

/// <summary>How a selectable hands the selection on when an arrow key is pressed.</summary>
[Serializable]
public partial struct Navigation : IEquatable<Navigation>
{
    public Mode mode;
    public bool wrapAround;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    public readonly bool Equals(Navigation other) =>
        mode == other.mode && wrapAround == other.wrapAround && selectOnUp == other.selectOnUp && selectOnDown == other.selectOnDown &&
        selectOnLeft == other.selectOnLeft && selectOnRight == other.selectOnRight;

    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);

    public override readonly int GetHashCode() => HashCode.Combine(mode, wrapAround, selectOnUp, selectOnDown, selectOnLeft, selectOnRight);

    public static bool operator ==(Navigation a, Navigation b) => a.Equals(b);

    public static bool operator !=(Navigation a, Navigation b) => !a.Equals(b);
}
