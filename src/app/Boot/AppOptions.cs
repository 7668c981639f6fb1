using System.Globalization;

namespace Buzzcut;

/// <summary>The executable's command line. <see cref="Parse"/> rejects unknown options and malformed values.</summary>
public sealed class AppOptions
{
    public const string Usage =
        "usage: Buzzcut [--headless] [--frames N] [--levels N] [--autoplay] [--seed N] [--fixed-dt S] [--data-dir DIR] " +
        "[--size WxH] [--safe-area x,y,w,h] [--ads fill=F,latency=S] [--offline] [--screenshot PATH@FRAME] [--report PATH] " +
        "[--scene NAME] [--content DIR] [--real-clock] [--msaa] [--verbose] [--benchmark SECONDS] [--stress-hairs N] [--careless SHARE] [--overlook CHANCE] [--stage N]";

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int? Levels { get; private set; }
    public bool Autoplay { get; private set; }
    public int Seed { get; private set; } = 1;
    public float? FixedDt { get; private set; }
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public Rect? SafeArea { get; private set; }
    public AdNetworkSettings Ads { get; private set; } = new();
    public bool Offline { get; private set; }
    public List<(string Path, int Frame)> Screenshots { get; } = new();
    public string? ReportPath { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>The content folder to read instead of the one next to the executable (modding, tests).</summary>
    public string? ContentDir { get; private set; }
    /// <summary>The content folder the run reads: <see cref="ContentDir"/>, else the one next to the executable.</summary>
    public string ContentPath => ContentDir is { } content ? Path.GetFullPath(content) : Path.Combine(AppContext.BaseDirectory, "content");
    public bool RealClock { get; private set; }
    public bool Msaa { get; private set; }

    /// <summary>Print every log line on the console too, not only errors and the notes meant for the player.</summary>
    public bool Verbose { get; private set; }
    public int? BenchmarkSeconds { get; private set; }
    public int? StressHairs { get; private set; }

    /// <summary>Share of levels on which autoplay ignores obstacles, so long runs lose some levels too.</summary>
    /// <summary>How the bot plays, or null without --autoplay.</summary>
    public AutoplaySettings? AutoplaySettings => Autoplay ? new AutoplaySettings(CarelessShare, Seed, OverlookChance) : null;

    public float CarelessShare { get; private set; }

    /// <summary>On a careless level, the chance that the bot overlooks each obstacle (1: all of them).</summary>
    public float OverlookChance { get; private set; } = 1f;

    /// <summary>Play only this stage (1-based) with its own theme, every level: a designer's look at one stage.</summary>
    public int? Stage { get; private set; }

    /// <summary>The shortest frame time accepted: any shorter and the clock's float sums stop advancing within a long run.</summary>
    public const float MinFixedDt = 0.001f;

    private static readonly HashSet<string> OptionNames = new(StringComparer.Ordinal)
    {
        "--headless", "--autoplay", "--offline", "--real-clock", "--msaa", "--verbose", "--frames", "--levels", "--stress-hairs", "--seed", "--fixed-dt", "--benchmark", "--careless", "--overlook", "--stage", "--data-dir", "--size", "--safe-area", "--ads", "--screenshot", "--report", "--scene", "--content"
    };

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message naming the bad option.</summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                // "--data-dir --headless" forgot the folder; taking the next option as one would hide the mistake.
                if (OptionNames.Contains(args[i + 1])) throw new FormatException($"{a} needs a value, got the option {args[i + 1]}");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--offline": o.Offline = true; break;
                case "--real-clock": o.RealClock = true; break;
                case "--msaa": o.Msaa = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--frames": o.Frames = PositiveInt(a, Value()); break;
                case "--levels": o.Levels = PositiveInt(a, Value()); break;
                case "--stress-hairs":
                    {
                        var hairs = PositiveInt(a, Value());
                        if (hairs > GameContent.MaxHairsPerStage) throw new FormatException($"--stress-hairs needs 1 to {GameContent.MaxHairsPerStage} hairs (a stage holds at most that many), got {hairs}");
                        o.StressHairs = hairs;
                        break;
                    }
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) throw new FormatException("--seed needs an integer");
                    o.Seed = seed;
                    break;
                case "--fixed-dt":
                    {
                        var dt = Float(a, Value());
                        if (!(dt >= MinFixedDt) || dt > 1f) throw new FormatException($"--fixed-dt needs seconds from {MinFixedDt.ToString(CultureInfo.InvariantCulture)} to 1, got '{args[i]}'");
                        o.FixedDt = dt;
                        break;
                    }
                case "--benchmark": o.BenchmarkSeconds = PositiveInt(a, Value()); break;
                case "--careless":
                    {
                        var share = Float(a, Value());
                        if (share < 0f || share > 1f) throw new FormatException("--careless needs a share from 0 to 1");
                        o.CarelessShare = share;
                        break;
                    }
                case "--overlook":
                    {
                        var chance = Float(a, Value());
                        if (chance < 0f || chance > 1f) throw new FormatException("--overlook needs a chance from 0 to 1");
                        o.OverlookChance = chance;
                        break;
                    }
                case "--stage": o.Stage = PositiveInt(a, Value()); break;
                case "--data-dir":
                    {
                        var d = Value();
                        if (string.IsNullOrWhiteSpace(d)) throw new FormatException("--data-dir needs a folder");
                        o.DataDir = d;
                        break;
                    }
                case "--size": ParseSize(o, Value()); break;
                case "--safe-area": o.SafeArea = ParseSafeArea(Value()); break;
                case "--ads":
                    {
                        var ads = Value();
                        if (string.IsNullOrWhiteSpace(ads)) throw new FormatException("--ads needs fill=F,latency=S");
                        o.Ads = AdNetworkSettings.Parse(ads);
                        break;
                    }
                case "--screenshot": o.Screenshots.Add(ParseShot(Value())); break;
                case "--report":
                    {
                        var r = Value();
                        if (string.IsNullOrWhiteSpace(r)) throw new FormatException("--report needs a file path");
                        o.ReportPath = r;
                        break;
                    }
                case "--scene":
                    {
                        var s = Value();
                        if (string.IsNullOrWhiteSpace(s)) throw new FormatException("--scene needs a name");
                        o.Scene = s;
                        break;
                    }
                case "--content":
                    {
                        var c = Value();
                        if (string.IsNullOrWhiteSpace(c)) throw new FormatException("--content needs a folder");
                        o.ContentDir = c;
                        break;
                    }
                default:
                    throw new FormatException($"unknown option '{a}'");
            }
        }
        return o;
    }

    private static int PositiveInt(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v <= 0)
        {
            throw new FormatException($"{option} needs a positive integer, got '{text}'");
        }
        return v;
    }

    private static float Float(string option, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            throw new FormatException($"{option} needs a number, got '{text}'");
        }
        return v;
    }

    private static void ParseSize(AppOptions o, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
            || w < 64 || h < 64 || w > 8192 || h > 8192)
        {
            throw new FormatException($"--size needs WxH with sides from 64 to 8192, got '{text}'");
        }
        o.Width = w;
        o.Height = h;
    }

    private static Rect ParseSafeArea(string text)
    {
        var parts = text.Split(',');
        var v = new float[4];
        if (parts.Length != 4) throw new FormatException($"--safe-area needs x,y,w,h fractions, got '{text}'");
        for (var i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !(v[i] >= 0f && v[i] <= 1f))
            {
                throw new FormatException($"--safe-area needs fractions between 0 and 1, got '{text}'");
            }
        }
        if (v[0] + v[2] > 1.0001f || v[1] + v[3] > 1.0001f || v[2] <= 0f || v[3] <= 0f)
        {
            throw new FormatException($"--safe-area must lie inside the screen, got '{text}'");
        }
        return new Rect(v[0], v[1], v[2], v[3]);
    }

    private static (string, int) ParseShot(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0 || !int.TryParse(text[(at + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new FormatException($"--screenshot needs PATH@FRAME with a frame from 1, got '{text}'");
        }
        return (text[..at], frame);
    }
}
