namespace BriskoGames.Vistelle;

/// <summary>A set of property overrides applied together.</summary>
[Serializable]
public class ViewElementOverride
{
    [SerializeField] private List<ViewElementPropertyOverrideData> values = new();

    public List<ViewElementPropertyOverrideData> GetValues() => values;

    public void Add(ViewElementPropertyOverrideData item) => values.Add(item);
}
