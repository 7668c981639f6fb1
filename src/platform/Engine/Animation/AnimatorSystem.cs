namespace Engine;

/// <summary>Advances every enabled animator once per frame, after the tweens.</summary>
internal sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> animators = new();

    public static AnimatorSystem Instance => EngineLoop.GetSystem<AnimatorSystem>();

    public override int Order => 100;

    public void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    public void Remove(Animator a) => animators.Remove(a);

    public override void AfterUpdate()
    {
        // Index loop: an animator's writes may disable another (or itself) mid-pass.
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
    }

    public override void Shutdown() => animators.Clear();
}
