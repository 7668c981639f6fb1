namespace Engine;

/// <summary>A native class reachable through the bridge: its static methods are called by name.</summary>
public interface INativeClass
{
    /// <summary>Runs the static method <paramref name="method"/>; throws <see cref="AndroidJavaException"/> when there is none.</summary>
    object? CallStatic(string method, object?[] args);
}
