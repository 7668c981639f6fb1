using System.Globalization;

namespace Engine;

/// <summary>A handle on a native class by its full name; static methods are called by name with arguments.</summary>
public sealed class AndroidJavaClass
{
    /// <summary>A handle on the native class named <paramref name="className"/>; nothing is looked up until a call (check <see cref="Exists"/> first on a platform that may lack it).</summary>
    /// <exception cref="ArgumentException"><paramref name="className"/> is null or empty.</exception>
    public AndroidJavaClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    /// <summary>The full class name the calls go to, e.g. <see cref="DesktopNativePlugin.ClassName"/>.</summary>
    public string ClassName { get; }

    /// <summary>True when a class of this name is registered.</summary>
    public bool Exists => NativeClassRegistry.IsRegistered(ClassName);

    /// <summary>Calls the static method <paramref name="methodName"/> with <paramref name="args"/> at once, on the calling thread, ignoring any result.</summary>
    /// <exception cref="AndroidJavaException">No class of this name is registered ("java.lang.ClassNotFoundException: …"), the class has no such method, or the method threw (the original exception is the inner one).</exception>
    public void CallStatic(string methodName, params object?[] args) => Invoke(methodName, args);

    /// <summary>Calls a static method and converts its result to <typeparamref name="T"/> (numbers widen or narrow as needed).</summary>
    public T CallStatic<T>(string methodName, params object?[] args)
    {
        var result = Invoke(methodName, args);
        if (result is T typed) return typed;
        if (result is null)
        {
            if (default(T) is null) return default!;
            throw new AndroidJavaException($"{ClassName}.{methodName} returned nothing, expected {typeof(T).Name}");
        }
        try
        {
            return (T)Convert.ChangeType(result, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new AndroidJavaException($"{ClassName}.{methodName} returned {result.GetType().Name}, expected {typeof(T).Name}", e);
        }
    }

    private object? Invoke(string methodName, object?[]? args)
    {
        if (!NativeClassRegistry.TryGet(ClassName, out var target))
            throw new AndroidJavaException("java.lang.ClassNotFoundException: " + ClassName);
        try
        {
            return target.CallStatic(methodName, args ?? Array.Empty<object?>());
        }
        catch (AndroidJavaException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new AndroidJavaException($"{ClassName}.{methodName} failed: {e.Message}", e);
        }
    }
}
