namespace Engine;

/// <summary>One graphic under the pointer, with what orders it against the others.</summary>
public readonly record struct RaycastResult(
    GameObject? gameObject, Graphic? graphic, GraphicRaycaster? module, int sortingOrder, int drawIndex, Vector2 screenPosition)
{
    public bool isValid => gameObject is not null;
}
