namespace Engine;

/// <summary>Test of a transition condition: If / IfNot for bools and triggers, the rest compare numbers with the threshold.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}
