using System.Reflection;

namespace Engine;

/// <summary>
/// Game-side implementation of a named native interface. The native side calls <see cref="Invoke"/> with a method
/// name; the call reaches the subclass's method of that name (any visibility) with the given arguments.
/// </summary>
public abstract class AndroidJavaProxy
{
    /// <summary>A proxy for the native interface named <paramref name="javaInterface"/> (e.g. <see cref="DesktopNativePlugin.DialogCallbackInterface"/>); pass it as an argument of a bridge call.</summary>
    /// <exception cref="ArgumentException"><paramref name="javaInterface"/> is null or empty.</exception>
    protected AndroidJavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaInterface);
        this.javaInterface = javaInterface;
    }

    /// <summary>Full name of the native interface this proxy implements.</summary>
    public string javaInterface { get; }

    /// <summary>
    /// Called by the native side: runs this object's instance method named <paramref name="methodName"/> whose parameter
    /// count matches <paramref name="args"/> and returns its result. Runs on the thread of the native call (the main
    /// thread on the desktop, from a dialog's answer early in a frame (after the fixed steps, before <c>Update</c>)).
    /// </summary>
    /// <exception cref="AndroidJavaException">No method matches ("java.lang.NoSuchMethodError: …"), the arguments do not fit its parameters, or the method threw.</exception>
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
