namespace Engine;

/// <summary>
/// The root of a UI tree. A root canvas covers the screen: its rect is the screen divided by the scale factor and
/// its world space is screen pixels with the origin at the bottom-left corner. A nested canvas with
/// <see cref="overrideSorting"/> draws on its own at its own <see cref="sortingOrder"/>; without it, it draws with its parent.
/// </summary>
public class Canvas : MonoBehaviour
{
    private static List<Canvas> enabledCanvases => EngineRuntime.Current.canvases;

    [SerializeField] private int sortingOrderValue;
    [SerializeField] private bool overrideSortingValue;
    [SerializeField] private float scaleFactorValue = 1f;

    /// <summary>How the canvas is placed; only <see cref="RenderMode.ScreenSpaceOverlay"/> (over the 3D scene, in screen pixels) is drawn by the desktop renderer.</summary>
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Every enabled canvas on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> allCanvases => enabledCanvases;

    /// <summary>The draw order among canvases: higher draws later, on top, and takes pointer hits first. Only root canvases and those with <see cref="overrideSorting"/> use their own value.</summary>
    public int sortingOrder
    {
        get => sortingOrderValue;
        set => sortingOrderValue = value;
    }

    /// <summary>On a nested canvas: draw at its own <see cref="sortingOrder"/> instead of inside its parent canvas.</summary>
    public bool overrideSorting
    {
        get => overrideSortingValue;
        set => overrideSortingValue = value;
    }

    /// <summary>Scale from canvas units to screen pixels; set by a <see cref="CanvasScaler"/> on a root canvas.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? scaleFactorValue : rootCanvas.scaleFactor;
        set => scaleFactorValue = value > 0f ? value : 1f;
    }

    /// <summary>True when no enabled canvas lies above this one in the hierarchy; a root canvas is fitted to the screen each frame.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The top-most enabled canvas above this one, or this canvas.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = FindParentCanvas(); p is not null; p = p.FindParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The canvas that draws this one: itself when root or overriding the sorting, else the parent's.</summary>
    public Canvas renderCanvas
    {
        get
        {
            var c = this;
            while (!c.overrideSortingValue)
            {
                var p = c.FindParentCanvas();
                if (p is null) break;
                c = p;
            }
            return c;
        }
    }

    /// <summary>The sorting order this canvas draws at (inherited from the parent unless it overrides).</summary>
    public int renderOrder => renderCanvas.sortingOrderValue;

    /// <summary>The canvas's <see cref="RectTransform"/>, or null if it has a plain transform (a root canvas gets one on enable).</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    internal Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>The nearest enabled canvas on the object or above it.</summary>
    public static Canvas? FindFor(Transform t)
    {
        for (var cur = t; cur is not null; cur = cur.parent)
        {
            var c = cur.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Fits a root canvas to the screen; nested canvases follow their rect transforms.</summary>
    public void UpdateRootRect()
    {
        if (!isRootCanvas) return;
        var rt = transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.enabled) scaleFactorValue = scaler.ComputeScaleFactor(Screen.width, Screen.height);
        var s = scaleFactorValue;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var parentScale = rt.parent?.lossyScale ?? Vector3.One;
        var scale = new Vector3(
            parentScale.X != 0 ? s / parentScale.X : s,
            parentScale.Y != 0 ? s / parentScale.Y : s,
            1f);
        if (rt.localScale != scale) rt.localScale = scale;
        if (rt.parent is null)
        {
            if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
        }
        else if (rt.rotation != Quaternion.Identity)
        {
            rt.rotation = Quaternion.Identity;
        }
        var center = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        if ((rt.position - center).LengthSquared() > 1e-6f) rt.position = center;
    }

    internal override void EngineEnable()
    {
        enabledCanvases.Add(this);
        EngineLoop.GetSystem<UiSystem>();
        UpdateRootRect();
    }

    internal override void EngineDisable()
    {
        enabledCanvases.Remove(this);
    }
}
