using System.Reflection;

namespace BriskoGames;

/// <summary>One <see cref="FieldAccessor"/> per field, compiled on first request; safe from several threads.</summary>
public class FieldAccessorCache : ReflectorCache<FieldInfo, FieldAccessor>
{
    /// <summary>Compiles the accessor of <paramref name="key"/>; called once per field by <see cref="ReflectorCache{TKey, TValue}.Get"/>.</summary>
    protected override FieldAccessor Create(FieldInfo key) => CacheFactories.FieldAccessorFactory.Create(key);
}
