using System.Reflection;

namespace BriskoGames;

/// <summary>Makes field accessors.</summary>
public class FieldAccessorFactory : ICacheFactory<FieldInfo, FieldAccessor>
{
    /// <summary>A new accessor for <paramref name="key"/>, compiled now.</summary>
    public FieldAccessor Create(FieldInfo key) => new(key);
}
