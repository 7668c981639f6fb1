/*
 * Checks how command lines are read, mostly by running the program and looking at its exit code
 * and output lines, and in two tests by calling AppOptions.Parse directly. Malformed options,
 * unknown scenes and stage numbers past the end must give exit code 2 with the usage line, while
 * help and version give code 0 and leave the data folder untouched. The stage tests take their
 * expected numbers from the content files, so they follow when those change. HairCount works out
 * from a stage's JSON what the report should say.
 */
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>Every option given a malformed value ends the program with exit code 2, the problem and the usage line.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each row starts with the argument to be blamed, because the test looks for args[0] in the
    /// message. Some rows fail in less plain ways: 99999999999 is past the int range, 1e-45 is
    /// above zero but far too small for a time step, and the safe area 0.5,0,0.6,1 has four numbers
    /// between 0 and 1 that are refused together, as 0.5 + 0.6 is more than 1. In "--data-dir
    /// --headless" the second option must not be taken as a folder name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames")]
    [InlineData("--levels", "0")]
    [InlineData("--levels", "x")]
    [InlineData("--stress-hairs", "0")]
    [InlineData("--stress-hairs", "50001")]
    [InlineData("--stress-hairs", "2147483647")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "1e3")]
    [InlineData("--seed")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "2")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "fast")]
    [InlineData("--fixed-dt", "1e-45")]
    [InlineData("--fixed-dt", "0.0001")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--report", "--frames", "10")]
    [InlineData("--frames", "--levels", "3")]
    [InlineData("--benchmark", "0")]
    [InlineData("--benchmark", "Infinity")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "99999x960")]
    [InlineData("--size", "wide x tall")]
    [InlineData("--safe-area", "0,0,1")]
    [InlineData("--safe-area", "0,0,2,1")]
    [InlineData("--safe-area", "NaN,0,1,1")]
    [InlineData("--safe-area", "0.5,0,0.6,1")]
    [InlineData("--safe-area", "0,0,0,1")]
    [InlineData("--ads", "fill=2")]
    [InlineData("--ads", "fill=-0.1")]
    [InlineData("--ads", "latency=-1")]
    [InlineData("--ads", "fill")]
    [InlineData("--ads", "fill=x")]
    [InlineData("--ads", "colour=red")]
    [InlineData("--ads", "")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png@0")]
    [InlineData("--screenshot", "@10")]
    [InlineData("--screenshot", "shot.png@soon")]
    [InlineData("--report", "")]
    [InlineData("--scene", "")]
    [InlineData("--content", "")]
    [InlineData("--overlook", "1.5")]
    [InlineData("--overlook", "some")]
    [InlineData("--stage", "0")]
    [InlineData("--frames", "3", "--frames", "4")]
    [InlineData("--careless", "2")]
    [InlineData("--nope")]
    [InlineData("frames", "10")]
    [InlineData("[diagram]")]
    [InlineData("[env:X=1]", "--frames", "3")]
    [InlineData("[suggest]", "[parse]", "--headless")]
    public void A_malformed_option_exits_with_code_2_and_the_usage(params string[] args)
    {
        Assert.Equal(2, run.RunRaw(args));

        var lines = run.OutputLines;
        Assert.Contains(AppOptions.Usage, lines);
        // Apart from the usage, a single line is allowed, so neither a second complaint nor a
        // stack trace can slip in.
        var problem = Assert.Single(lines, l => l != AppOptions.Usage);
        Assert.StartsWith("Buzzcut: ", problem);
        // Something that looks like an option is searched for as it is, while a stray word has to
        // appear in quotes: "frames" is expected as 'frames'.
        Assert.Contains(args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "'" + args[0] + "'", problem);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void Help_and_version_answer_with_code_0_without_starting_the_game(string option)
    {
        // The option is tried alone, among other options, and where --frames expects its value.
        // The last would otherwise be a malformed command line with code 2.
        string[][] commandLines = [[option], ["--data-dir", run.DataDir, option, "--frames", "5"], ["--frames", option]];
        var answers = new List<string>();
        foreach (var commandLine in commandLines)
        {
            Assert.Equal(0, run.RunRaw(commandLine));
            answers.Add(run.Output);
        }
        // The answer has to be the same text wherever the option stands.
        Assert.All(answers, a => Assert.Equal(answers[0], a));
        if (option == "--version") Assert.Equal("Buzzcut " + AppVersion.Current, Assert.Single(run.OutputLines));
        // The second command line names this folder, so finding it empty shows that the game did
        // not get as far as writing any data.
        Assert.Empty(Directory.GetFileSystemEntries(run.DataDir));
    }

    [Fact]
    public void Help_describes_every_option_of_the_usage_line_and_the_forms_a_value_takes()
    {
        Assert.Equal(0, run.RunRaw("--help"));

        Assert.Contains(run.OutputLines, l => l.Contains("--frames 600, --frames=600, --frames:600", StringComparison.Ordinal));

        // Names are taken from the usage line wherever a bracket opens before two dashes, so a new
        // option there must also be described in the help.
        var options = System.Text.RegularExpressions.Regex.Matches(AppOptions.Usage, @"\[(--[a-z-]+)").Select(m => m.Groups[1].Value).ToArray();
        // Guards the loop below, which would pass without checking anything if the pattern stopped
        // matching the usage line.
        Assert.Contains("--stress-hairs", options);
        // The space after the name keeps an option from matching a longer one that starts the same
        // way. The form with a comma covers lines that list a short name first.
        foreach (var option in options)
        {
            // An option's line: its name, perhaps its value's form, then the description.
            var line = Assert.Single(run.OutputLines, l => l.StartsWith(option + " ", StringComparison.Ordinal) || l.Contains(", " + option + " ", StringComparison.Ordinal));
            // At least two spaces followed by a word must come after the name, which is how a
            // description column shows itself.
            Assert.Matches(@"\s{2,}\w+", line[(line.IndexOf(option, StringComparison.Ordinal) + option.Length)..]);
        }
    }

    [Theory]
    [InlineData("--frame", "--frames")]
    [InlineData("--headles", "--headless")]
    [InlineData("autoplay", "--autoplay")]
    public void A_mistyped_option_names_the_one_meant(string typed, string meant)
    {
        // The options after the mistyped word are valid, so the one problem line has to be about
        // that word.
        Assert.Equal(2, run.RunRaw(typed, "--frames", "5"));

        var problem = Assert.Single(run.OutputLines, l => l != AppOptions.Usage);
        Assert.Contains($"'{typed}'", problem);
        Assert.Contains("did you mean " + meant, problem);
    }

    [Fact]
    public void Values_may_follow_an_equals_sign_or_a_colon_and_screenshots_repeat()
    {
        // Parse is called directly, so no game is started. The line mixes values after a space, an
        // equals sign and a colon, and a negative number that must not be mistaken for an option.
        var options = AppOptions.Parse(["--frames=12", "--seed:-4", "--screenshot", "a.png@3", "--screenshot=b.png@9", "--headless", "--report", "@home.json"]);

        Assert.Equal(12, options.Frames);
        Assert.Equal(-4, options.Seed);
        // Repeated screenshots are kept in the order given, each split into a path and a frame
        // number.
        Assert.Equal([("a.png", 3), ("b.png", 9)], options.Screenshots);
        Assert.True(options.Headless);
        Assert.False(options.Autoplay);
        // A leading @ is a path, not a file of further arguments.
        Assert.Equal("@home.json", options.ReportPath);
    }

    [Fact]
    public void Defaults_hold_when_an_option_is_left_out()
    {
        var options = AppOptions.Parse([]);

        // Comparing one tuple checks the five defaults together and shows all of them when one
        // differs.
        Assert.Equal((1, 540, 960, 0f, 1f), (options.Seed, options.Width, options.Height, options.CarelessShare, options.OverlookChance));
        // Without the option the frame count is null, which keeps "not given" apart from a number.
        Assert.Null(options.Frames);
        Assert.Empty(options.Screenshots);
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2_naming_the_scenes_and_the_usage()
    {
        // The option is well formed here; its value is wrong only when compared with the scenes
        // the game has.
        Assert.Equal(2, run.Run("--scene", "Nowhere"));

        Assert.Contains(AppOptions.Usage, run.OutputLines);
        Assert.Contains(run.OutputLines, l => l.StartsWith("Buzzcut: unknown scene 'Nowhere'", StringComparison.Ordinal) && l.Contains(GameScene.Name));
    }

    [Fact]
    public void A_stage_past_the_last_exits_with_code_2_naming_the_count()
    {
        // The count is read from the content, so the test still asks for one stage too many after
        // stages are added. Stage numbers start at 1, which makes the count itself the last valid
        // one.
        var count = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(run.ContentFile("stages.json")))!["stages"]!.AsArray().Count;
        Assert.Equal(2, run.Run("--stage", (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Contains(AppOptions.Usage, run.OutputLines);
        Assert.Contains(run.OutputLines, l => l.StartsWith("Buzzcut: --stage", StringComparison.Ordinal) && l.Contains($"{count} stages"));
    }

    [Fact]
    public void A_chosen_stage_is_the_one_played_every_level_with_its_own_theme_and_number()
    {
        var stages = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(run.ContentFile("stages.json")))!["stages"]!.AsArray();
        var themes = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(run.ContentFile("themes.json")))!["themes"]!.AsArray().Count;
        // Stage 11 on the command line is index 10 in the file and in the report, so the content
        // needs at least 11 stages for this test.
        Assert.Equal(0, run.Run("--autoplay", "--levels", "3", "--stage", "11"));
        var levels = run.Report["levels"]!.AsArray();
        Assert.Equal(3, levels.Count);
        // All three levels must show the hair count of the same stage, so the game may not move on
        // to the next one after a level.
        Assert.All(levels, l => Assert.Equal(HairCount(stages[10]!), l!["max_hairs"]!.GetValue<int>()));
        Assert.All(levels, l => Assert.Equal(10, l!["stage"]!.GetValue<int>()));
        // Themes repeat when there are fewer of them than stages: with 4 themes, index 10 would
        // use theme 10 % 4 = 2.
        Assert.All(levels, l => Assert.Equal(10 % themes, l!["theme"]!.GetValue<int>()));
        // The range rules out a level that ended at once as well as one that dragged on.
        Assert.All(levels, l => Assert.InRange(l!["seconds"]!.GetValue<float>(), 1f, 120f));
    }

    /// <summary>Hairs of a stage as written in the file: patch rows × columns, line counts and listed points.</summary>
    private static int HairCount(System.Text.Json.Nodes.JsonNode stage)
    {
        var n = 0;
        foreach (var g in stage["hairGroups"]!.AsArray())
        {
            // A group is counted by the first form it has, in the order patch, line, points. A
            // patch of 3 rows and 4 columns, a line of 5 and a list of 2 points make 12 + 5 + 2 =
            // 19. A group with none of the three throws, which fails the test.
            if (g!["patch"] is { } p) n += p["rows"]!.GetValue<int>() * p["cols"]!.GetValue<int>();
            else if (g["line"] is { } l) n += l["count"]!.GetValue<int>();
            else n += g["points"]!.AsArray().Count;
        }
        return n;
    }
}
