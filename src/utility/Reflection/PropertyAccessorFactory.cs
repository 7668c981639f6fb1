using System.Reflection;

namespace BriskoGames;

public class PropertyAccessorFactory : ICacheFactory<PropertyInfo, PropertyAccessor>
{
    public PropertyAccessor Create(PropertyInfo key) => new(key);
}
