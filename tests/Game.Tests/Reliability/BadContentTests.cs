/*
 * Damages content files one at a time and checks how the game ends when it is run on them. xUnit
 * builds a new instance, and with it a new GameRun, for every test case, so damage done by one
 * case stays in that case's content folder. The static data methods supply the cases, partly from
 * a list of the JSON files found on disk, so a newly added content file is picked up by itself.
 * AssertStopsOnBadContent holds the shared expectation for data that must stop the run, while the
 * test of optional files compares the warnings of two runs instead.
 */
using System.Text.RegularExpressions;
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// Broken versions of every content file: required data stops the run with exit code 3 and one line naming the
/// file and the field; an absent optional file starts the game on its defaults with exactly one warning.
/// Never a stack trace on the console.
/// </summary>
public sealed class BadContentTests : IDisposable
{
    /// <summary>
    /// Listed once for the type, because xUnit calls the static data methods without an instance,
    /// so they cannot reach the GameRun field below.
    /// </summary>
    private static readonly string[] JsonFiles = ListContentJson();
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Damage that any JSON file can suffer, for every file in the content folder.</summary>
    public static TheoryData<string, string, string?> DamagedFiles()
    {
        // The third value is the field the message must name. It is null where the text cannot be
        // parsed as JSON, since the test then accepts whatever position the message gives.
        var data = new TheoryData<string, string, string?>();
        foreach (var file in JsonFiles)
        {
            data.Add(file, "truncated", null);
            data.Add(file, "empty", null);
            data.Add(file, "not json", null);
            // This text is valid JSON of the wrong kind, so the place is known and the message has
            // to say "(root)".
            data.Add(file, "list at the root", "(root)");
        }
        return data;
    }

    /// <summary>One field made wrong: its type, its presence, an empty list or a value out of range.</summary>
    public static TheoryData<string, string, string?> BrokenFields()
    {
        // The third value is the JSON text to put at the path, so strings carry their own escaped
        // quotes. A C# null is a different case from the text "null", which writes a JSON null.
        // Several numbers are legal JSON but do not fit the usual types: 1e12 is past the int
        // limit of 2147483647, and 1e39 is past the float limit of about 3.4e38, where a plain
        // cast would give infinity.
        var data = new TheoryData<string, string, string?>
        {
            { "stages.json", "stages", "[]" },
            { "stages.json", "stages[0].name", null },
            { "stages.json", "stages[0].length", "\"long\"" },
            { "stages.json", "stages[0].length", "1" },
            { "stages.json", "stages[0].hairGroups", "[]" },
            { "stages.json", "stages[0].hairGroups[0].patch.rows", "0" },
            { "stages.json", "stages[0].hairGroups[0].patch.rows", "2.5" },
            { "stages.json", "stages[0].hairGroups[0].patch.z", "null" },
            { "stages.json", "stages[0].obstacles", "{}" },
            { "stages.json", "stages[0].obstacles[0].z", "1e9" },
            { "stages.json", "stages[0].obstacles[0].kind", "\"spike\"" },
            { "stages.json", "stages[0].obstacles[0].pulse", "\"yes\"" },
            { "themes.json", "themes", "[]" },
            { "themes.json", "themes", "{}" },
            { "themes.json", "themes[0].skinColor", null },
            { "themes.json", "themes[0].hairColor", "12" },
            { "themes.json", "themes[0].backgroundColor", "\"#GGGGGG\"" },
            { "themes.json", "themes[0].hairShadowColor", "[0.5, 2, 0]" },
            { "themes.json", "themes[0].headHair", "99" },
            { "design.json", "moveSpeed", null },
            { "design.json", "moveSpeed", "\"fast\"" },
            { "design.json", "moveSpeed", "0" },
            { "ads.json", "interstitial", null },
            { "ads.json", "banner", "5" },
            { "ads.json", "interstitial", "\"house/\\u0001\"" },
            { "resources/GlobalTimerSetting.json", "RegulateRateIfDelta", "-1" },
            { "resources/GlobalTimerSetting.json", "RegulateRateIfDelta", "\"60\"" },
            { "resources/GlobalTimerSetting.json", "RegulateRateIfDelta", "1.5" },
            { "resources/GlobalTimerSetting.json", "refreshTimeMethod", "\"Sometimes\"" },
            { "resources/GlobalTimerSetting.json", "refreshTimeMethod", "7" },
            { "audio/SimpleAudio/Mixer.json", "groups", "[]" },
            { "audio/SimpleAudio/Mixer.json", "groups[0].name", null },
            { "audio/SimpleAudio/Mixer.json", "groups[1].parent", "\"Nowhere\"" },
            { "audio/SimpleAudio/Mixer.json", "groups[0].volume", "\"loud\"" },
            { "audio/SimpleAudio/Mixer.json", "exposed", "{}" },
            { "audio/SimpleAudio/Mixer.json", "exposed[0].group", "\"Nowhere\"" },
            { "ui/pages.json", "viewPages", "{}" },
            { "ui/pages.json", "viewPages[0].name", null },
            { "ui/pages.json", "viewPages[0].viewState", "\"Nowhere\"" },
            { "ui/pages.json", "viewPages[0].viewPageType", "\"HalfPage\"" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].viewElementObject", "\"NoSuchTemplate\"" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].transform.pivot", "[0.5]" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].delayIn", "-1" },
            { "ui/pages.json", "globalSetting.UIRoot", "\"NoSuchRoot\"" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].breakPoints", "[{\"breakPointName\": \"Tablet\"}]" },
            { "stages.json", "stages[0].hairGroups[0].patch.rows", "1e12" },
            { "design.json", "moveSpeed", "1e39" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].transform.localScale[0]", "1e39" },
            { "ui/pages.json", "viewStates[0].viewPageItems[0].TweenTime", "-1e39" },
            { "localization/en.json", "Common/OK", "5" },
            { "localization/en.json", "Common/OK", "[\"OK\"]" },
        };
        // Animation files are taken from the folder list, so a new one gets these eight cases
        // without an edit here. The paths use entry 0 of layers, clips and parameters, so they
        // count on the file having those entries.
        foreach (var file in JsonFiles.Where(f => f.StartsWith("animation/", StringComparison.Ordinal)))
        {
            data.Add(file, "layers", null);
            data.Add(file, "layers", "[]");
            data.Add(file, "layers[0].states", "[]");
            data.Add(file, "clips[0].name", null);
            data.Add(file, "clips[0].length", "-1");
            data.Add(file, "clips[0].length", "\"one\"");
            data.Add(file, "parameters[0].type", "\"string\"");
            data.Add(file, "parameters", "{}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_stops_the_run_naming_it(string file, string damage, string? field)
    {
        var path = run.ContentFile(file);
        var text = File.ReadAllText(path);
        // Cutting at half the length, for example 500 of 1001 characters, loses the closing brace
        // of the root object. The last arm serves "list at the root", but any damage name not
        // listed above it would land there too.
        File.WriteAllText(path, damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "empty" => "",
            "not json" => "moveSpeed: fast",
            _ => "[]",
        });

        AssertStopsOnBadContent(file, field);
    }

    /// <summary>A key written twice: at the top of every file, and deep inside the bigger ones.</summary>
    public static TheoryData<string, string> DuplicateKeys()
    {
        var data = new TheoryData<string, string>();
        // An empty field tells the test to double the first key it finds in the file, as the names
        // of the root keys differ from file to file.
        foreach (var file in JsonFiles) data.Add(file, "");
        // These paths lie inside lists and nested objects, which shows that duplicates are looked
        // for below the root as well.
        data.Add("stages.json", "stages[1].name");
        data.Add("stages.json", "stages[0].hairGroups[0].patch");
        data.Add("ui/pages.json", "viewPages[0].name");
        data.Add("ui/pages.json", "viewStates[0].viewPageItems[0].transform");
        return data;
    }

    [Theory]
    [MemberData(nameof(DuplicateKeys))]
    public void A_key_written_twice_stops_the_run_naming_file_and_field(string file, string field)
    {
        var path = run.ContentFile(file);
        var text = File.ReadAllText(path);
        if (field.Length == 0)
        {
            // Comments are skipped because the parser refuses them by default. The cast needs an
            // object at the root, and First needs at least one key in it.
            var root = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
            var first = root.First();
            // The parameter is overwritten so that the assertion at the end expects the key that
            // was really doubled.
            field = first.Key;
            // A JsonObject cannot hold the same key twice, so the duplicate is spliced in as text:
            // {"a":1,"b":2} becomes {"a": 1,"a":1,"b":2}. The slice drops the opening brace of the
            // second copy.
            text = "{" + System.Text.Json.JsonSerializer.Serialize(first.Key) + ": " + first.Value!.ToJsonString() + "," + root.ToJsonString()[1..];
        }
        else
        {
            // The marker value is replaced by the same key given twice.
            var key = field[(field.LastIndexOf('.') + 1)..];
            text = JsonEdit.Edit(text, field, "\"@twice@\"").Replace($"\"{key}\":\"@twice@\"", $"\"{key}\":\"a\",\n\"{key}\":\"b\"");
        }
        File.WriteAllText(path, text);

        AssertStopsOnBadContent(file, field);
        // The wording matters because the doubled value may also have the wrong type, as with the
        // string put in place of a patch object. The duplicate has to be what is reported.
        Assert.Contains("is given twice", run.Output);
    }

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void A_broken_field_stops_the_run_naming_file_and_field(string file, string field, string? value)
    {
        var path = run.ContentFile(file);
        File.WriteAllText(path, JsonEdit.Edit(File.ReadAllText(path), field, value));

        AssertStopsOnBadContent(file, field);
    }

    [Theory]
    [InlineData("stages.json")]
    [InlineData("themes.json")]
    [InlineData("design.json")]
    [InlineData("ads.json")]
    [InlineData("ui/pages.json")]
    public void A_missing_required_file_stops_the_run(string file)
    {
        File.Delete(run.ContentFile(file));

        // No field exists to blame when the whole file is absent, so the message uses "(file)" in
        // its place.
        AssertStopsOnBadContent(file, "(file)");
    }

    [Theory]
    [InlineData("resources/GlobalTimerSetting.json")]
    [InlineData("localization/en.json")]
    [InlineData("audio/SimpleAudio/Mixer.json")]
    public void A_missing_optional_file_starts_on_defaults_with_one_warning(string file)
    {
        var args = new[] { "--frames", "300", "--scene", GameRun.StartScene() };
        Assert.True(run.Run(args) == 0, run.Output);
        // The intact content is run first, so warnings it already gives are not blamed on the
        // missing file. The number is taken before the second run, whose report is read afresh
        // below.
        var baseline = run.Report["warnings_logged"]!.GetValue<int>();
        File.Delete(run.ContentFile(file));

        var code = run.Run(args);

        Assert.True(code == 0, run.Output);
        var report = run.Report;
        // Reaching all 300 frames shows that the game kept playing on its defaults and did not
        // merely exit with code 0.
        Assert.Equal(300, report["frames"]!.GetValue<int>());
        Assert.Equal(baseline + 1, report["warnings_logged"]!.GetValue<int>());
        Assert.Equal(0, report["errors_logged"]!.GetValue<int>());
        // Exactly one console line may mention the file, and that line has to be the warning.
        Assert.StartsWith("warning: ", Assert.Single(run.OutputLines, l => l.Contains(file)));
    }

    /// <summary>
    /// Runs the game on the content as the caller left it and expects exit code 3, a single line of
    /// output that names the file and field, and no report. A null field checks the file name
    /// alone.
    /// </summary>
    private void AssertStopsOnBadContent(string file, string? field)
    {
        // The pages name templates of the game scene, so their fields are checked when it builds.
        var scene = file == GameUi.PagesFile ? GameScene.Name : GameRun.StartScene();
        // The frame limit ends a run that wrongly accepts the content, so the test fails on the
        // exit code instead of playing on.
        var code = run.Run("--frames", "5", "--scene", scene);

        Assert.True(code == 3, $"exit code {code}: {run.Output}");
        // The pages file labels list entries with their names ("viewPages[0](Welcome_P1)"); the path is the same.
        var line = Regex.Replace(Assert.Single(run.OutputLines), @"\]\([^)]*\)", "]");
        // With a null field this ends after the colon and space, so any field may follow. With
        // "stages[0].length" the next character must be a colon, a bracket or a dot, so a message
        // about a longer name such as "stages[0].lengths" is turned down.
        var expected = $"Buzzcut: bad content in {file}: {field}";
        Assert.StartsWith(expected, line);
        // A message may name a part of the field ("color[1]"), never a different one.
        if (field is not null) Assert.Contains(line[expected.Length], ":[.");
        Assert.False(File.Exists(run.ReportPath), "no report for a run that never started");
    }

    private static string[] ListContentJson()
    {
        // This GameRun exists only to reveal a content folder and is disposed on return. The paths
        // are made relative to it, so they remain usable with the GameRun of each test.
        using var r = new GameRun();
        // Forward slashes make the names equal to those in the cases and in the game's messages on
        // Windows too. Ordinal sorting gives the same order of cases whatever the file system or
        // culture.
        return Directory.GetFiles(r.ContentDir, "*.json", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(r.ContentDir, p).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }
}
