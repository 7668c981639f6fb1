using StageProof;

// Proves every stage with the game's own bot: plays each stage headless once with the careful bot and a few
// times with a careless one (in parallel processes), prints the table, draws the chart and checks the curve.
ProofOptions options;
try
{
    options = ProofOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine("StageProof: " + e.Message);
    Console.Error.WriteLine(ProofOptions.Usage);
    return 2;
}
if (!File.Exists(options.Bin))
{
    Console.Error.WriteLine($"StageProof: no game executable at {options.Bin}; build it with: dotnet build src/app -c Release");
    return 2;
}

var stages = StageFacts.Read(options.Content);
if (options.Range is { } range) stages = stages.Where(s => s.Number >= range.First && s.Number <= range.Last).ToList();
Console.WriteLine($"proof: {stages.Count} stages, 1 careful and {options.Trials} careless levels each (overlooks {options.Overlook:P0} of obstacles), {options.Jobs} at a time");

var started = DateTime.UtcNow;
var careful = new Dictionary<int, LevelOutcome>();
var careless = new Dictionary<int, List<LevelOutcome>>();
var work = stages.SelectMany(s => new[] { (stage: s.Number, careless: false), (stage: s.Number, careless: true) })
    // The long careless runs of the late stages first, so the parallel runs end together.
    .OrderByDescending(w => w.careless).ThenByDescending(w => w.stage).ToList();
var failed = new List<string>();
await Parallel.ForEachAsync(work, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (w, _) =>
{
    try
    {
        var levels = await GameRun.PlayAsync(options, w.stage, w.careless ? options.Trials : 1, seed: w.stage * 7919 + (w.careless ? 1 : 0), w.careless);
        lock (careful)
        {
            if (w.careless) careless[w.stage] = levels;
            else careful[w.stage] = levels.Single();
        }
    }
    catch (Exception e) when (e is InvalidOperationException or TimeoutException or IOException)
    {
        lock (failed) failed.Add(e.Message);
    }
});
if (failed.Count > 0)
{
    foreach (var f in failed.Order()) Console.Error.WriteLine("proof: " + f);
    return 1;
}

var results = stages.Select(s => new StageProofResult(s, careful[s.Number], careless[s.Number])).ToList();
ProofTable.Print(results, Console.Out);
CurveChart.Write(results, options.Chart);
Console.WriteLine($"proof: chart written to {options.Chart}; {(DateTime.UtcNow - started).TotalSeconds:F0} s");

var failures = CurveCheck.Failures(results);
foreach (var f in failures) Console.Error.WriteLine("proof: FAILED: " + f);
if (failures.Count > 0) return 1;
Console.WriteLine("proof: the curve holds: the careful bot wins every stage, the careless bot loses more as the list goes on");
return 0;
