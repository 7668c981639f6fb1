namespace BriskoGames.Vistelle;

/// <summary>A reusable set of overrides for one element template.</summary>
public class ViewElementOverrideAsset : ScriptableObject
{
    /// <summary>The template the overrides are meant for.</summary>
    public ViewElement? targetViewElement;
    /// <summary>The overrides to apply to it.</summary>
    public List<ViewElementPropertyOverrideData> viewElementOverride = new();
}
