/*
 * Draws the proof results as one PNG with three lines over the stage number. Hair counts keep the
 * left axis, while obstacles and the careless loss rate are moved to the right one, whose fixed
 * range suits percentages.
 */
using ScottPlot;

namespace StageProof;

/// <summary>The difficulty curve as a line chart: hairs per stage on the left axis; obstacles and the careless loss rate on the right.</summary>
public static class CurveChart
{
    public static void Write(IReadOnlyList<StageProofResult> results, string path)
    {
        var x = results.Select(r => (double)r.Stage.Number).ToArray();
        using var plot = new Plot();
        plot.Title("Buzzcut stages: the difficulty curve");

        var hairs = plot.Add.Scatter(x, results.Select(r => (double)r.Hairs).ToArray());
        hairs.LegendText = "hairs (left axis)";
        hairs.LineWidth = 2;
        hairs.Color = Color.FromHex("#7A4A2A");

        var obstacles = plot.Add.Scatter(x, results.Select(r => (double)r.Stage.Obstacles).ToArray());
        obstacles.LegendText = "obstacles (right axis)";
        obstacles.LineWidth = 2;
        obstacles.Color = Color.FromHex("#7A4FD6");
        obstacles.Axes.YAxis = plot.Axes.Right;

        // The rate is a share from 0 to 1, so 4 losses in 16 levels is drawn as 25.
        var loss = plot.Add.Scatter(x, results.Select(r => r.CarelessLossRate * 100).ToArray());
        loss.LegendText = "careless bot's loss rate, % (right axis)";
        loss.LineWidth = 2;
        loss.Color = Color.FromHex("#E0413A");
        loss.Axes.YAxis = plot.Axes.Right;

        plot.Axes.Bottom.Label.Text = "stage";
        plot.Axes.Left.Label.Text = "hairs";
        plot.Axes.Right.Label.Text = "obstacles  /  careless loss rate (%)";
        // Half a stage of margin on each side: stages 1 to 12 span 0.5 to 12.5. Max throws on an
        // empty array, hence the fallback.
        plot.Axes.SetLimitsX(0.5, x.Length == 0 ? 1 : x.Max() + 0.5);
        // A tenth of headroom keeps the highest point off the top edge: 200 hairs give a limit of
        // 220.
        plot.Axes.SetLimitsY(0, results.Count == 0 ? 1 : results.Max(r => r.Hairs) * 1.1, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Right);
        plot.ShowLegend(Alignment.UpperLeft);

        // The path needs a directory part, since CreateDirectory rejects an empty string;
        // ProofOptions supplies full paths.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        plot.SavePng(path, 1200, 560);
    }
}
