using System.Reflection;

namespace BriskoGames;

/// <summary>Makes property accessors.</summary>
public class PropertyAccessorFactory : ICacheFactory<PropertyInfo, PropertyAccessor>
{
    /// <summary>A new accessor for <paramref name="key"/>, compiled now.</summary>
    public PropertyAccessor Create(PropertyInfo key) => new(key);
}
