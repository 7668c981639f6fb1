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

    public int GetPersistentEventCount() => persistentCalls.Count;

    public int GetListenerCount() => listeners?.Count ?? 0;

    /// <summary>Binds <paramref name="methodName"/> of <paramref name="target"/>: a method without parameters or with one of the event's type.</summary>
    public void AddPersistentListener(Object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        persistentCalls.Add(new PersistentCall { target = target, methodName = methodName });
    }

    public void AddListener(Action<T> listener) => (listeners ??= new List<Action<T>>()).Add(listener);

    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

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
        public Object? target;
        public string methodName = string.Empty;
    }
}
