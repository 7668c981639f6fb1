/*
 * Declares the options, checks their values and produces the usage line, the help text and the
 * suggestions for mistyped names. Parse hands the arguments to System.CommandLine, which calls the
 * parser attached by Value or Shots; that goes through TryRead to one of the reader methods near
 * the end. A reader returns the value or throws FormatException, and TryRead turns the exception
 * into an error on the parse result, so bad input is collected there and AppOptions.Parse throws
 * it. Static fields initialize in textual order: the options come first, then Command, which
 * gathers them, then Usage, which walks Command.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Buzzcut;

/// <summary>
/// The executable's options, each with the description <c>--help</c> prints. System.CommandLine reads them
/// (POSIX forms such as <c>--frames=10</c>, <c>--</c> and suggestions for a mistyped name); the checks of each
/// value stay ours so a bad value is named with what the option needs.
/// </summary>
internal static class AppCommandLine
{
    public static readonly Option<bool> Headless = Flag("--headless", "no window, no audio device");
    /// <summary>
    /// The type is nullable so that an absent option reads as null, which AppOptions can tell apart
    /// from a given value.
    /// </summary>
    public static readonly Option<int?> Frames = Value("--frames", "N", "exit after N frames", PositiveInt);
    public static readonly Option<int?> Levels = Value("--levels", "N", "exit after N finished levels", PositiveInt);
    public static readonly Option<bool> Autoplay = Flag("--autoplay", "a bot plays: it drags to shave and dodge and taps to go on");
    public static readonly Option<int?> StressHairs = Value("--stress-hairs", "N",
        $"replace the authored stages with a generated one of N hairs (up to {GameContent.MaxHairsPerStage}) and 200 obstacles", HairCount);
    public static readonly Option<string?> Content = Value("--content", "DIR", "read content from another folder", Text("a folder"));
    public static readonly Option<float?> Careless = Value("--careless", "SHARE",
        "with --autoplay, the bot ignores obstacles on this seeded share of levels (0 to 1), so it loses some", Fraction("a share"));
    /// <summary>
    /// The default named here is only help text; AppOptions.Parse applies it with ?? 1f, so the two
    /// must change together. The same holds for the defaults in the texts of --seed and --size.
    /// </summary>
    public static readonly Option<float?> Overlook = Value("--overlook", "CHANCE",
        "on a careless level, the bot overlooks each obstacle with this chance (0 to 1, default 1: all of them)", Fraction("a chance"));
    public static readonly Option<int?> Stage = Value("--stage", "N", "play only stage N (from 1) with its own theme, every level", PositiveInt);
    public static readonly Option<int?> Seed = Value("--seed", "N", "seed of the random source (default 1)", Integer);
    public static readonly Option<float?> FixedDt = Value("--fixed-dt", "S", "seconds per frame (headless default 1/60)", FrameSeconds);
    public static readonly Option<string?> DataDir = Value("--data-dir", "DIR", "folder for stored settings, logs and outputs", Text("a folder"));
    public static readonly Option<(int Width, int Height)?> Size = Value<(int, int)?>("--size", "WxH", "window size (default 540x960)", WindowSize);
    public static readonly Option<Rect?> SafeArea = Value<Rect?>("--safe-area", "x,y,w,h", "simulated safe area, as fractions of the screen", Area);
    public static readonly Option<AdNetworkSettings?> Ads = Value("--ads", "fill=F,latency=S", "simulated ad network fill rate and load latency", AdNetwork);
    public static readonly Option<bool> Offline = Flag("--offline", "no internet");
    public static readonly Option<List<(string Path, int Frame)>> Screenshots = Shots();
    public static readonly Option<string?> Report = Value("--report", "PATH", "write a JSON report at exit", Text("a file path"));
    public static readonly Option<string?> Scene = Value("--scene", "NAME", "open a named scene (for example ui-gallery)", Text("a name"));
    public static readonly Option<bool> RealClock = Flag("--real-clock", "headless runs read the system clock");
    public static readonly Option<bool> Msaa = Flag("--msaa", "4x multisampling in the window (about twice the drawing cost on a software renderer)");
    public static readonly Option<bool> Verbose = Flag("--verbose", "print every log line on the console too, not only errors and the notes meant for the player");
    public static readonly Option<int?> Benchmark = Value("--benchmark", "SECONDS", "measure the average frame rate for that long, log it and exit", PositiveInt);
    public static readonly Option<bool> Version = Flag("--version", "print the version and exit");

    /// <summary>The options with the help option; built after every option field above is set.</summary>
    public static readonly Command Command = Build();

    /// <summary>
    /// No response files: "@NAME" would read arguments from a file, and a screenshot path may start with '@'.
    /// </summary>
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>One line naming every option, printed under a bad command line.</summary>
    public static readonly string Usage = "usage: Buzzcut " + string.Join(" ", Command.Options.Select(o => $"[{UsageForm(o)}]"));

    /// <summary>The shortest frame time accepted: any shorter and the clock's float sums stop advancing within a long run.</summary>
    public const float MinFixedDt = 0.001f;

    /// <summary>
    /// Does not throw for a bad option or value: the caller must look at Errors on the result
    /// before reading any value from it.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args) => Command.Parse(args, Parsing);

    /// <summary>Writes the description of every option, as <c>--help</c> prints it.</summary>
    public static void WriteHelp(TextWriter output) => Command.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });

    /// <summary>The option names System.CommandLine would offer for a mistyped <paramref name="token"/>, best first.</summary>
    public static IReadOnlyList<string> Suggestions(string token)
    {
        // The library offers its corrections only as text its error action writes; its lines after the first
        // name one option each.
        var result = Parse([token]);
        // A token that parses without error has no error action, so there is nothing to suggest.
        if (result.Action is not ParseErrorAction action) return [];
        // Without the help text, the output holds only the corrections that the line filter below
        // expects.
        action.ShowHelp = false;
        action.ShowTypoCorrections = true;
        using var output = new StringWriter();
        using var error = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        // Skips the introductory line and keeps lines that begin with two dashes, so a short alias
        // such as -h is not offered. An introduction followed by "--frames" gives one entry,
        // "--frames".
        return output.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Skip(1).Where(line => line.StartsWith("--", StringComparison.Ordinal)).ToArray();
    }

    /// <summary>
    /// The exit codes are written out by hand, not taken from ExitCodes, so a code changed there
    /// must be changed in this text too.
    /// </summary>
    private const string Description =
        "A casual arcade game: ride the clipper over the head, shave every hair, dodge the obstacles.\n" +
        "A value follows its option after a space, an equals sign or a colon (--frames 600, --frames=600, --frames:600).\n" +
        "Exit codes: 0 clean run; 1 an exception was logged or the display went away; 2 bad options; 3 bad content; 4 a level could not be built; " +
        "5 another copy of the game is running with the same data folder; 6 the run ended before its --frames or --levels " +
        "without the player quitting; 129, 130, 143 stopped by SIGHUP, SIGINT or SIGTERM.";

    /// <summary>
    /// An option takes part in parsing, help and the usage line only if it is listed here. The
    /// order of the list is the order in the usage line.
    /// </summary>
    private static Command Build()
    {
        var command = new Command("Buzzcut", Description)
        {
            Headless, Frames, Levels, Autoplay, StressHairs, Content, Careless, Overlook, Stage, Seed, FixedDt, DataDir, Size,
            SafeArea, Ads, Offline, Screenshots, Report, Scene, RealClock, Msaa, Verbose, Benchmark,
            new HelpOption("--help", "-h") { Description = "describe every option and exit" },
            Version,
        };
        return command;
    }

    /// <summary>
    /// Gives the bare name for an option without a value and adds the placeholder for the others,
    /// so the usage line runs like "[--headless] [--frames N]".
    /// </summary>
    private static string UsageForm(Option option) => option switch
    {
        HelpOption => "--help",
        _ when option.Arity.MaximumNumberOfValues == 0 || option.ValueType == typeof(bool) => option.Name,
        _ => $"{option.Name} {option.HelpName}",
    };

    /// <summary>
    /// Zero arity means the flag never takes the next word as its value: in "--headless true" the
    /// "true" is a stray argument. An absent flag reads as false.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>An option of one value, read by <paramref name="read"/>, which throws <see cref="FormatException"/> naming the problem.</summary>
    private static Option<T> Value<T>(string name, string helpName, string description, Func<string, string, T> read) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result => ReadToken(result, name, read),
    };

    /// <summary>
    /// Uses its own parser instead of Value because the option may be repeated. Each PATH@FRAME
    /// needs its own --screenshot, and the tokens of all occurrences arrive together in one result.
    /// </summary>
    private static Option<List<(string Path, int Frame)>> Shots() => new("--screenshot")
    {
        Description = "save a PNG of that frame (may be given more than once)",
        HelpName = "PATH@FRAME",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = result =>
        {
            var shots = new List<(string, int)>();
            foreach (var token in result.Tokens)
            {
                // The first bad shot ends the reading and drops the earlier ones. The null is not
                // mistaken for "no screenshots", because TryRead has already added an error and
                // AppOptions.Parse throws on it.
                if (!TryRead(result, "--screenshot", token.Value, Shot, out var shot)) return null;
                shots.Add(shot);
            }
            return shots;
        },
    };

    private static T? ReadToken<T>(ArgumentResult result, string name, Func<string, string, T> read)
    {
        // A missing value is not reported here; the ExactlyOne arity set in Value makes the
        // library report it.
        if (result.Tokens.Count == 0) return default;
        return TryRead(result, name, result.Tokens[0].Value, read, out var value) ? value : default;
    }

    /// <summary>
    /// Only FormatException becomes an option error; any other exception from a reader leaves the
    /// parse. On false, an error has been added and the value must not be used.
    /// </summary>
    private static bool TryRead<T>(ArgumentResult result, string name, string text, Func<string, string, T> read, out T value)
    {
        value = default!;
        // "--data-dir --headless" forgot the folder; taking the next option as one would hide the mistake.
        if (IsOptionName(text))
        {
            result.AddError($"{name} needs a value, got the option {text}");
            return false;
        }
        try
        {
            value = read(name, text);
            return true;
        }
        catch (FormatException e)
        {
            // The exception's message reaches the user as it is, so each reader must name the
            // option and what it needs.
            result.AddError(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Matches the whole text against names and aliases, so "-1" is no option name and can still be
    /// the value of --seed. It reads Command, which is set by the time a parse runs.
    /// </summary>
    private static bool IsOptionName(string text) =>
        Command.Options.Any(o => o.Name == text || o.Aliases.Contains(text));

    /// <summary>
    /// Text above 2147483647 fails to parse and gets the same message as "0" or "abc". The result
    /// is never null; the nullable type only fits the option's.
    /// </summary>
    private static int? PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v <= 0)
        {
            throw new FormatException($"{option} needs a positive integer, got '{text}'");
        }
        return v;
    }

    private static int? HairCount(string option, string text)
    {
        var hairs = PositiveInt(option, text)!.Value;
        // The lower bound is already enforced by PositiveInt, so only the upper one is checked;
        // the maximum itself is accepted.
        if (hairs > GameContent.MaxHairsPerStage) throw new FormatException($"{option} needs 1 to {GameContent.MaxHairsPerStage} hairs (a stage holds at most that many), got {hairs}");
        return hairs;
    }

    /// <summary>
    /// Zero and negative numbers are accepted, unlike in PositiveInt.
    /// </summary>
    private static int? Integer(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"{option} needs an integer, got '{text}'");

    private static float Number(string option, string text)
    {
        // The invariant culture keeps the dot as decimal separator on every system. The finite
        // check is needed because "NaN" and "Infinity" parse successfully.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            throw new FormatException($"{option} needs a number, got '{text}'");
        }
        return v;
    }

    /// <summary>
    /// Returns a reader that remembers the noun for its message. Both ends are allowed: "0.5" and
    /// "1" pass, while "50" meant as a percentage is refused.
    /// </summary>
    private static Func<string, string, float?> Fraction(string what) => (option, text) =>
    {
        var v = Number(option, text);
        return v is >= 0f and <= 1f ? v : throw new FormatException($"{option} needs {what} from 0 to 1, got '{text}'");
    };

    private static float? FrameSeconds(string option, string text)
    {
        var dt = Number(option, text);
        // Both limits are inclusive. The value must be a plain number: "0.016" passes, but "1/60",
        // as the help writes the default, is refused by Number.
        if (!(dt >= MinFixedDt) || dt > 1f) throw new FormatException($"{option} needs seconds from {MinFixedDt.ToString(CultureInfo.InvariantCulture)} to 1, got '{text}'");
        return dt;
    }

    /// <summary>
    /// Refuses blank text but otherwise returns it untrimmed, without checking that a folder or
    /// file exists.
    /// </summary>
    private static Func<string, string, string?> Text(string what) => (option, text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"{option} needs {what}") : text;

    /// <summary>
    /// Blank text is refused here; the rest is left to AdNetworkSettings.Parse, whose
    /// FormatException would be reported like that of any reader.
    /// </summary>
    private static AdNetworkSettings? AdNetwork(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"{option} needs fill=F,latency=S") : AdNetworkSettings.Parse(text);

    private static (int, int)? WindowSize(string option, string text)
    {
        var parts = text.Split('x', 'X');
        // Exactly two parts are needed, so "540x960" gives (540, 960) while "540" and "540x960x2"
        // fail. The limits of 64 and 8192 are themselves allowed.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 8192 || h > 8192)
        {
            throw new FormatException($"{option} needs WxH with sides from 64 to 8192, got '{text}'");
        }
        return (w, h);
    }

    private static Rect? Area(string option, string text)
    {
        var parts = text.Split(',');
        var v = new float[4];
        if (parts.Length != 4) throw new FormatException($"{option} needs x,y,w,h fractions, got '{text}'");
        for (var i = 0; i < 4; i++)
        {
            // The negated range test also refuses NaN, which parses as a float but fails both
            // comparisons.
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !(v[i] >= 0f && v[i] <= 1f))
            {
                throw new FormatException($"{option} needs fractions between 0 and 1, got '{text}'");
            }
        }
        // The small excess over 1 allows for float rounding when position and size should add up
        // to exactly 1. "0.1,0,0.9,1" passes, "0.2,0,0.9,1" reaches 1.1 and fails, and an area
        // without width or height is refused.
        if (v[0] + v[2] > 1.0001f || v[1] + v[3] > 1.0001f || v[2] <= 0f || v[3] <= 0f)
        {
            throw new FormatException($"{option} must lie inside the screen, got '{text}'");
        }
        return new Rect(v[0], v[1], v[2], v[3]);
    }

    private static (string, int) Shot(string option, string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0 || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new FormatException($"{option} needs PATH@FRAME with a frame from 1, got '{text}'");
        }
        return (text[..at], frame);
    }
}
