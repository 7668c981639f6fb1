namespace Engine;

/// <summary>Base of the engine's wait objects that coroutines yield.</summary>
public class YieldInstruction
{
}
