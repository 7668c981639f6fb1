using System.Reflection;

namespace BriskoGames;

/// <summary>One <see cref="PropertyAccessor"/> per property, compiled on first request; safe from several threads.</summary>
public class PropertyAccessorCache : ReflectorCache<PropertyInfo, PropertyAccessor>
{
    /// <summary>Compiles the accessor of <paramref name="key"/>; called once per property.</summary>
    protected override PropertyAccessor Create(PropertyInfo key) => CacheFactories.PropertyAccessorFactory.Create(key);
}
