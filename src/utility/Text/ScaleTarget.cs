namespace BriskoGames;

/// <summary>Which transform a <see cref="JuicyText"/> pop scales: the label's own, or (any other value) its parent's.</summary>
public enum ScaleTarget
{
    Self = 0,
    Parent = 1,
}
