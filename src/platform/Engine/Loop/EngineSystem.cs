namespace Engine;

/// <summary>
/// A module that the loop drives at fixed points of every frame (physics, tweens, animators, UI).
/// Systems are created on first use through <see cref="EngineLoop.GetSystem{T}"/> and dropped when the engine resets.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Where the system runs among the others in each phase: lower first (physics -1000, platform services -100, UI 100).</summary>
    public virtual int Order => 0;

    /// <summary>One fixed step of <paramref name="dt"/> (<see cref="Time.fixedDeltaTime"/>) seconds, before <c>FixedUpdate</c>; runs zero or more times per frame.</summary>
    public virtual void FixedStep(float dt)
    {
    }

    /// <summary>Once per frame after input, scene loads and the fixed steps, before <c>Start</c> and <c>Update</c>.</summary>
    public virtual void EarlyUpdate()
    {
    }

    /// <summary>After Update and its coroutines, before LateUpdate (tweens and animators).</summary>
    public virtual void AfterUpdate()
    {
    }

    /// <summary>After LateUpdate, before drawing (UI layout and events).</summary>
    public virtual void AfterLateUpdate()
    {
    }

    /// <summary>After drawing and the end-of-frame coroutines.</summary>
    public virtual void EndOfFrame()
    {
    }

    /// <summary>The engine is resetting; release what the system holds.</summary>
    public virtual void Shutdown()
    {
    }
}
