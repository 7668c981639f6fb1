namespace BriskoGames.Vistelle;

/// <summary>The configuration asset: every page, every state and the global settings.</summary>
public class VistelleSaveData : ScriptableObject
{
    public VistelleBaseSetting globalSetting = new();
    public List<ViewStateSaveData> viewStates = new();
    public List<ViewPageSaveData> viewPages = new();
}
