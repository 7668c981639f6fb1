namespace Engine;

/// <summary>Which frame time an animator advances by: scaled (stops with timeScale 0) or unscaled.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
