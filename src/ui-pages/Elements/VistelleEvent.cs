using System.Collections.Concurrent;
using System.Reflection;

namespace BriskoGames.Vistelle;

/// <summary>
/// An event bound in data: persistent calls (a target object and a method name, copied and remapped with the
/// object tree) plus listeners added at run time. A failing listener is logged and the others still run.
/// </summary>
[Serializable]
public class VistelleEvent<T>
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methodCache = new();

    [SerializeField] private List<PersistentCall> persistentCalls = new();
    [NonSerialized] private List<Action<T>>? listeners;

    /// <summary>How many persistent calls (data bindings) the event has.</summary>
    public int GetPersistentEventCount() => persistentCalls.Count;

    /// <summary>How many run-time listeners the event has.</summary>
    public int GetListenerCount() => listeners?.Count ?? 0;

    /// <summary>Binds <paramref name="methodName"/> of <paramref name="target"/>: a method without parameters or with one of the event's type.</summary>
    public void AddPersistentListener(Object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        persistentCalls.Add(new PersistentCall { target = target, methodName = methodName });
    }

    /// <summary>Adds a run-time listener. Run-time listeners are not data: a copy of the element made by Instantiate starts without them (persistent calls are copied, and remapped to the copy when their target is inside the copied tree), so add them to each instance, not to a template.</summary>
    public void AddListener(Action<T> listener) => (listeners ??= new List<Action<T>>()).Add(listener);

    /// <summary>Removes one run-time listener; one not added is ignored.</summary>
    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);

    /// <summary>Removes every run-time listener; persistent calls stay.</summary>
    public void RemoveAllListeners() => listeners?.Clear();

    /// <summary>Runs the persistent calls in order, then the run-time listeners, with <paramref name="arg"/>, on the caller's thread. A call or listener that throws is logged with the tag and the others still run; a persistent call whose target is destroyed is skipped, one whose method is missing logs an error.</summary>
    public void Invoke(T arg)
    {
        for (var i = 0; i < persistentCalls.Count; i++)
        {
            var call = persistentCalls[i];
            if (!Object.IsAlive(call.target)) continue;
            var method = Resolve(call.target!.GetType(), call.methodName);
            if (method is null)
            {
                VistelleLog.LogError("Method " + call.methodName + " not found on " + call.target.GetType().Name, call.target);
                continue;
            }
            Run(() => method.Invoke(call.target, method.GetParameters().Length == 0 ? null : new object?[] { arg }), call.target);
        }
        if (listeners is null) return;
        // A listener may remove itself while the event runs.
        foreach (var l in listeners.ToArray()) Run(() => l(arg), null);
    }

    private static void Run(Action action, Object? context)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            VistelleLog.LogError(inner.ToString(), context);
        }
    }

    private static MethodInfo? Resolve(Type type, string name) => methodCache.GetOrAdd((type, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? noArg = null;
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(typeof(T))) return m;
                if (ps.Length == 1 && typeof(T) == typeof(Component) && typeof(Component).IsAssignableFrom(ps[0].ParameterType)) return m;
                if (ps.Length == 0) noArg ??= m;
            }
        }
        return noArg;
    });

    /// <summary>One stored binding.</summary>
    [Serializable]
    public class PersistentCall
    {
        /// <summary>The object whose method is called; a destroyed target is skipped.</summary>
        public Object? target;
        /// <summary>The method's name: one without parameters, or with one parameter the event's argument fits.</summary>
        public string methodName = string.Empty;
    }
}
