namespace BriskoGames;

/// <summary>Reads and writes one member of an object without a name lookup per call.</summary>
public interface IAccessor
{
    /// <summary>The member's value on <paramref name="instance"/> (null for a static member), boxed for value types.</summary>
    object? GetValue(object? instance);

    /// <summary>Writes <paramref name="value"/> into the member of <paramref name="instance"/> (null for a static member).</summary>
    void SetValue(object? instance, object? value);
}
