namespace BriskoGames.Vistelle;

[Serializable]
public class ViewStateSaveData
{
    public Vector2 nodePosition;
    public ViewState viewState = new();

    public ViewStateSaveData()
    {
    }

    public ViewStateSaveData(Vector2 nodePosition, ViewState viewState)
    {
        this.nodePosition = nodePosition;
        this.viewState = viewState;
    }
}
