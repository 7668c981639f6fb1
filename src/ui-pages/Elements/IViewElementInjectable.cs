namespace BriskoGames.Vistelle;

/// <summary>Marks components of unique elements that the page controller hands out through its injection look-up.</summary>
public interface IViewElementInjectable
{
}
