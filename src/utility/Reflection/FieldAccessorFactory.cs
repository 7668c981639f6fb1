using System.Reflection;

namespace BriskoGames;

public class FieldAccessorFactory : ICacheFactory<FieldInfo, FieldAccessor>
{
    public FieldAccessor Create(FieldInfo key) => new(key);
}
