namespace BriskoGames.Ludexa;

/// <summary>
/// Injects every component of its object and its active children when it wakes, for scene objects that
/// are not lifecycles. The application controller must have woken before it.
/// </summary>
public class ApplicationAutoInjecter : MonoBehaviour
{
    internal const string NothingToInjectError =
        "No IApplicationInjectable found on this GameObject or its children, remember add IApplicationInjectable on the class which you wish to Inject";

    internal const string NoControllerError =
        "[ApplicationAutoInjecter] no ApplicationController exists yet, so nothing was injected.";

    private bool injectFinish;

    private void Awake()
    {
        if (injectFinish) return;
        var components = ActiveComponents();
        if (components.Length == 0) Debug.LogError(NothingToInjectError, gameObject);
        var controller = ApplicationController.Instance;
        if (!Object.IsAlive(controller))
        {
            // Without a controller there is nothing to inject from; report it instead of failing on null.
            Debug.LogError(NoControllerError, gameObject);
            return;
        }
        foreach (var component in components) controller.Inject(component, null);
        injectFinish = true;
    }

    // Activeness is judged by the objects' own flags below this one: while this object is being activated
    // the engine has not yet marked its children active in the hierarchy.
    private Component[] ActiveComponents()
    {
        var root = transform;
        return gameObject.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(c => IsActiveBelow(c.transform, root))
            .ToArray();
    }

    private static bool IsActiveBelow(Transform t, Transform root)
    {
        for (var current = t; current is not null; current = current.parent)
        {
            if (!current.gameObject.activeSelf) return false;
            if (current == root) return true;
        }
        return true;
    }
}
