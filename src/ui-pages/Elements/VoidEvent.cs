namespace BriskoGames.Vistelle;

/// <summary>An event without argument (listeners receive false and may ignore it).</summary>
[Serializable]
public class VoidEvent : VistelleEvent<bool>
{
    public void Invoke() => Invoke(false);
}
