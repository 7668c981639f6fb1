using System.Text.Json;
using System.Text.Json.Nodes;

namespace BriskoGames;

/// <summary>The ad unit ids of a deployment, read from "ads.json" in the content folder. An empty id turns that kind of ad off.</summary>
public sealed record AdUnitIds(string Interstitial, string Banner)
{
    /// <summary>The content file read when no ids were given: "ads.json" in the content folder, with text fields "interstitial" and "banner" and an optional "house_ad" object.</summary>
    public const string FileName = "ads.json";

    /// <summary>Reads and checks the file; a missing file or a missing or non-text field fails with a <see cref="ContentException"/>.</summary>
    public static AdUnitIds Load(string relativePath = FileName)
    {
        var root = ContentFiles.ReadJson(relativePath) as JsonObject
            ?? throw new ContentException(relativePath, "(root)", "must be an object with \"interstitial\" and \"banner\"");
        return new AdUnitIds(ReadId(root, relativePath, "interstitial"), ReadId(root, relativePath, "banner"));
    }

    /// <summary>
    /// The house ads' texts from the file's "house_ad" object; without one the network shows its plain
    /// placeholders, a damaged one fails with its field.
    /// </summary>
    public static HouseAdTexts LoadHouseAd(string relativePath = FileName)
    {
        var root = ContentFiles.ReadJson(relativePath) as JsonObject
            ?? throw new ContentException(relativePath, "(root)", "must be an object with \"interstitial\" and \"banner\"");
        if (!root.TryGetPropertyValue("house_ad", out var node) || node is null) return new HouseAdTexts();
        if (node is not JsonObject texts) throw new ContentException(relativePath, "house_ad", "must be an object of texts");
        string Text(string field) => ReadText(texts, relativePath, field, "house_ad." + field, "is missing", "must be text");
        return new HouseAdTexts
        {
            Banner = Text("banner"),
            Title = Text("title"),
            Line = Text("line"),
            RewardedLine = Text("rewarded_line"),
            CallToAction = Text("call_to_action"),
        };
    }

    private static string ReadId(JsonObject root, string file, string field) =>
        ReadText(root, file, field, field, "is missing (use \"\" to turn this ad off)", "must be a text ad unit id");

    private static string ReadText(JsonObject root, string file, string field, string path, string missing, string notText)
    {
        if (!root.TryGetPropertyValue(field, out var node) || node is null) throw new ContentException(file, path, missing);
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String) throw new ContentException(file, path, notText);
        var text = value.GetValue<string>().Trim();
        if (text.Any(char.IsControl)) throw new ContentException(file, path, "holds control characters");
        return text;
    }
}
