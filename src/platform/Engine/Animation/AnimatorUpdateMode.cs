namespace Engine;

/// <summary>Which frame time an animator advances by: scaled (stops with timeScale 0) or unscaled.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time (<see cref="Time.deltaTime"/>).</summary>
    Normal,
    /// <summary>Unscaled frame time (<see cref="Time.unscaledDeltaTime"/>).</summary>
    UnscaledTime,
}
