namespace BriskoGames.Vistelle;

/// <summary>A navigation mode to set on one selectable of an element.</summary>
[Serializable]
public class ViewElementNavigationData : VistelleComponentData
{
    /// <summary>The navigation mode to set.</summary>
    public Navigation.Mode mode = Navigation.Mode.Automatic;

    /// <summary>Navigation data for the selectable's "m_Navigation" property, mode automatic.</summary>
    public ViewElementNavigationData()
    {
        targetPropertyName = "m_Navigation";
    }
}
