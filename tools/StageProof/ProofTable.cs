namespace StageProof;

/// <summary>The proof as a plain-text table, one stage a row, with the careless loss rate by third at the end.</summary>
public static class ProofTable
{
    public static void Print(IReadOnlyList<StageProofResult> results, TextWriter output)
    {
        output.WriteLine("| stage | name | hairs | obstacles (moving) | length | careful | stars | careless loss rate | idle |");
        output.WriteLine("|---:|---|---:|---:|---:|---:|---:|---:|---|");
        foreach (var r in results)
        {
            var s = r.Stage;
            var name = s.HandMade ? s.Name + " (hand-made)" : s.Name;
            output.WriteLine($"| {s.Number} | {name} | {r.Hairs} | {s.Obstacles} ({s.Moving}) | {s.Length:F0} | {r.Careful.Seconds:F1} s {(r.Careful.Won ? "won" : "LOST")} | {r.Careful.Stars} | {r.CarelessLossRate:P0} | {Idle(r.Idle)} |");
        }
        var thirds = CurveCheck.Thirds(results);
        output.WriteLine("careless loss rate by third of the list: " + string.Join(" -> ",
            thirds.Select(t => $"stages {t[0].Stage.Number}-{t[^1].Stage.Number}: {t.Average(r => r.CarelessLossRate):P0}")));
    }

    /// <summary>How the run with no input ended: lost, or won with its stars and the share of hair it shaved.</summary>
    private static string Idle(LevelOutcome l) =>
        l.Won ? $"won, {l.Stars} star(s), {(l.MaxHairs == 0 ? 0 : l.Hairs / (double)l.MaxHairs):P0} shaved" : "lost";
}
