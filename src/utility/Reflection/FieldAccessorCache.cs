using System.Reflection;

namespace BriskoGames;

public class FieldAccessorCache : ReflectorCache<FieldInfo, FieldAccessor>
{
    protected override FieldAccessor Create(FieldInfo key) => CacheFactories.FieldAccessorFactory.Create(key);
}
