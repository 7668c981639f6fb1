namespace Engine;

/// <summary>
/// Fades and gates a whole UI subtree. Effective values combine down the tree: alphas multiply, and any group
/// that is not interactable or does not block raycasts switches that off below it, up to a group that ignores its parents.
/// </summary>
public class CanvasGroup : MonoBehaviour, IAlphaHolder
{
    [SerializeField] private float alphaValue = 1f;

    /// <summary>False disables every <see cref="Selectable"/> below (they show the disabled tint and ignore the pointer).</summary>
    public bool interactable = true;

    /// <summary>False lets the pointer pass through every graphic below, to what lies under the group.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True stops the combination here: groups above this one no longer apply to its subtree.</summary>
    public bool ignoreParentGroups;

    /// <summary>The opacity of the whole subtree, 0 to 1 (clamped), multiplied with the groups above. Alpha 0 still takes pointer hits: turn off <see cref="blocksRaycasts"/> too for a hidden panel.</summary>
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

    /// <summary>The combined alpha that applies to <paramref name="t"/>; see <see cref="Evaluate"/>.</summary>
    public static float GetEffectiveAlpha(Transform t)
    {
        Evaluate(t, out var a, out _, out _);
        return a;
    }

    /// <summary>True when no group that applies to <paramref name="t"/> switches interaction off.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        Evaluate(t, out _, out var i, out _);
        return i;
    }

    /// <summary>True when no group that applies to <paramref name="t"/> switches raycasts off.</summary>
    public static bool AllowsRaycasts(Transform t)
    {
        Evaluate(t, out _, out _, out var b);
        return b;
    }
}
