using System.Text.Json;
using System.Text.Json.Nodes;

namespace BriskoGames;

/// <summary>The ad unit ids of a deployment, read from "ads.json" in the content folder. An empty id turns that kind of ad off.</summary>
public sealed record AdUnitIds(string Interstitial, string Banner)
{
    public const string FileName = "ads.json";

    /// <summary>Reads and checks the file; a missing file or a missing or non-text field fails with a <see cref="ContentException"/>.</summary>
    public static AdUnitIds Load(string relativePath = FileName)
    {
        var root = ContentFiles.ReadJson(relativePath) as JsonObject
            ?? throw new ContentException(relativePath, "(root)", "must be an object with \"interstitial\" and \"banner\"");
        return new AdUnitIds(ReadId(root, relativePath, "interstitial"), ReadId(root, relativePath, "banner"));
    }

    private static string ReadId(JsonObject root, string file, string field)
    {
        if (!root.TryGetPropertyValue(field, out var node) || node is null)
            throw new ContentException(file, field, "is missing (use \"\" to turn this ad off)");
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            throw new ContentException(file, field, "must be a text ad unit id");
        var id = value.GetValue<string>().Trim();
        if (id.Any(char.IsControl)) throw new ContentException(file, field, "holds control characters");
        return id;
    }
}
