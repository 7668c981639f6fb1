namespace Engine;

/// <summary>Named parameter values for the localized labels on the same object (<c>{[name]}</c> in their texts).</summary>
public sealed class LocalizationParameters : MonoBehaviour
{
    [SerializeField] private Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The values set so far, by parameter name.</summary>
    public IReadOnlyDictionary<string, string> Values => values;

    /// <summary>Sets a value; with <paramref name="localize"/> the labels on this object show it at once.</summary>
    public void SetParameter(string name, string value, bool localize = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        values[name] = value ?? "";
        if (!localize) return;
        foreach (var label in GetComponents<Localize>()) label.Refresh();
    }

    /// <summary>The value of parameter <paramref name="name"/>, or null when it was never set.</summary>
    public string? GetParameter(string name) => values.TryGetValue(name, out var v) ? v : null;

    /// <summary>Removes parameter <paramref name="name"/> (labels show <c>{[name]}</c> as written after their next refresh); true when it was set.</summary>
    public bool RemoveParameter(string name) => values.Remove(name);
}
