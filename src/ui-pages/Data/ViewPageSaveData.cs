namespace BriskoGames.Vistelle;

[Serializable]
public class ViewPageSaveData
{
    public Vector2 nodePosition;
    public ViewPage viewPage = new();

    public ViewPageSaveData()
    {
    }

    public ViewPageSaveData(Vector2 nodePosition, ViewPage viewPage)
    {
        this.nodePosition = nodePosition;
        this.viewPage = viewPage;
    }
}
