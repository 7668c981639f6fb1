namespace StageProof;

/// <summary>
/// What the proof demands of the stages: the careful bot wins every one, with 3 stars on the first round and 2 or
/// more on all but the hardest few; no winning level is shorter than 15 s or longer than 60 s; the careless bot
/// loses more often as the list goes on (each third of the list loses more than the one before); and a run with
/// no input earns no star anywhere and, from the second stage on, loses.
/// </summary>
public static class CurveCheck
{
    public const float ShortestSeconds = 15f;
    public const float LongestSeconds = 60f;

    /// <summary>How many of the hardest stages may fall under 2 stars for the careful bot.</summary>
    public const int HardestFew = 4;

    /// <summary>The first stage on which a run with no input must lose; the first stage teaches and may let it through.</summary>
    public const int IdleLosesFrom = 2;

    /// <summary>The first stages, the round that teaches the game, on which the careful bot must earn all 3 stars.</summary>
    public const int FirstRound = 4;

    public static List<string> Failures(IReadOnlyList<StageProofResult> results)
    {
        var failures = new List<string>();
        foreach (var r in results)
        {
            var n = r.Stage.Number;
            if (!r.Careful.Won) failures.Add($"stage {n}: the careful bot lost");
            else if (n <= FirstRound && r.Careful.Stars < 3) failures.Add($"stage {n}: the careful bot earned {r.Careful.Stars} star(s) on the first round, not 3");
            else if (r.Careful.Seconds < ShortestSeconds || r.Careful.Seconds > LongestSeconds)
            {
                failures.Add($"stage {n}: the level took {r.Careful.Seconds:F1} s, outside {ShortestSeconds}-{LongestSeconds} s");
            }
            if (r.Idle.Won && r.Idle.Stars > 0) failures.Add($"stage {n}: a run with no input earned {r.Idle.Stars} star(s)");
            else if (r.Idle.Won && n >= IdleLosesFrom) failures.Add($"stage {n}: a run with no input reached the goal; from stage {IdleLosesFrom} on it must lose");
        }

        // The hardest few: the stages the careless bot loses most (ties broken by more obstacles).
        var hardest = results.OrderByDescending(r => r.CarelessLossRate).ThenByDescending(r => r.Stage.Obstacles)
            .Take(HardestFew).Select(r => r.Stage.Number).ToHashSet();
        foreach (var r in results.Where(r => r.Careful.Won && r.Careful.Stars < 2 && !hardest.Contains(r.Stage.Number)))
        {
            failures.Add($"stage {r.Stage.Number}: the careful bot earned {r.Careful.Stars} star(s) and it is not among the hardest {HardestFew}");
        }

        if (results.Count >= 6)
        {
            var thirds = Thirds(results).Select(t => t.Average(r => r.CarelessLossRate)).ToList();
            for (var i = 1; i < thirds.Count; i++)
            {
                if (thirds[i] <= thirds[i - 1])
                {
                    failures.Add($"the careless loss rate does not rise: {string.Join(" -> ", thirds.Select(t => $"{t:P0}"))} over the thirds of the list");
                    break;
                }
            }
        }
        return failures;
    }

    public static List<List<StageProofResult>> Thirds(IReadOnlyList<StageProofResult> results)
    {
        var size = (results.Count + 2) / 3;
        return results.Chunk(size).Select(c => c.ToList()).ToList();
    }
}
