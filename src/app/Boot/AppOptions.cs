namespace Buzzcut;

/// <summary>The executable's command line. <see cref="Parse"/> rejects unknown options and malformed values; <see cref="AppCommandLine"/> lists them.</summary>
public sealed class AppOptions
{
    public bool Headless { get; private init; }
    public int? Frames { get; private init; }
    public int? Levels { get; private init; }
    public bool Autoplay { get; private init; }
    public int Seed { get; private init; }
    public float? FixedDt { get; private init; }
    public string? DataDir { get; private init; }
    public int Width { get; private init; }
    public int Height { get; private init; }
    public Rect? SafeArea { get; private init; }
    public AdNetworkSettings Ads { get; private init; } = new();
    public bool Offline { get; private init; }
    public List<(string Path, int Frame)> Screenshots { get; } = new();
    public string? ReportPath { get; private init; }
    public string? Scene { get; private init; }
    /// <summary>The content folder to read instead of the one next to the executable (modding, tests).</summary>
    public string? ContentDir { get; private init; }
    /// <summary>The content folder the run reads: <see cref="ContentDir"/>, else the one next to the executable.</summary>
    public string ContentPath => ContentDir is { } content ? Path.GetFullPath(content) : Path.Combine(AppContext.BaseDirectory, "content");
    public bool RealClock { get; private init; }
    public bool Msaa { get; private init; }

    /// <summary>Print every log line on the console too, not only errors and the notes meant for the player.</summary>
    public bool Verbose { get; private init; }
    public int? BenchmarkSeconds { get; private init; }
    public int? StressHairs { get; private init; }

    /// <summary>How the bot plays, or null without --autoplay.</summary>
    public AutoplaySettings? AutoplaySettings => Autoplay ? new AutoplaySettings(CarelessShare, Seed, OverlookChance) : null;

    /// <summary>Share of levels on which autoplay ignores obstacles, so long runs lose some levels too.</summary>
    public float CarelessShare { get; private init; }

    /// <summary>On a careless level, the chance that the bot overlooks each obstacle (1: all of them).</summary>
    public float OverlookChance { get; private init; }

    /// <summary>Play only this stage (1-based) with its own theme, every level: a designer's look at one stage.</summary>
    public int? Stage { get; private init; }

    /// <summary>One line naming every option, printed under a bad command line.</summary>
    public static string Usage => AppCommandLine.Usage;

    /// <summary>Writes the description of every option, as <c>--help</c> prints it.</summary>
    public static void WriteHelp(TextWriter output) => AppCommandLine.WriteHelp(output);

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message naming the bad option.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        // The parser would take a leading "[name]" or "[name:value]" for one of its own directives and drop it in
        // silence; the game has none, so it is a stray argument like any other.
        if (args.Count > 0 && args[0].StartsWith('[') && args[0].EndsWith(']'))
            throw new FormatException($"Unrecognized command or argument '{args[0]}'.");
        var result = AppCommandLine.Parse(args);
        if (result.Errors.Count > 0) throw new FormatException(Problem(result));
        var size = result.GetValue(AppCommandLine.Size);
        var o = new AppOptions
        {
            Headless = result.GetValue(AppCommandLine.Headless),
            Frames = result.GetValue(AppCommandLine.Frames),
            Levels = result.GetValue(AppCommandLine.Levels),
            Autoplay = result.GetValue(AppCommandLine.Autoplay),
            StressHairs = result.GetValue(AppCommandLine.StressHairs),
            ContentDir = result.GetValue(AppCommandLine.Content),
            CarelessShare = result.GetValue(AppCommandLine.Careless) ?? 0f,
            OverlookChance = result.GetValue(AppCommandLine.Overlook) ?? 1f,
            Stage = result.GetValue(AppCommandLine.Stage),
            Seed = result.GetValue(AppCommandLine.Seed) ?? 1,
            FixedDt = result.GetValue(AppCommandLine.FixedDt),
            DataDir = result.GetValue(AppCommandLine.DataDir),
            Width = size?.Width ?? 540,
            Height = size?.Height ?? 960,
            SafeArea = result.GetValue(AppCommandLine.SafeArea),
            Ads = result.GetValue(AppCommandLine.Ads) ?? new AdNetworkSettings(),
            Offline = result.GetValue(AppCommandLine.Offline),
            ReportPath = result.GetValue(AppCommandLine.Report),
            Scene = result.GetValue(AppCommandLine.Scene),
            RealClock = result.GetValue(AppCommandLine.RealClock),
            Msaa = result.GetValue(AppCommandLine.Msaa),
            Verbose = result.GetValue(AppCommandLine.Verbose),
            BenchmarkSeconds = result.GetValue(AppCommandLine.Benchmark),
        };
        o.Screenshots.AddRange(result.GetValue(AppCommandLine.Screenshots) ?? []);
        return o;
    }

    /// <summary>The first problem of a command line, with the option meant when a name was mistyped.</summary>
    private static string Problem(System.CommandLine.ParseResult result)
    {
        // A bad value comes first: in "--frames --levels 3" the missing frame count is the mistake, not the stray 3.
        var error = result.Errors.FirstOrDefault(e => e.SymbolResult is not System.CommandLine.Parsing.CommandResult) ?? result.Errors[0];
        var problem = error.Message;
        if (error.SymbolResult is System.CommandLine.Parsing.CommandResult && result.UnmatchedTokens.Count > 0
            && AppCommandLine.Suggestions(result.UnmatchedTokens[0]) is { Count: > 0 } suggestions)
        {
            problem = problem.TrimEnd('.') + "; did you mean " + string.Join(" or ", suggestions) + "?";
        }
        return problem;
    }
}
