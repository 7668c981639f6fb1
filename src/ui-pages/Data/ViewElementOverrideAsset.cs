namespace BriskoGames.Vistelle;

/// <summary>A reusable set of overrides for one element template.</summary>
public class ViewElementOverrideAsset : ScriptableObject
{
    public ViewElement? targetViewElement;
    public List<ViewElementPropertyOverrideData> viewElementOverride = new();
}
