namespace Engine;

/// <summary>A task that an <see cref="Executor"/> resumes once per call with a delta time.</summary>
public interface IResumable
{
    bool finished { get; }

    void Resume(float delta);
}
