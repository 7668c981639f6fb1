namespace BriskoGames.Vistelle;

/// <summary>
/// Drives the elements inside an element template from the outer element's show and leave. Each inner element
/// belongs to its nearest enclosing group only.
/// </summary>
public class ViewElementGroup : MonoBehaviour
{
    /// <summary>The element on the group's own object (the outer element).</summary>
    public ViewElement? viewElement;
    /// <summary>The elements inside, not counting those of inner groups; found at set-up.</summary>
    public List<ViewElement> childViewElements = new();

    /// <summary>When true the outer element stays hidden unless it is shown manually.</summary>
    public bool OnlyManualMode;

    [NonSerialized] private bool setupDone;

    /// <summary>Finds the inner elements when the object wakes; a subclass must call the base.</summary>
    protected virtual void Awake() => SetupChild();

    /// <summary>Finds the inner elements again (after adding some by hand); inner groups set themselves up first and keep their own elements.</summary>
    public void SetupChild()
    {
        setupDone = true;
        viewElement = GetComponent<ViewElement>();
        var innerGroups = new List<ViewElementGroup>();
        foreach (var g in GetComponentsInChildren<ViewElementGroup>(true))
        {
            if (g == this) continue;
            g.SetupChild();
            innerGroups.Add(g);
        }
        childViewElements = GetComponentsInChildren<ViewElement>(true).Where(e => e != viewElement).ToList();
        foreach (var g in innerGroups)
        {
            foreach (var c in g.childViewElements) childViewElements.Remove(c);
        }
    }

    /// <summary>The inner elements (the list itself).</summary>
    public List<ViewElement> GetChildElement()
    {
        EnsureSetup();
        return childViewElements;
    }

    /// <summary>Shows every inner element; called by the outer element's show.</summary>
    public void OnShowChild()
    {
        EnsureSetup();
        childViewElements.RemoveAll(static e => !Object.IsAlive(e));
        foreach (var c in childViewElements.ToArray()) c.OnShow(false);
    }

    /// <summary>Makes every inner element leave without going to a pool (they stay inside the outer element); called by the outer element's leave.</summary>
    public void OnLeaveChild(bool ignoreTransition = false)
    {
        EnsureSetup();
        childViewElements.RemoveAll(static e => !Object.IsAlive(e));
        foreach (var c in childViewElements.ToArray()) c.OnLeave(false, ignoreTransition);
    }

    /// <summary>The longest show time among the inner elements, in seconds.</summary>
    public float GetInDuration()
    {
        EnsureSetup();
        var max = 0f;
        foreach (var c in childViewElements)
        {
            if (Object.IsAlive(c)) max = MathF.Max(max, c.GetInDuration());
        }
        return max;
    }

    /// <summary>The longest leave time among the inner elements, in seconds.</summary>
    public float GetOutDuration()
    {
        EnsureSetup();
        var max = 0f;
        foreach (var c in childViewElements)
        {
            if (Object.IsAlive(c)) max = MathF.Max(max, c.GetOutDuration());
        }
        return max;
    }

    // Instances parked inactive have not awoken yet; the group sets itself up on first use.
    private void EnsureSetup()
    {
        if (!setupDone) SetupChild();
    }
}
