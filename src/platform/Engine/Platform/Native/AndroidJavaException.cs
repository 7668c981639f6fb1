namespace Engine;

/// <summary>A bridge call failed on the native side: unknown class, unknown method, or the method threw.</summary>
public sealed class AndroidJavaException : Exception
{
    public AndroidJavaException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
