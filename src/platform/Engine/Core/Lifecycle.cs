/*
 * Moves a component through waking, enabling, disabling and destruction, with flags on the
 * component letting Awake, Enable and Disable ignore repeated calls. Activate runs Awake and then
 * Enable; Deactivate runs Disable and then stops coroutines. Messages go out through Invoke, using
 * the delegates in the component's message table.
 */
namespace Engine;

/// <summary>Calls the lifecycle messages of components in the engine's order and keeps the update lists in step.</summary>
internal static class Lifecycle
{
    public static void Awake(Component c)
    {
        if (c.awoken || c.isDestroyed) return;
        // Set before the message runs, so a script that re-enters here from its own Awake is not
        // woken twice.
        c.awoken = true;
        Invoke(c, c.Messages.Awake, null);
    }

    /// <summary>Awake if needed, then OnEnable when the component is an enabled behaviour (or a plain component).</summary>
    public static void Activate(Component c)
    {
        if (c.isDestroyed) return;
        Awake(c);
        // Tested after Awake, since that message may itself have disabled the behaviour or
        // deactivated its object.
        if (c is Behaviour b && !b.enabled) return;
        if (!c.gameObject.activeInHierarchy) return;
        Enable(c);
    }

    public static void Enable(Component c)
    {
        if (c.enableCalled || c.isDestroyed) return;
        c.enableCalled = true;
        c.EngineEnable();
        var m = c.Messages;
        if (c is MonoBehaviour)
        {
            if (m.Update is not null) EngineLoop.Updates.Add(c, UpdateKind.Update);
            if (m.LateUpdate is not null) EngineLoop.LateUpdates.Add(c, UpdateKind.LateUpdate);
            if (m.FixedUpdate is not null) EngineLoop.FixedUpdates.Add(c, UpdateKind.FixedUpdate);
            if (m.OnGUI is not null) EngineLoop.AddGuiReceiver(c);
            // Disabling leaves startQueued set, so off and on again before Start runs does not
            // queue it twice.
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                EngineLoop.QueueStart(c);
            }
        }
        // Sent last: if OnEnable disables the component, Disable finds the flag set and the
        // registrations there to remove.
        Invoke(c, m.OnEnable, null);
    }

    public static void Disable(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        EngineLoop.Updates.Remove(c, UpdateKind.Update);
        EngineLoop.LateUpdates.Remove(c, UpdateKind.LateUpdate);
        EngineLoop.FixedUpdates.Remove(c, UpdateKind.FixedUpdate);
        if (c.Messages.OnGUI is not null) EngineLoop.RemoveGuiReceiver(c);
        c.EngineDisable();
        Invoke(c, c.Messages.OnDisable, null);
    }

    /// <summary>Called when the object stops being active in the hierarchy: OnDisable and coroutines stop.</summary>
    public static void Deactivate(Component c)
    {
        Disable(c);
        if (c is MonoBehaviour mb) mb.StopAllCoroutines();
    }

    public static void CallDestroy(Component c)
    {
        if (c is MonoBehaviour mb) mb.StopAllCoroutines();
        if (c.awoken) Invoke(c, c.Messages.OnDestroy, null);
    }

    /// <summary>
    /// A null message means the type has no such method. Exceptions are logged, so the caller's
    /// remaining steps still run.
    /// </summary>
    public static void Invoke(Component c, Action<object, object?>? message, object? arg)
    {
        if (message is null) return;
        try
        {
            message(c, arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
    }
}
