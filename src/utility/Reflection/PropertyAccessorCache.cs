using System.Reflection;

namespace BriskoGames;

public class PropertyAccessorCache : ReflectorCache<PropertyInfo, PropertyAccessor>
{
    protected override PropertyAccessor Create(PropertyInfo key) => CacheFactories.PropertyAccessorFactory.Create(key);
}
