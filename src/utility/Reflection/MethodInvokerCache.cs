using System.Reflection;

namespace BriskoGames;

public class MethodInvokerCache : ReflectorCache<MethodInfo, MethodInvoker>
{
    protected override MethodInvoker Create(MethodInfo key) => CacheFactories.MethodInvokerFactory.Create(key);
}
