using BriskoGames;

namespace Services.Tests.Ads;

public sealed class AdUnitIdsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "buzzcut-ads-" + Guid.NewGuid().ToString("N"));
    private readonly ServicesHost services = new();

    public AdUnitIdsTests()
    {
        Directory.CreateDirectory(folder);
        Application.contentPath = folder;
    }

    public void Dispose()
    {
        services.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_shipped_file_loads()
    {
        Application.contentPath = Path.Combine(RepoRoot(), "content");
        Assert.NotEmpty(AdMobIds.admobInterstitialId);
        Assert.NotEmpty(AdMobIds.admobBannerId);
    }

    [Theory]
    [InlineData("{\"banner\": \"b\"}", "interstitial")]
    [InlineData("{\"interstitial\": \"i\", \"banner\": 5}", "banner")]
    [InlineData("[1, 2]", "(root)")]
    public void Bad_data_names_the_file_and_field(string json, string field)
    {
        File.WriteAllText(Path.Combine(folder, "ads.json"), json);
        var e = Assert.Throws<ContentException>(() => AdUnitIds.Load());
        Assert.Equal(("ads.json", field), (e.File, e.Field));
    }

    [Fact]
    public void A_missing_file_is_a_content_error_and_empty_ids_are_allowed()
    {
        Assert.Throws<ContentException>(() => AdUnitIds.Load());
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"interstitial\": \"\", \"banner\": \" b1 \"}");
        Assert.Equal(new AdUnitIds("", "b1"), AdUnitIds.Load());
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
