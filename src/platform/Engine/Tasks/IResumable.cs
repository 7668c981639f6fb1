namespace Engine;

/// <summary>A task that an <see cref="Executor"/> resumes once per call with a delta time.</summary>
public interface IResumable
{
    /// <summary>True once the task has nothing left to do; the executor then drops it.</summary>
    bool finished { get; }

    /// <summary>Does one slice of work; <paramref name="delta"/> is the seconds since the previous resume, as the executor's owner passes it.</summary>
    void Resume(float delta);
}
