namespace Engine;

/// <summary>Targeting options of a load request; the simulated network needs none, so an empty request is the norm.</summary>
public sealed class AdRequest
{
    /// <summary>Words describing the game's content for targeting; ignored by the simulated network.</summary>
    public IReadOnlyList<string> Keywords { get; init; } = Array.Empty<string>();
}
