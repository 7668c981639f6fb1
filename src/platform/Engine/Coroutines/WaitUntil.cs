namespace Engine;

/// <summary>Waits until <paramref name="predicate"/> returns true; it is checked once per frame, after <c>Update</c>. Exceptions it throws end the coroutine.</summary>
/// <param name="predicate">The condition to wait for.</param>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    /// <summary>True while the predicate returns false.</summary>
    public override bool keepWaiting => !predicate();
}
