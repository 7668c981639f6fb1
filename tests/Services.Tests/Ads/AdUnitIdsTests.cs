/*
 * Checks how ad unit ids and house ad texts are read from ads.json under Application.contentPath.
 * xUnit builds the class anew for each test case, so each one starts with its own headless engine
 * and a folder without that file. Tests write ads.json there before loading, or point the path at
 * the repository's content to check the shipped data. Bad data has to surface as a
 * ContentException carrying the file and field.
 */
using BriskoGames;

namespace Services.Tests.Ads;

public sealed class AdUnitIdsTests : IDisposable
{
    private readonly TempFolder folder = new("buzzcut-ads");
    private readonly ServicesHost services = new();

    public AdUnitIdsTests()
    {
        Application.contentPath = folder;
    }

    public void Dispose()
    {
        services.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_shipped_file_loads()
    {
        Application.contentPath = RepoPaths.Content;
        // Neither Load nor Use is called first, so the read itself has to find ads.json under the
        // content path.
        Assert.NotEmpty(AdMobIds.admobInterstitialId);
        Assert.NotEmpty(AdMobIds.admobBannerId);
    }

    /// <summary>
    /// The cases are a missing field, a number where a string belongs, and an array at the top
    /// level, which has no field to name and so reports "(root)".
    /// </summary>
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
    public void Reading_an_id_that_was_never_set_and_has_no_file_names_the_call_to_make()
    {
        var e = Assert.Throws<InvalidOperationException>(() => AdMobIds.admobInterstitialId);
        Assert.Contains("AdMobIds.Use(new AdUnitIds(", e.Message, StringComparison.Ordinal);

        // Once ids are set by hand, the getters that just threw return them, still without a file.
        AdMobIds.Use(new AdUnitIds("i", "b"));
        Assert.Equal(("i", "b"), (AdMobIds.admobInterstitialId, AdMobIds.admobBannerId));
    }

    [Fact]
    public void A_missing_file_is_a_content_error_and_empty_ids_are_allowed()
    {
        Assert.Throws<ContentException>(() => AdUnitIds.Load());
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"interstitial\": \"\", \"banner\": \" b1 \"}");
        // An empty id is kept, while " b1 " comes back trimmed to "b1".
        Assert.Equal(new AdUnitIds("", "b1"), AdUnitIds.Load());
    }

    [Fact]
    public void The_house_ad_says_what_the_content_says_and_falls_back_to_placeholders()
    {
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"interstitial\": \"i\", \"banner\": \"b\"}");
        // Without a house_ad object, the result equals a default HouseAdTexts instead of raising
        // an error.
        Assert.Equal(new HouseAdTexts(), AdUnitIds.LoadHouseAd());

        File.WriteAllText(Path.Combine(folder, "ads.json"), """
            {"interstitial": "i", "banner": "b", "house_ad": {"banner": "Try Golf Pro", "title": "GOLF",
             "line": "Sink every putt", "rewarded_line": "Stay for the prize", "call_to_action": " Tap here "}}
            """);
        Assert.Equal(new HouseAdTexts { Banner = "Try Golf Pro", Title = "GOLF", Line = "Sink every putt", RewardedLine = "Stay for the prize", CallToAction = "Tap here" },
            AdUnitIds.LoadHouseAd());

        Application.contentPath = RepoPaths.Content;
        Assert.Equal("BUZZCUT", AdUnitIds.LoadHouseAd().Title);
    }

    [Theory]
    [InlineData("\"house_ad\": \"BUZZ\"", "house_ad")]
    [InlineData("\"house_ad\": {\"banner\": \"a\", \"title\": \"b\", \"line\": \"c\", \"rewarded_line\": \"d\"}", "house_ad.call_to_action")]
    [InlineData("\"house_ad\": {\"banner\": 3, \"title\": \"b\", \"line\": \"c\", \"rewarded_line\": \"d\", \"call_to_action\": \"e\"}", "house_ad.banner")]
    public void A_damaged_house_ad_names_its_field(string houseAd, string field)
    {
        // Both ids are valid here, so only the appended house_ad part can cause the error; a
        // nested field is reported with its parent, as in "house_ad.banner".
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"interstitial\": \"i\", \"banner\": \"b\", " + houseAd + "}");
        var e = Assert.Throws<ContentException>(() => AdUnitIds.LoadHouseAd());
        Assert.Equal(("ads.json", field), (e.File, e.Field));
    }
}
