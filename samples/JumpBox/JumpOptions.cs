using System.Globalization;

namespace JumpBox;

/// <summary>The command line: <c>[--headless] [--frames N] [--press F,F,…] [--autoplay N] [--data-dir DIR] [--report PATH] [--screenshot PATH@FRAME]</c>.</summary>
public sealed class JumpOptions
{
    public const string Usage = "usage: JumpBox [--headless] [--frames N] [--press F,F,...] [--autoplay N] [--data-dir DIR] [--report PATH] [--screenshot PATH@FRAME]";

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    /// <summary>Frames (from 1) at which Space is pressed, so a run plays the same way every time.</summary>
    public SortedSet<int> Presses { get; } = new();

    /// <summary>With a number, a bot plays: it jumps that many boxes a game, then lets one hit.</summary>
    public int? Autoplay { get; private set; }

    public string? DataDir { get; private set; }

    public string? ReportPath { get; private set; }

    public (string Path, int Frame)? Screenshot { get; private set; }

    /// <summary>Reads the arguments; a bad one throws <see cref="FormatException"/> naming it.</summary>
    public static JumpOptions Parse(string[] args)
    {
        var o = new JumpOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Positive(Value(), "--frames"); break;
                case "--press":
                    foreach (var f in Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)) o.Presses.Add(Positive(f, "--press"));
                    break;
                case "--autoplay": o.Autoplay = Positive(Value(), "--autoplay"); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--report": o.ReportPath = Value(); break;
                case "--screenshot":
                    var shot = Value();
                    var at = shot.LastIndexOf('@');
                    if (at <= 0) throw new FormatException("--screenshot needs PATH@FRAME");
                    o.Screenshot = (shot[..at], Positive(shot[(at + 1)..], "--screenshot"));
                    break;
                default: throw new FormatException("unknown option " + args[i]);
            }
        }
        return o;
    }

    private static int Positive(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new FormatException(option + " needs a whole number above 0, got " + text);
}
