namespace TestSupport;

/// <summary>
/// A fresh headless engine for one test: builds a scene, steps frames with a fixed delta, drives the pointer
/// and captures the log. Fixtures of the test projects stand on it and add what their tests share.
/// </summary>
public class SceneFixture : IDisposable
{
    public SceneFixture(HeadlessOptions? options = null) => Host = new HeadlessHost(options);

    public HeadlessHost Host { get; }

    public LogCapture Log => Host.Log;

    /// <summary>The run's data folder (a temporary one unless the options named one).</summary>
    public string DataDir => Host.DataDir;

    /// <summary>Errors and exceptions logged so far.</summary>
    public IReadOnlyList<LogEntry> LoggedErrors => Log.Entries.Where(e => e.Type is LogType.Error or LogType.Exception).ToList();

    /// <summary>Registers <paramref name="build"/> under <paramref name="name"/> and loads it at once.</summary>
    public Scene Load(string name, Action<Scene> build, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneManager.RegisterScene(name, build);
        return SceneManager.LoadScene(name, mode);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds; throws after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000) => Host.StepUntil(condition, maxFrames);

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 position) => Host.Tap(position);

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over the given frames, keep holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames) => Host.Drag(from, to, frames);

    public void Release() => Host.PointerUp();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
