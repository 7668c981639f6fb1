using System.Reflection;

namespace Engine;

/// <summary>
/// Game-side implementation of a named native interface. The native side calls <see cref="Invoke"/> with a method
/// name; the call reaches the subclass's method of that name (any visibility) with the given arguments.
/// </summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaInterface);
        this.javaInterface = javaInterface;
    }

    /// <summary>Full name of the native interface this proxy implements.</summary>
    public string javaInterface { get; }

    public virtual object? Invoke(string methodName, params object?[] args)
    {
        args ??= Array.Empty<object?>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in GetType().GetMethods(flags))
        {
            if (method.Name != methodName || method.GetParameters().Length != args.Length) continue;
            try
            {
                return method.Invoke(this, args);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new AndroidJavaException($"{javaInterface}.{methodName} failed: {e.InnerException.Message}", e.InnerException);
            }
            catch (ArgumentException e)
            {
                throw new AndroidJavaException($"{javaInterface}.{methodName}: arguments do not match ({e.Message})", e);
            }
        }
        throw new AndroidJavaException($"java.lang.NoSuchMethodError: {javaInterface}.{methodName} with {args.Length} argument(s)");
    }
}
