using System.Collections.Concurrent;
using System.Reflection;

namespace BriskoGames.Ludexa;

/// <summary>
/// Per-type tables of injectable members, built once per run-time type so repeated injections of the same
/// type do not scan it again. Fields come before properties; base-class members are included, private ones too.
/// </summary>
internal static class InjectionTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectableMember[]> tables = new();

    public static InjectableMember[] For(Type type) => tables.GetOrAdd(type, Build);

    private static InjectableMember[] Build(Type type)
    {
        var fields = new List<InjectableMember>();
        var properties = new List<InjectableMember>();
        var seenAccessors = new HashSet<MethodInfo>();
        // Walk from the type itself to its bases: private members of a base are only visible declared-only.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsLiteral || (f.IsStatic && f.IsInitOnly)) continue;
                if (!Attribute.IsDefined(f, typeof(InjectAttribute), inherit: true)) continue;
                fields.Add(new InjectableMember(f));
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var setter = p.SetMethod;
                if (setter is null || p.GetIndexParameters().Length > 0) continue;
                // An override and the virtual it overrides are one member; the most derived one is kept.
                if (!seenAccessors.Add(setter.GetBaseDefinition())) continue;
                if (!Attribute.IsDefined(p, typeof(InjectAttribute), inherit: true)) continue;
                properties.Add(new InjectableMember(p));
            }
        }
        fields.AddRange(properties);
        return fields.ToArray();
    }
}
