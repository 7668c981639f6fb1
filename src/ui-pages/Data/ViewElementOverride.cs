namespace BriskoGames.Vistelle;

/// <summary>A set of property overrides applied together.</summary>
[Serializable]
public class ViewElementOverride
{
    [SerializeField] private List<ViewElementPropertyOverrideData> values = new();

    /// <summary>The overrides, in order (the list itself, not a copy).</summary>
    public List<ViewElementPropertyOverrideData> GetValues() => values;

    /// <summary>Adds <paramref name="item"/> at the end.</summary>
    public void Add(ViewElementPropertyOverrideData item) => values.Add(item);
}
