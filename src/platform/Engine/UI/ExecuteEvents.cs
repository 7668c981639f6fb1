namespace Engine;

/// <summary>Sends UI events to the handler components of an object or of the nearest object above it that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls <paramref name="call"/> on every enabled <typeparamref name="T"/> of <paramref name="target"/>; true if any ran.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || !Object.IsAlive(target)) return false;
        var handled = false;
        foreach (var h in target.GetComponents<T>())
        {
            if (h is Behaviour b && !b.isActiveAndEnabled) continue;
            handled = true;
            try
            {
                call(h, data);
            }
            catch (Exception e)
            {
                Debug.LogException(e, h as Object);
            }
        }
        return handled;
    }

    /// <summary>Sends to the first object from <paramref name="root"/> upwards that handles <typeparamref name="T"/>; returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData data, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, data, call);
        return handler;
    }

    /// <summary>The object from <paramref name="root"/> upwards with an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || !Object.IsAlive(root)) return null;
        for (var t = root.transform; t is not null; t = t.parent)
        {
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        }
        return null;
    }

    /// <summary>True when <paramref name="go"/> has a <typeparamref name="T"/> component that is enabled (or is not a behaviour).</summary>
    public static bool CanHandle<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var h in go.GetComponents<T>())
        {
            if (h is not Behaviour b || b.isActiveAndEnabled) return true;
        }
        return false;
    }
}
