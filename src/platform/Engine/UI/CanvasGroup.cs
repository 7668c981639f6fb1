namespace Engine;

/// <summary>
/// Fades and gates a whole UI subtree. Effective values combine down the tree: alphas multiply, and any group
/// that is not interactable or does not block raycasts switches that off below it, up to a group that ignores its parents.
/// </summary>
public class CanvasGroup : MonoBehaviour, IAlphaHolder
{
    [SerializeField] private float alphaValue = 1f;

    public bool interactable = true;

    public bool blocksRaycasts = true;

    public bool ignoreParentGroups;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>The combined group values that apply to <paramref name="t"/> (its own groups included).</summary>
    public static void Evaluate(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var cur = t; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            alpha *= g.alphaValue;
            interactable &= g.interactable;
            blocksRaycasts &= g.blocksRaycasts;
            if (g.ignoreParentGroups) return;
        }
    }

    public static float GetEffectiveAlpha(Transform t)
    {
        Evaluate(t, out var a, out _, out _);
        return a;
    }

    public static bool AllowsInteraction(Transform t)
    {
        Evaluate(t, out _, out var i, out _);
        return i;
    }

    public static bool AllowsRaycasts(Transform t)
    {
        Evaluate(t, out _, out _, out var b);
        return b;
    }
}
