namespace Engine;

/// <summary>Marks components that receive UI events from the event system.</summary>
public interface IEventSystemHandler
{
}
