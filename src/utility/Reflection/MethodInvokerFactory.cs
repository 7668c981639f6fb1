using System.Reflection;

namespace BriskoGames;

public class MethodInvokerFactory : ICacheFactory<MethodInfo, MethodInvoker>
{
    public MethodInvoker Create(MethodInfo key) => new(key);
}
