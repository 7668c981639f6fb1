using System.Reflection;

namespace BriskoGames;

/// <summary>Makes method invokers.</summary>
public class MethodInvokerFactory : ICacheFactory<MethodInfo, MethodInvoker>
{
    /// <summary>A new invoker for <paramref name="key"/>, compiled now.</summary>
    /// <exception cref="ArgumentException">When the method has open generic parameters.</exception>
    public MethodInvoker Create(MethodInfo key) => new(key);
}
