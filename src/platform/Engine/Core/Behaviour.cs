namespace Engine;

/// <summary>A component that can be switched on and off.</summary>
public class Behaviour : Component
{
    [SerializeField]
    private bool enabledSelf = true;

    /// <summary>
    /// Whether the behaviour runs. Turning it off calls <c>OnDisable</c> and takes it out of the
    /// <c>Update</c>/<c>LateUpdate</c>/<c>FixedUpdate</c> lists at once; turning it on calls <c>OnEnable</c> (and queues
    /// <c>Start</c> if it never ran). Nothing is called while the object is inactive or before <c>Awake</c>; the flag is
    /// remembered and acts when the object becomes active. Coroutines keep running on a disabled behaviour (only
    /// deactivating the object stops them).
    /// </summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!HasOwner || !gameObject.activeInHierarchy || !awoken) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    /// <summary>True when <see cref="enabled"/> is set, the behaviour is attached and its object is active in the hierarchy: the condition under which its update messages are called.</summary>
    public bool isActiveAndEnabled => enabledSelf && HasOwner && gameObject.activeInHierarchy;
}
