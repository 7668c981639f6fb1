namespace BriskoGames;

/// <summary>Reads and writes one member of an object without a name lookup per call.</summary>
public interface IAccessor
{
    object? GetValue(object? instance);

    void SetValue(object? instance, object? value);
}
