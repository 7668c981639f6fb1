using System.Reflection;

namespace BriskoGames;

/// <summary>One <see cref="MethodInvoker"/> per method, compiled on first request; safe from several threads.</summary>
public class MethodInvokerCache : ReflectorCache<MethodInfo, MethodInvoker>
{
    /// <summary>Compiles the invoker of <paramref name="key"/>; called once per method.</summary>
    protected override MethodInvoker Create(MethodInfo key) => CacheFactories.MethodInvokerFactory.Create(key);
}
