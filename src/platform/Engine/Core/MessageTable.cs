using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// The engine messages a type answers (Awake, Update, OnTriggerEnter, ...), found by method name once
/// per type and compiled to open delegates so calling them allocates nothing.
/// </summary>
internal sealed class MessageTable
{
    private static readonly ConcurrentDictionary<Type, MessageTable> tables = new();

    private readonly Type type;
    private readonly ConcurrentDictionary<string, MethodInfo?> byName = new();
    private readonly ConcurrentDictionary<MethodInfo, int> parameterCounts = new();
    private readonly Func<string, MethodInfo?> findUncached;
    private static readonly Func<MethodInfo, int> countParameters = static m => m.GetParameters().Length;

    public Action<object, object?>? Awake;
    public Action<object, object?>? OnEnable;
    public Action<object, object?>? Start;
    public Action<object, object?>? Update;
    public Action<object, object?>? LateUpdate;
    public Action<object, object?>? FixedUpdate;
    public Action<object, object?>? OnDisable;
    public Action<object, object?>? OnDestroy;
    public Action<object, object?>? OnApplicationFocus;
    public Action<object, object?>? OnApplicationPause;
    public Action<object, object?>? OnApplicationQuit;
    public Action<object, object?>? OnTriggerEnter;
    public Action<object, object?>? OnTriggerExit;
    public Action<object, object?>? OnTriggerStay;
    public Action<object, object?>? OnCollisionEnter;
    public Action<object, object?>? OnCollisionExit;
    public Action<object, object?>? OnGUI;
    public Action<object, object?>? OnValidate;
    public bool StartIsCoroutine;

    private MessageTable(Type type)
    {
        this.type = type;
        // Held once: a method group passed to GetOrAdd would be a new delegate on every lookup.
        findUncached = FindUncached;
        Awake = Compile("Awake");
        OnEnable = Compile("OnEnable");
        Start = Compile("Start");
        Update = Compile("Update");
        LateUpdate = Compile("LateUpdate");
        FixedUpdate = Compile("FixedUpdate");
        OnDisable = Compile("OnDisable");
        OnDestroy = Compile("OnDestroy");
        OnApplicationFocus = Compile("OnApplicationFocus");
        OnApplicationPause = Compile("OnApplicationPause");
        OnApplicationQuit = Compile("OnApplicationQuit");
        OnTriggerEnter = Compile("OnTriggerEnter");
        OnTriggerExit = Compile("OnTriggerExit");
        OnTriggerStay = Compile("OnTriggerStay");
        OnCollisionEnter = Compile("OnCollisionEnter");
        OnCollisionExit = Compile("OnCollisionExit");
        OnGUI = Compile("OnGUI");
        OnValidate = Compile("OnValidate");
        StartIsCoroutine = Find("Start")?.ReturnType == typeof(IEnumerator);
    }

    public static MessageTable For(Type type) => tables.GetOrAdd(type, t => new MessageTable(t));

    /// <summary>Builds the tables of every concrete component type in <paramref name="assembly"/> not built yet.</summary>
    public static void Prepare(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        foreach (var t in types)
        {
            if (t is null || t.IsAbstract || t.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(t)) continue;
            For(t);
        }
    }

    /// <summary>The method a message of this name reaches, searching the type and its bases.</summary>
    public MethodInfo? Find(string name) => byName.GetOrAdd(name, findUncached);

    /// <summary>How many parameters <paramref name="method"/> takes, without copying its parameter list each time.</summary>
    public int ParameterCount(MethodInfo method) => parameterCounts.GetOrAdd(method, countParameters);

    private MethodInfo? FindUncached(string name)
    {
        for (var t = type; t is not null && t != typeof(Object); t = t.BaseType)
        {
            if (t.Assembly == typeof(MessageTable).Assembly && IsEngineBase(t)) break;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) return m;
            }
        }
        return null;
    }

    // Engine base classes declare no messages of their own for user code; their internals are not messages.
    private static bool IsEngineBase(Type t) =>
        t == typeof(MonoBehaviour) || t == typeof(Behaviour) || t == typeof(Component) || t == typeof(ScriptableObject);

    private Action<object, object?>? Compile(string name)
    {
        var method = Find(name);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var instance = Expression.Convert(target, method.DeclaringType!);
        var parameters = method.GetParameters();
        Expression call = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(arg, parameters[0].ParameterType));
        if (method.ReturnType == typeof(IEnumerator))
        {
            // A coroutine message (IEnumerator Start) is started on the component's runner.
            var start = typeof(MonoBehaviour).GetMethod(nameof(MonoBehaviour.StartCoroutine), new[] { typeof(IEnumerator) })!;
            call = Expression.Call(Expression.Convert(target, typeof(MonoBehaviour)), start, call);
        }
        var body = call.Type == typeof(void) ? call : Expression.Block(typeof(void), call);
        return Expression.Lambda<Action<object, object?>>(body, target, arg).Compile();
    }
}
