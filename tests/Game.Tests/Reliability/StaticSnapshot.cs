using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Game.Tests.Reliability;

/// <summary>
/// Every static field of the game's own assemblies (the engine and each library that builds on it), written as
/// text a few levels deep: values, collection contents, the fields of the objects they hold, and scene objects by
/// type, name and whether they are destroyed. Two snapshots taken right after two boots must read the same.
/// </summary>
internal static class StaticSnapshot
{
    private const int Depth = 4;
    private const int MaxItems = 24;

    private static readonly HashSet<Assembly> Ours = Assemblies().ToHashSet();

    public static Dictionary<string, string> Take()
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in Types())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                fields[Name(field)] = Describe(field.GetValue(null), Depth, new HashSet<object>(ReferenceEqualityComparer.Instance));
            }
        }
        return fields;
    }

    /// <summary>The field's name as the allow-list writes it: type, dot, field.</summary>
    public static string Name(FieldInfo field) => $"{TypeName(field.DeclaringType!)}.{field.Name}";

    /// <summary>
    /// Statics that outlive a run on purpose, each with why that is harmless: id counters that keep ids unique
    /// across runs, and caches of pure data. Both the structural and the value check excuse them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> RunIndependent = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Engine.EngineRuntime.current"] = "the run itself, with every per-run slot: every boot replaces it",
        ["Engine.EngineRuntime.slotCount"] = "id counter: slots are made as their types are first used",
        ["Engine.Object.nextInstanceId"] = "id counter: ids stay unique across runs",
        ["Engine.SceneManager.nextHandle"] = "id counter: scene handles stay unique across runs",
        ["Engine.Material.nextBatchKey"] = "id counter: batch keys stay unique across runs",
        ["Engine.RenderWorld.<version>k__BackingField"] = "change counter that grows on purpose, so a renderer never takes a new world for the old one",
        ["EaseUtility.*"] = "ease functions, each built on first use; pure functions",
    };

    /// <summary>An allow-list entry names one field, or with ".*" every field of one type.</summary>
    public static bool Matches(string entry, string field) =>
        entry.EndsWith(".*", StringComparison.Ordinal)
            ? field.StartsWith(entry[..^1], StringComparison.Ordinal) && !field[(entry.Length - 1)..].Contains('.')
            : entry == field;

    /// <summary>The game's own assemblies: the engine and every one reached from the executable that uses it.</summary>
    public static IReadOnlyList<Assembly> Assemblies()
    {
        var engine = typeof(EngineRuntime).Assembly;
        var found = new List<Assembly>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>([typeof(Buzzcut.GameRunner).Assembly]);
        while (queue.TryDequeue(out var assembly))
        {
            if (!seen.Add(assembly.GetName().Name!)) continue;
            var references = assembly.GetReferencedAssemblies();
            if (assembly != engine && references.All(r => r.Name != engine.GetName().Name)) continue;
            found.Add(assembly);
            foreach (var reference in references) queue.Enqueue(Assembly.Load(reference));
        }
        return found;
    }

    /// <summary>
    /// Every type with statics: declared ones, and the closed generic bases they derive from (a singleton base's
    /// instance field exists once per derived type). Compiler-made types hold cached lambdas and compiled patterns.
    /// </summary>
    internal static IEnumerable<Type> Types()
    {
        var types = new HashSet<Type>();
        foreach (var type in Ours.SelectMany(a => a.GetTypes()))
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
                || type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute), inherit: false)) continue;
            types.Add(type);
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters && Ours.Contains(b.Assembly)) types.Add(b);
            }
        }
        return types.OrderBy(TypeName, StringComparer.Ordinal);
    }

    internal static string TypeName(Type t) => t.IsConstructedGenericType
        ? $"{t.GetGenericTypeDefinition().FullName!.Split('`')[0]}<{string.Join(",", t.GetGenericArguments().Select(TypeName))}>"
        : t.FullName ?? t.Name;

    private static string Describe(object? value, int depth, HashSet<object> path)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return '"' + s + '"';
            case Type t:
                return "typeof(" + TypeName(t) + ")";
            case IFormattable f when value.GetType().IsPrimitive || value is Enum or decimal or DateTime or TimeSpan:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool or char or IntPtr or UIntPtr:
                return value.ToString()!;
            case Object o:
                {
                    // Scene objects are told apart by what they are, not by identity: a new boot makes new ones.
                    var name = SafeName(o);
                    return $"{TypeName(o.GetType())}({(o == null ? "destroyed" : "alive")} '{name}')";
                }
            case Delegate d:
                return "delegate[" + string.Join(", ", d.GetInvocationList().Select(i => $"{i.Method.DeclaringType?.Name}.{i.Method.Name}@{Describe(i.Target, Math.Min(depth - 1, 1), path)}")) + "]";
        }
        if (depth <= 0) return TypeName(value.GetType());
        var type = value.GetType();
        if (!type.IsValueType && !path.Add(value)) return "(cycle)";
        try
        {
            if (value is IEnumerable items and not Array { Rank: > 1 })
            {
                var parts = items.Cast<object?>().Take(MaxItems + 1).Select(i => Describe(i, depth - 1, path)).ToList();
                if (parts.Count > MaxItems) parts[MaxItems] = "…";
                return TypeName(type) + "[" + string.Join(", ", parts) + "]";
            }
            // Another library's objects keep caches of their own (a serializer's type table, a parser's lookups).
            if (!Ours.Contains(type.Assembly) && !type.IsValueType) return TypeName(type);
            var text = new StringBuilder(TypeName(type)).Append('{');
            for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    text.Append(f.Name).Append('=').Append(Describe(f.GetValue(value), depth - 1, path)).Append(' ');
                }
            }
            return text.Append('}').ToString();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or TargetInvocationException)
        {
            return TypeName(type) + "(unreadable: " + e.GetType().Name + ")";
        }
        finally
        {
            if (!type.IsValueType) path.Remove(value);
        }
    }

    private static string SafeName(Object o)
    {
        try
        {
            return o.name;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            return "?";
        }
    }
}
