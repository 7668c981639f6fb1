namespace Engine;

/// <summary>One test a transition needs, on a parameter of the controller.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f);
