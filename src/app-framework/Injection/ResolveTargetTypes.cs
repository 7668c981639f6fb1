using System.Reflection;

namespace BriskoGames.Ludexa;

/// <summary>
/// Finds the classes marked <see cref="ResolveTargetAttribute"/>, ordered by their order (stable).
/// By default every type of every loaded assembly is a candidate; tests narrow the candidates with
/// <see cref="CandidateOverride"/> so the services they declare do not leak into unrelated tests.
/// </summary>
internal static class ResolveTargetTypes
{
    /// <summary>When set, only these types are considered instead of all loaded assemblies.</summary>
    internal static IReadOnlyList<Type>? CandidateOverride { get; set; }

    public static IEnumerable<Type> Find()
    {
        var found = new List<(Type type, int order)>();
        foreach (var t in Candidates())
        {
            // Abstract and open generic classes cannot be created; they may still pass the mark to subclasses.
            if (!t.IsClass || t.IsAbstract || t.ContainsGenericParameters) continue;
            var mark = t.GetCustomAttribute<ResolveTargetAttribute>(inherit: true);
            if (mark is null) continue;
            found.Add((t, mark.order));
        }
        // OrderBy is a stable sort, so equal orders keep their enumeration order.
        return found.OrderBy(static e => e.order).Select(static e => e.type).ToArray();
    }

    private static IEnumerable<Type> Candidates()
    {
        if (CandidateOverride is not null) return CandidateOverride;
        return AppDomain.CurrentDomain.GetAssemblies().SelectMany(TypesOf);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Keep the types that did load; an assembly with a missing dependency still offers the rest.
            return e.Types.Where(static t => t is not null)!;
        }
    }
}
