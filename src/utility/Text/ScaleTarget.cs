namespace BriskoGames;

/// <summary>Which transform a <see cref="JuicyText"/> pop scales: the label's own, or (any other value) its parent's.</summary>
public enum ScaleTarget
{
    /// <summary>The label's own transform.</summary>
    Self = 0,
    /// <summary>The label's parent's transform (the label itself when it has no parent).</summary>
    Parent = 1,
}
