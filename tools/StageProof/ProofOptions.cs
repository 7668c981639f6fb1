/*
 * Turns the command line into the settings of a proving run. Parse starts from the defaults, which
 * find the executable, content and chart under Repo.Root, and overwrites them option by option, so
 * a repeated option keeps its last value. Bad input raises FormatException, which the main program
 * answers with the message, the usage text and exit code 2.
 */
using System.Globalization;

namespace StageProof;

/// <summary>The proving run's command line: which executable and content, how many careless trials, where the chart goes.</summary>
public sealed class ProofOptions
{
    public const string Usage =
        "usage: StageProof [--bin PATH] [--content DIR] [--trials N] [--overlook CHANCE] [--jobs N] [--chart PATH] [--stages A-B]";

    /// <summary>The game's executable; by default the Release build in the repository.</summary>
    public string Bin { get; private set; } = Path.Combine(Repo.Root, "src", "app", "bin", "Release", "net10.0", "Buzzcut");

    public string Content { get; private set; } = Path.Combine(Repo.Root, "content");

    /// <summary>Careless levels played on each stage.</summary>
    public int Trials { get; private set; } = 16;

    /// <summary>Chance that the careless bot overlooks each obstacle.</summary>
    public float Overlook { get; private set; } = 0.25f;

    /// <summary>
    /// How many game processes may run at once; by default one per processor.
    /// </summary>
    public int Jobs { get; private set; } = Math.Max(1, Environment.ProcessorCount);

    public string Chart { get; private set; } = Path.Combine(Repo.Root, "docs", "difficulty.png");

    /// <summary>First and last stage to prove (1-based, inclusive); null proves them all.</summary>
    public (int First, int Last)? Range { get; private set; }

    public static ProofOptions Parse(string[] args)
    {
        var o = new ProofOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Takes the next argument and moves i onto it, so the loop's own step then passes it.
            // With "--trials 8" at index 0, i becomes 1 here and 2 on the next round. The argument
            // is taken as it stands, even if it looks like an option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{a} needs a value");
            switch (a)
            {
                // Relative paths are resolved against the working directory, not against the
                // repository root the defaults use.
                case "--bin": o.Bin = Path.GetFullPath(Value()); break;
                case "--content": o.Content = Path.GetFullPath(Value()); break;
                case "--trials": o.Trials = Positive(a, Value()); break;
                case "--jobs": o.Jobs = Positive(a, Value()); break;
                case "--chart": o.Chart = Path.GetFullPath(Value()); break;
                case "--overlook":
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var p) || p is < 0f or > 1f)
                    {
                        throw new FormatException("--overlook needs a chance from 0 to 1");
                    }
                    o.Overlook = p;
                    break;
                case "--stages":
                    {
                        // "3-7" gives the parts 3 and 7. A lone "5" has one part and "-1-3" has
                        // three, so both are refused; "4-4" selects a single stage.
                        var parts = Value().Split('-');
                        if (parts.Length != 2) throw new FormatException("--stages needs A-B");
                        var first = Positive(a, parts[0]);
                        var last = Positive(a, parts[1]);
                        if (last < first) throw new FormatException("--stages needs A-B with A <= B");
                        o.Range = (first, last);
                        break;
                    }
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        return o;
    }

    /// <summary>
    /// Zero, negative numbers, text that is no integer and values too large for an int all end in
    /// the same error, which names the option.
    /// </summary>
    private static int Positive(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new FormatException($"{option} needs a positive integer, got '{text}'");
}
