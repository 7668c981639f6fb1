namespace UtilityTests.Feel;

/// <summary>A root canvas covering the screen with an event system, and a helper to place UI objects on it.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        _ = new GameObject("EventSystem", typeof(EventSystem));
        var go = new GameObject("Canvas", typeof(RectTransform));
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
    }

    public Canvas Canvas { get; }

    /// <summary>An object with a rect of <paramref name="size"/> centred at <paramref name="center"/> (screen pixels).</summary>
    public T Add<T>(string name, Vector2 center, Vector2 size, Transform? parent = null) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = center;
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }
}
