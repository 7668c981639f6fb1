namespace Engine;

/// <summary>Test of a transition condition: If / IfNot for bools and triggers, the rest compare numbers with the threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set (a number parameter: not 0).</summary>
    If,
    /// <summary>The bool or trigger is not set (a number parameter: 0).</summary>
    IfNot,
    /// <summary>The number equals the threshold (ints compared after rounding).</summary>
    Equals,
    /// <summary>The number differs from the threshold (ints compared after rounding).</summary>
    NotEqual,
    /// <summary>The number is greater than the threshold.</summary>
    Greater,
    /// <summary>The number is less than the threshold.</summary>
    Less,
}
