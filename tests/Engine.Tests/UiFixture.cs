namespace Engine.Tests;

/// <summary>A headless host with an event system and helpers to build UI objects in canvas space.</summary>
internal sealed class UiFixture : SceneFixture
{
    public UiFixture(int width = 1080, int height = 1920)
        : base(new HeadlessOptions { Width = width, Height = height })
    {
        EventSystem = new GameObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>()!;
    }

    public EventSystem EventSystem { get; }

    public Canvas AddCanvas(string name, int sortingOrder = 0, Transform? parent = null, bool raycaster = true)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent is not null) go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        if (parent is not null) canvas.overrideSorting = true;
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        if (parent is not null)
        {
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
        }
        return canvas;
    }

    /// <summary>An object with a rect of <paramref name="size"/> whose centre is at <paramref name="center"/> of the parent's centre.</summary>
    public static T Add<T>(Transform parent, string name, Vector2 center, Vector2 size) where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = center;
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }

    /// <summary>Screen point of a rect's centre (root canvas at scale 1 covers the screen).</summary>
    public static Vector2 ScreenCenter(Component c)
    {
        var rt = (RectTransform)c.transform;
        var p = rt.TransformPoint(new Vector3(rt.rect.center, 0));
        return new Vector2(p.X, p.Y);
    }

}
