namespace BriskoGames.Vistelle;

/// <summary>An event without argument (listeners receive false and may ignore it).</summary>
[Serializable]
public class VoidEvent : VistelleEvent<bool>
{
    /// <summary>Runs the event's calls and listeners (with false as their argument).</summary>
    public void Invoke() => Invoke(false);
}
