namespace BriskoGames.Vistelle;

/// <summary>A page as the configuration stores it, with its position in the editor's graph.</summary>
[Serializable]
public class ViewPageSaveData
{
    /// <summary>The page's position in the editor's graph; not used at run time.</summary>
    public Vector2 nodePosition;
    /// <summary>The page.</summary>
    public ViewPage viewPage = new();

    /// <summary>An entry with an empty page.</summary>
    public ViewPageSaveData()
    {
    }

    /// <summary>An entry for <paramref name="viewPage"/>.</summary>
    public ViewPageSaveData(Vector2 nodePosition, ViewPage viewPage)
    {
        this.nodePosition = nodePosition;
        this.viewPage = viewPage;
    }
}
