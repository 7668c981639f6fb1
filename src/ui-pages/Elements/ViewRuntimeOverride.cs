using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace BriskoGames.Vistelle;

/// <summary>
/// Applies an item's property overrides, event bindings and navigation modes to an element instance, remembers
/// the values it replaced, and puts them back when the element returns to its pool, so a pooled instance carries
/// nothing from one page to the next. Component types are found by name in the loaded assemblies; member
/// look-ups are cached per type.
/// </summary>
public class ViewRuntimeOverride : MonoBehaviour
{
    private const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<string, Type?> typeCache = new();
    private static readonly ConcurrentDictionary<(Type, string), Member?> memberCache = new();

    [NonSerialized] private readonly Dictionary<(string, string), Component?> componentCache = new();
    [NonSerialized] private readonly Dictionary<(Component, Member), object?> defaults = new();
    [NonSerialized] private readonly List<Action> eventUnbinds = new();

    /// <summary>Number of members currently holding an overridden value.</summary>
    public int ChangedValueCount => defaults.Count;

    /// <summary>The component of type <paramref name="typeName"/> on the transform at <paramref name="path"/> below the element.</summary>
    public Component? GetCachedComponent(string? path, string? typeName)
    {
        path ??= string.Empty;
        typeName ??= string.Empty;
        if (componentCache.TryGetValue((path, typeName), out var cached) && Object.IsAlive(cached)) return cached;
        var t = path.Length == 0 ? transform : transform.Find(path);
        var type = FindComponentType(typeName);
        var found = t is null || type is null ? null : t.GetComponent(type);
        componentCache[(path, typeName)] = found;
        return found;
    }

    /// <summary>Writes each override's value to its component's property or field (found by path, type name and member name), remembering the first value it replaced. An override whose component or member is missing is skipped; one that fails is logged and the rest still apply.</summary>
    public void ApplyOverride(IEnumerable<ViewElementPropertyOverrideData>? overrides)
    {
        if (overrides is null) return;
        foreach (var data in overrides)
        {
            try
            {
                var (component, member) = Resolve(data);
                if (component is null || member is null) continue;
                Write(component, member, data.Value.GetValue(member.Type));
            }
            catch (Exception e)
            {
                VistelleLog.LogError("Override of " + data.targetComponentType + "." + data.targetPropertyName + " at '" + data.targetTransformPath + "' failed: " + e.Message, this);
            }
        }
    }

    /// <summary>Sets the navigation mode of each addressed selectable; failures are logged and skipped.</summary>
    public void ApplyNavigation(IEnumerable<ViewElementNavigationData>? navigations)
    {
        if (navigations is null) return;
        foreach (var data in navigations)
        {
            try
            {
                var (component, member) = Resolve(data);
                if (component is null || member is null) continue;
                var nav = member.Get(component);
                if (nav is null) continue;
                var modeMember = FindMember(nav.GetType(), "mode");
                if (modeMember is null) throw new MissingMemberException(nav.GetType().Name, "mode");
                // The value is boxed, so the struct is changed in the box and written back whole.
                modeMember.Set(nav, ConvertTo(data.mode, modeMember.Type));
                Write(component, member, nav);
            }
            catch (Exception e)
            {
                VistelleLog.LogError("Navigation of " + data.targetComponentType + " at '" + data.targetTransformPath + "' failed: " + e.Message, this);
            }
        }
    }

    /// <summary>
    /// Binds each handler to its event, replacing the bindings of the last call (an element kept across pages is
    /// bound again by each page and must not call a handler twice); all are removed when the element is reset.
    /// </summary>
    public void ApplyEvent(IEnumerable<ViewElementEventData>? events)
    {
        RemoveEventBindings();
        if (events is null) return;
        foreach (var data in events)
        {
            try
            {
                BindEvent(data);
            }
            catch (Exception e)
            {
                VistelleLog.LogError("Event " + data.scriptName + "." + data.methodName + " for " + data.targetComponentType + "." + data.targetPropertyName + " failed: " + e.Message, this);
            }
        }
    }

    /// <summary>Puts back every value this companion changed and removes its event bindings.</summary>
    public void ResetToDefaultValues()
    {
        foreach (var ((component, member), value) in defaults)
        {
            if (!Object.IsAlive(component)) continue;
            try
            {
                member.Set(component, value);
            }
            catch (Exception e)
            {
                VistelleLog.LogError("Reset of " + member.Name + " failed: " + e.Message, this);
            }
        }
        defaults.Clear();
        RemoveEventBindings();
    }

    private void RemoveEventBindings()
    {
        foreach (var unbind in eventUnbinds) unbind();
        eventUnbinds.Clear();
    }

    /// <summary>A component type by its name or full name, searched in every loaded assembly.</summary>
    public static Type? FindComponentType(string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;
        return typeCache.GetOrAdd(typeName, static n =>
        {
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                Type[] types;
                try
                {
                    types = asm.GetTypes();
                }
                catch (ReflectionTypeLoadException e)
                {
                    types = e.Types.Where(t => t is not null).ToArray()!;
                }
                foreach (var t in types)
                {
                    if ((t.Name == n || t.FullName == n) && typeof(Component).IsAssignableFrom(t)) return t;
                }
            }
            return null;
        });
    }

    private (Component?, Member?) Resolve(VistelleComponentData data)
    {
        var component = GetCachedComponent(data.targetTransformPath, data.targetComponentType);
        if (component is null)
        {
            VistelleLog.LogError("No component " + data.targetComponentType + " at '" + data.targetTransformPath + "' in " + name, this);
            return (null, null);
        }
        var member = FindMember(component.GetType(), data.targetPropertyName);
        if (member is null) VistelleLog.LogError("No property " + data.targetPropertyName + " on " + component.GetType().Name, this);
        return (component, member);
    }

    private void Write(Component component, Member member, object? value)
    {
        // Only the first override of a member records the value to restore.
        if (!defaults.ContainsKey((component, member))) defaults[(component, member)] = member.Get(component);
        member.Set(component, ConvertTo(value, member.Type));
    }

    private void BindEvent(ViewElementEventData data)
    {
        var component = GetCachedComponent(data.targetTransformPath, data.targetComponentType)
            ?? throw new InvalidOperationException("no component " + data.targetComponentType + " at '" + data.targetTransformPath + "'");
        var handlerType = FindComponentType(data.scriptName) ?? throw new InvalidOperationException("no component type " + data.scriptName);
        var handlerMethod = FindHandler(handlerType, data.methodName) ?? throw new MissingMethodException(data.scriptName, data.methodName);
        Object? FindTarget() => handlerMethod.IsStatic ? null : FindHandlerTarget(handlerType);
        void Call()
        {
            var target = FindTarget();
            if (!handlerMethod.IsStatic && !Object.IsAlive(target))
            {
                VistelleLog.LogError("No live " + data.scriptName + " to receive " + data.methodName, this);
                return;
            }
            var args = handlerMethod.GetParameters().Length == 0 ? null : new object?[] { component };
            handlerMethod.Invoke(target, args);
        }

        var type = component.GetType();
        var ev = type.GetEvent(data.targetPropertyName, MemberFlags);
        if (ev?.EventHandlerType is { } handlerDelegateType)
        {
            var d = MakeDelegate(handlerDelegateType, Call);
            ev.AddMethod!.Invoke(component, [d]);
            eventUnbinds.Add(() => ev.RemoveMethod!.Invoke(component, [d]));
            return;
        }
        var member = FindMember(type, data.targetPropertyName) ?? throw new MissingMemberException(type.Name, data.targetPropertyName);
        var evObject = member.Get(component) ?? throw new InvalidOperationException(data.targetPropertyName + " is null");
        var add = evObject.GetType().GetMethods().FirstOrDefault(m => m.Name == "AddListener" && m.GetParameters().Length == 1 && typeof(Delegate).IsAssignableFrom(m.GetParameters()[0].ParameterType))
            ?? throw new MissingMethodException(evObject.GetType().Name, "AddListener");
        var remove = evObject.GetType().GetMethod("RemoveListener", [add.GetParameters()[0].ParameterType]);
        var listener = MakeDelegate(add.GetParameters()[0].ParameterType, Call);
        add.Invoke(evObject, [listener]);
        if (remove is not null) eventUnbinds.Add(() => remove.Invoke(evObject, [listener]));
    }

    /// <summary>The handler's component: the nearest one above the element, else any in the loaded scenes.</summary>
    private Object? FindHandlerTarget(Type type)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.GetComponent(type) is { } c) return c;
        }
        var all = FindObjectsOfType(type, true);
        return all.Length > 0 ? all[0] : null;
    }

    private static MethodInfo? FindHandler(Type type, string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethods(flags).Where(m => m.Name == methodName && m.GetParameters().Length <= 1)
            .OrderByDescending(m => m.GetParameters().Length).FirstOrDefault();
    }

    /// <summary>A delegate of any shape whose body calls <paramref name="call"/> and ignores the arguments.</summary>
    private static Delegate MakeDelegate(Type delegateType, Action call)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression body = Expression.Invoke(Expression.Constant(call));
        if (invoke.ReturnType != typeof(void)) body = Expression.Block(body, Expression.Default(invoke.ReturnType));
        return Expression.Lambda(delegateType, body, parameters).Compile();
    }

    private static object? ConvertTo(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value)) return value;
        if (type.IsEnum)
        {
            return value is Enum e ? Enum.Parse(type, e.ToString()) : Enum.ToObject(type, value);
        }
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(type)) return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        return value;
    }

    private static Member? FindMember(Type type, string name) => memberCache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        foreach (var candidate in Candidates(n))
        {
            for (var cur = t; cur is not null; cur = cur.BaseType)
            {
                var p = cur.GetProperty(candidate, MemberFlags | BindingFlags.DeclaredOnly);
                if (p is not null && p.GetIndexParameters().Length == 0 && p.CanRead) return new Member(p);
                var f = cur.GetField(candidate, MemberFlags | BindingFlags.DeclaredOnly);
                if (f is not null) return new Member(f);
            }
        }
        return null;
    });

    // Stored names may be written in the serialised form ("m_Navigation") of a property ("navigation").
    private static IEnumerable<string> Candidates(string name)
    {
        yield return name;
        if (name.StartsWith("m_", StringComparison.Ordinal) && name.Length > 2)
        {
            var bare = name[2..];
            yield return char.ToLowerInvariant(bare[0]) + bare[1..];
            yield return bare;
        }
    }

    /// <summary>A property or field reached by reflection.</summary>
    private sealed class Member
    {
        private readonly PropertyInfo? property;
        private readonly FieldInfo? field;

        public Member(PropertyInfo p)
        {
            property = p;
            Type = p.PropertyType;
            Name = p.Name;
        }

        public Member(FieldInfo f)
        {
            field = f;
            Type = f.FieldType;
            Name = f.Name;
        }

        public Type Type { get; }

        public string Name { get; }

        public object? Get(object target) => property is not null ? property.GetValue(target) : field!.GetValue(target);

        public void Set(object target, object? value)
        {
            if (property is not null)
            {
                if (!property.CanWrite) throw new InvalidOperationException(Name + " is read-only");
                property.SetValue(target, value);
            }
            else
            {
                field!.SetValue(target, value);
            }
        }
    }
}
