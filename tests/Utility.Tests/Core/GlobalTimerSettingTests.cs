/*
 * Checks how GlobalTimerSetting is read from a JSON file in the content folder and offered through
 * Resources. Each test gets its own temporary folder and a host pointed at it, writes a file if it
 * needs one, and only then calls RegisterResource, which is where the content is validated.
 */
using BriskoGames;

namespace UtilityTests.Core;

public sealed class GlobalTimerSettingTests : IDisposable
{
    private readonly TempFolder content = new("buzzcut-content");
    private readonly HeadlessHost host;

    public GlobalTimerSettingTests()
    {
        host = new HeadlessHost(new HeadlessOptions { ContentPath = content });
    }

    public void Dispose()
    {
        // The host goes first because its content path points into the folder.
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Without_a_file_the_defaults_apply()
    {
        GlobalTimerSetting.RegisterResource();
        // A missing file is no error: registering succeeds and loading yields null, so the
        // defaults are read from a fresh instance.
        Assert.Null(Resources.Load<GlobalTimerSetting>(GlobalTimerSetting.ResourceName));
        var setting = ScriptableObject.CreateInstance<GlobalTimerSetting>();
        Assert.Equal(60, setting.RegulateRateIfDelta);
        Assert.Equal(RefreshTimeMethod.UnityDeltaTime, setting.refreshTimeMethod);
    }

    [Fact]
    public void The_content_file_is_loaded_by_resource_name()
    {
        Write("""{ "RegulateRateIfDelta": 30, "refreshTimeMethod": "SystemDateTime" }""");
        GlobalTimerSetting.RegisterResource();
        var setting = Resources.Load<GlobalTimerSetting>(GlobalTimerSetting.ResourceName)!;
        Assert.Equal(30, setting.RegulateRateIfDelta);
        Assert.Equal(RefreshTimeMethod.SystemDateTime, setting.refreshTimeMethod);
    }

    [Theory]
    [InlineData("""{ "RegulateRateIfDelta": "soon" }""", "RegulateRateIfDelta")]
    [InlineData("""{ "RegulateRateIfDelta": -1 }""", "RegulateRateIfDelta")]
    [InlineData("""{ "refreshTimeMethod": "Sundial" }""", "refreshTimeMethod")]
    [InlineData("""{ "refreshTimeMethod": 7 }""", "refreshTimeMethod")]
    [InlineData("[1]", "(root)")]
    public void A_malformed_file_names_file_and_field(string json, string field)
    {
        Write(json);
        // Bad content fails at registration, before anything is loaded.
        var e = Assert.Throws<ContentException>(GlobalTimerSetting.RegisterResource);
        Assert.Equal(GlobalTimerSetting.ContentFile, e.File);
        Assert.Equal(field, e.Field);
    }

    private void Write(string json)
    {
        var path = Path.Combine(content, GlobalTimerSetting.ContentFile);
        // WriteAllText does not create folders, so any folder part of ContentFile has to exist
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
