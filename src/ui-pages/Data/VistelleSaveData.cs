namespace BriskoGames.Vistelle;

/// <summary>The configuration asset: every page, every state and the global settings.</summary>
public class VistelleSaveData : ScriptableObject
{
    /// <summary>The global settings.</summary>
    public VistelleBaseSetting globalSetting = new();
    /// <summary>Every state.</summary>
    public List<ViewStateSaveData> viewStates = new();
    /// <summary>Every page.</summary>
    public List<ViewPageSaveData> viewPages = new();
}
