namespace BriskoGames.Vistelle;

/// <summary>The hidden parking object of free element instances; it keeps the canvas's size so parked instances lay out at screen size.</summary>
public class ViewElementPool : TransformCacheBase
{
    private Canvas? canvas;
    private RectTransform? canvasRect;
    private RectTransform? rectTransform;
    private float oriX;
    private float oriY;

    private void Start()
    {
        rectTransform = transform as RectTransform;
        canvas = FindObjectOfType<Canvas>();
        canvasRect = canvas is null ? null : canvas.transform as RectTransform;
        if (canvasRect is null) return;
        oriX = canvasRect.rect.width;
        oriY = canvasRect.rect.height;
        CopySize();
    }

    private void Update()
    {
        if (canvasRect is null || rectTransform is null) return;
        var r = canvasRect.rect;
        if (r.width == oriX && r.height == oriY) return;
        oriX = r.width;
        oriY = r.height;
        CopySize();
    }

    private void CopySize()
    {
        if (rectTransform is null) return;
        rectTransform.sizeDelta = new Vector2(oriX, oriY);
    }
}
