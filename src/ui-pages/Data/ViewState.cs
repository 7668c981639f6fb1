namespace BriskoGames.Vistelle;

/// <summary>Elements shared by several pages (a header, a navigation bar); they stay while the user moves between its pages.</summary>
[Serializable]
public class ViewState : View
{
    /// <summary>Kept with the state; the page flow does not act on it.</summary>
    public int targetFrameRate = -1;
}
