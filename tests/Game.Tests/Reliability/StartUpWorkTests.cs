using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>The start-up work handed to the host runs on the booted engine, and a fault in it leaves no host behind.</summary>
public sealed class StartUpWorkTests : IDisposable
{
    private readonly TempFolder folder = new("buzzcut-startup");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_work_sees_the_booted_engine_and_the_log_sinks()
    {
        var log = new LogCapture();
        string? dataPath = null, version = null;
        var options = AppOptions.Parse(["--headless"]);

        using (var host = GameHost.Create(options, folder.Path, [log], () =>
        {
            dataPath = Application.persistentDataPath;
            version = Application.version;
            Debug.LogWarning("from the start-up work");
        }))
        {
            Assert.NotNull(host);
        }

        Assert.Equal(Path.GetFullPath(folder.Path), dataPath);
        Assert.Equal(AppVersion.Current, version);
        Assert.Contains(log.Entries, e => e.Message == "from the start-up work");
    }

    [Fact]
    public void A_fault_in_the_work_comes_out_of_create_with_the_host_shut_down()
    {
        var log = new LogCapture();
        var options = AppOptions.Parse(["--headless"]);

        var fault = Assert.Throws<ContentException>(() =>
            GameHost.Create(options, folder.Path, [log], () => throw new ContentException("stages.json", "stages", "must be a list")));

        Assert.Equal("stages.json", fault.File);
        // The run's sinks were detached by the shutdown: a later line no longer reaches them.
        Debug.LogWarning("after the failed start");
        Assert.DoesNotContain(log.Entries, e => e.Message == "after the failed start");
    }
}
