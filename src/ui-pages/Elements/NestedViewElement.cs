namespace BriskoGames.Vistelle;

/// <summary>Marks an element nested in another element.</summary>
public class NestedViewElement : MonoBehaviour
{
}
