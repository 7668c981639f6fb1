namespace Engine;

/// <summary>One graphic under the pointer, with what orders it against the others.</summary>
/// <param name="gameObject">The object of the graphic that was hit; null for "over nothing".</param>
/// <param name="graphic">The graphic that was hit.</param>
/// <param name="module">The raycaster of the graphic's canvas.</param>
/// <param name="sortingOrder">The sorting order of the canvas that draws the graphic.</param>
/// <param name="drawIndex">The graphic's place in the draw order of all UI (higher is on top).</param>
/// <param name="screenPosition">The pointer position tested, in screen pixels (origin bottom-left).</param>
public readonly record struct RaycastResult(
    GameObject? gameObject, Graphic? graphic, GraphicRaycaster? module, int sortingOrder, int drawIndex, Vector2 screenPosition)
{
    /// <summary>True when something was hit (<see cref="gameObject"/> is not null); the default value is "nothing".</summary>
    public bool isValid => gameObject is not null;
}
