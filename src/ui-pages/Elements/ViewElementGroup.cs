namespace BriskoGames.Vistelle;

/// <summary>
/// Drives the elements inside an element template from the outer element's show and leave. Each inner element
/// belongs to its nearest enclosing group only.
/// </summary>
public class ViewElementGroup : MonoBehaviour
{
    public ViewElement? viewElement;
    public List<ViewElement> childViewElements = new();

    /// <summary>When true the outer element stays hidden unless it is shown manually.</summary>
    public bool OnlyManualMode;

    [NonSerialized] private bool setupDone;

    protected virtual void Awake() => SetupChild();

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

    public List<ViewElement> GetChildElement()
    {
        EnsureSetup();
        return childViewElements;
    }

    public void OnShowChild()
    {
        EnsureSetup();
        childViewElements.RemoveAll(static e => !Object.IsAlive(e));
        foreach (var c in childViewElements.ToArray()) c.OnShow(false);
    }

    public void OnLeaveChild(bool ignoreTransition = false)
    {
        EnsureSetup();
        childViewElements.RemoveAll(static e => !Object.IsAlive(e));
        foreach (var c in childViewElements.ToArray()) c.OnLeave(false, ignoreTransition);
    }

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
