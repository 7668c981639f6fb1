namespace BriskoGames.Vistelle;

/// <summary>A state as the configuration stores it, with its position in the editor's graph.</summary>
[Serializable]
public class ViewStateSaveData
{
    /// <summary>The state's position in the editor's graph; not used at run time.</summary>
    public Vector2 nodePosition;
    /// <summary>The state.</summary>
    public ViewState viewState = new();

    /// <summary>An entry with an empty state.</summary>
    public ViewStateSaveData()
    {
    }

    /// <summary>An entry for <paramref name="viewState"/>.</summary>
    public ViewStateSaveData(Vector2 nodePosition, ViewState viewState)
    {
        this.nodePosition = nodePosition;
        this.viewState = viewState;
    }
}
