namespace Engine;

/// <summary>One watched value as the observer system sees it.</summary>
internal abstract class ValueWatchBase : IDisposable
{
    public bool IsActive { get; protected set; } = true;

    public abstract void Check();

    public void Dispose() => IsActive = false;
}
