namespace Engine;

/// <summary>A bridge call failed on the native side: unknown class, unknown method, or the method threw.</summary>
public sealed class AndroidJavaException : Exception
{
    /// <summary>A failed bridge call; <paramref name="message"/> names the class and method, <paramref name="inner"/> is what the native side threw, if anything.</summary>
    public AndroidJavaException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
