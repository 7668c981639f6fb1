namespace BriskoGames.Vistelle;

/// <summary>A navigation mode to set on one selectable of an element.</summary>
[Serializable]
public class ViewElementNavigationData : VistelleComponentData
{
    public Navigation.Mode mode = Navigation.Mode.Automatic;

    public ViewElementNavigationData()
    {
        targetPropertyName = "m_Navigation";
    }
}
