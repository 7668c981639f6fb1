using BriskoGames.Vistelle;

/// <summary>Marks the lose panel; it has no behaviour of its own.</summary>
public class UI_LoseContainer : MonoBehaviour, IViewElementInjectable
{
}
