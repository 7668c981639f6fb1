using StageProof;

// Proves every stage with the game's own bot: plays each stage headless once with the careful bot, a few times
// with a careless one and once with no input at all (in parallel processes), prints the table, draws the chart
// and checks the curve.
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
Console.WriteLine($"proof: {stages.Count} stages, 1 careful, {options.Trials} careless (overlooks {options.Overlook:P0} of obstacles) and 1 idle level each, {options.Jobs} at a time");

var started = DateTime.UtcNow;
var careful = new Dictionary<int, LevelOutcome>();
var careless = new Dictionary<int, List<LevelOutcome>>();
var idle = new Dictionary<int, LevelOutcome>();
var work = stages.SelectMany(s => new[] { (stage: s.Number, player: Player.Careful), (stage: s.Number, player: Player.Careless), (stage: s.Number, player: Player.Idle) })
    // The long careless runs of the late stages first, so the parallel runs end together.
    .OrderByDescending(w => w.player == Player.Careless).ThenByDescending(w => w.stage).ToList();
var failed = new List<string>();
await Parallel.ForEachAsync(work, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, async (w, _) =>
{
    try
    {
        var levels = await GameRun.PlayAsync(options, w.stage, w.player == Player.Careless ? options.Trials : 1, seed: w.stage * 7919 + (int)w.player, w.player);
        lock (careful)
        {
            switch (w.player)
            {
                case Player.Careless: careless[w.stage] = levels; break;
                case Player.Idle: idle[w.stage] = levels.Single(); break;
                default: careful[w.stage] = levels.Single(); break;
            }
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

var results = stages.Select(s => new StageProofResult(s, careful[s.Number], careless[s.Number], idle[s.Number])).ToList();
ProofTable.Print(results, Console.Out);
CurveChart.Write(results, options.Chart);
Console.WriteLine($"proof: chart written to {options.Chart}; {(DateTime.UtcNow - started).TotalSeconds:F0} s");

var failures = CurveCheck.Failures(results);
foreach (var f in failures) Console.Error.WriteLine("proof: FAILED: " + f);
if (failures.Count > 0) return 1;
Console.WriteLine("proof: the curve holds: the careful bot wins every stage, the careless bot loses more as the list goes on, doing nothing earns no star and loses from stage " + CurveCheck.IdleLosesFrom + " on");
return 0;
