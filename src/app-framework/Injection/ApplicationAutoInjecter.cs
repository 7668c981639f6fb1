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
        var components = gameObject.GetComponentsInChildren<Component>(includeInactive: false);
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
}
