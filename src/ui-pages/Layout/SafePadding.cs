namespace BriskoGames.Vistelle;

/// <summary>
/// Shrinks a page root to the screen's safe area on the edges the page asks for, so page content never sits
/// under a notch. It drives its own rect: anchors stretch to the parent, size and position carry the insets.
/// </summary>
public class SafePadding : MonoBehaviour
{
    /// <summary>Kept with the component; the padding uses <see cref="portraitOrDefaultPaddings"/> in every orientation.</summary>
    public SupportedOrientations orientationType = SupportedOrientations.Single;
    /// <summary>The edges kept clear and their influence; set by the page from its edge values.</summary>
    public PerEdgeValues portraitOrDefaultPaddings = new();
    /// <summary>Kept with the component; not applied (see <see cref="orientationType"/>).</summary>
    public PerEdgeValues landscapePaddings = new();
    /// <summary>When true, the right inset is applied on the left, the top inset on the bottom, and the right and top get none.</summary>
    public bool flipPadding;

    // The last safe area read belongs to the run: a new boot may have another screen.
    private static readonly PerRun<Rect> relativeSafeArea = new();
    private static readonly PerRun<bool> relativeRead = new();
    private Rect screenSafeArea;
    private Vector2 lastScreenSize;
    private RectTransform? rectTransformCache;
    private readonly WaitForEndOfFrame endOfFrame = new();

    /// <summary>The safe area as fractions of the screen, last read by any padding.</summary>
    public static Rect ScreenSafeAreaRelative => relativeSafeArea.Value;

    /// <summary>True once any padding read the safe area in this run (<see cref="ScreenSafeAreaRelative"/> is valid).</summary>
    public static bool HasCachedRelativeSafeArea => relativeRead.Value;

    private RectTransform? rectTransform => rectTransformCache ??= transform as RectTransform;

    /// <summary>Uses <paramref name="values"/> (null: all edges off) and recomputes the insets now.</summary>
    public void SetPaddingValue(PerEdgeValues values)
    {
        portraitOrDefaultPaddings = values ?? new PerEdgeValues();
        UpdateRectBase();
    }

    /// <summary>Recomputes the insets when the component is enabled and its object is live on screen.</summary>
    public void UpdateRectBase()
    {
        if (!enabled || !gameObject.activeInHierarchy) return;
        UpdateRect();
    }

    /// <summary>Layout pass: recomputes the insets.</summary>
    public void SetLayoutHorizontal() => UpdateRectBase();

    /// <summary>Layout pass: nothing to do (the horizontal pass covers both axes).</summary>
    public void SetLayoutVertical()
    {
    }

    private void OnEnable()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(DelayedUpdate());
    }

    private void OnRectTransformDimensionsChange() => UpdateRectBase();

    // The screen or its safe area may change at run time (rotation, a simulated notch).
    private void LateUpdate()
    {
        var size = new Vector2(Screen.width, Screen.height);
        if (size == lastScreenSize && Screen.safeArea == screenSafeArea) return;
        UpdateRectBase();
    }

    private IEnumerator DelayedUpdate()
    {
        yield return endOfFrame;
        UpdateRectBase();
    }

    private void UpdateRect()
    {
        var rt = rectTransform;
        if (rt is null) return;
        var p = portraitOrDefaultPaddings;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var (w, h) = CanvasSize(rt);

        lastScreenSize = new Vector2(Screen.width, Screen.height);
        screenSafeArea = Screen.safeArea;
        var res = Screen.currentResolution;
        var r = new Rect(screenSafeArea.x / res.width, screenSafeArea.y / res.height, screenSafeArea.width / res.width, screenSafeArea.height / res.height);
        relativeSafeArea.Value = r;
        relativeRead.Value = true;

        var leftFraction = NumberOrZero(r.x);
        var bottomFraction = NumberOrZero(r.y);
        var topFraction = NumberOrZero(1f - (r.y + r.height));
        var rightFraction = NumberOrZero(1f - (r.x + r.width));

        var left = p.left == EdgeEvaluationMode.On ? w * leftFraction : 0f;
        var right = p.right == EdgeEvaluationMode.On ? w * rightFraction : 0f;
        var bottom = p.bottom == EdgeEvaluationMode.On ? h * bottomFraction : 0f;
        var top = p.top == EdgeEvaluationMode.On ? h * topFraction : 0f;
        left *= p.influence * p.influenceLeft;
        right *= p.influence * p.influenceRight;
        bottom *= p.influence * p.influenceBottom;
        top *= p.influence * p.influenceTop;

        if (flipPadding)
        {
            left = right;
            bottom = top;
            top = 0f;
            right = 0f;
        }

        rt.sizeDelta = new Vector2(-(left + right), -(bottom + top));
        var pivot = rt.pivot;
        var z = rt.anchoredPosition3D.Z;
        rt.anchoredPosition3D = new Vector3(
            (w - (left + right)) * pivot.X + left - w * pivot.X,
            (h - (bottom + top)) * pivot.Y + bottom - h * pivot.Y,
            z);
    }

    /// <summary>Size of the top-level canvas above this component (the screen when there is none).</summary>
    private static (float, float) CanvasSize(RectTransform rt)
    {
        var canvases = rt.GetComponentsInParent<Canvas>(true);
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (canvases[i].transform is RectTransform crt)
            {
                var rect = crt.rect;
                return (rect.width, rect.height);
            }
        }
        return (Screen.width, Screen.height);
    }

    private static float NumberOrZero(float f) => float.IsNaN(f) ? 0f : f;
}
