namespace Engine;

/// <summary>Keeps a coroutine or executor routine waiting while its tween is alive and not complete.</summary>
internal sealed class TweenCompletionWait : CustomYieldInstruction
{
    private readonly Tween tween;

    public TweenCompletionWait(Tween tween) => this.tween = tween;

    public override bool keepWaiting => tween.IsActive && !tween.IsComplete;
}
