namespace Engine;

/// <summary>
/// A module that the loop drives at fixed points of every frame (physics, tweens, animators, UI).
/// Systems are created on first use through <see cref="EngineLoop.GetSystem{T}"/> and dropped when the engine resets.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>One fixed step of <see cref="Time.fixedDeltaTime"/>, before FixedUpdate.</summary>
    public virtual void FixedStep(float dt)
    {
    }

    /// <summary>Before Start and Update, after input was sampled.</summary>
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
