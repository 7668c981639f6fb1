namespace UtilityTests.Core;

/// <summary>A fresh headless engine per test, stepping <paramref name="fixedDelta"/> seconds per frame.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture(float fixedDelta = 1f / 60f, string? contentPath = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { FixedDelta = fixedDelta, ContentPath = contentPath });
    }

    protected HeadlessHost Host { get; }

    protected IReadOnlyList<LogEntry> Log => Host.Log.Entries;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A live behaviour to start routines on.</summary>
    protected static MonoBehaviour NewRunner() => new GameObject("runner").AddComponent<Runner>();

    protected int CountLog(string message) => Log.Count(e => e.Message == message);

    private sealed class Runner : MonoBehaviour
    {
    }
}
