namespace Engine;

/// <summary>A parameter of a controller with its starting value (bools and triggers: non-zero is set).</summary>
public readonly record struct AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f);
