/*
 * Measures how the cost of trigger detection grows with the number of static triggers. Run calls
 * Measure for each field size, prints a table with the growth from smallest to largest, and passes
 * it to WriteResults. Measure builds a square field in a fresh headless host and calls the physics
 * system's fixed step directly, without stepping the host, while a kinematic box travels through
 * the triggers. Spacing is equal at all sizes, so only the total changes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Buzzcut.Bench;

/// <summary>
/// Trigger detection cost per fixed step for one kinematic collider moving through a field of static triggers
/// of constant density, so the number near the mover stays the same while the total grows 100-fold.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";

    public string Description => "trigger detection per fixed step, 1k / 10k / 100k static triggers, one mover";

    public void Run(string[] args)
    {
        var steps = args.Length > 0 && int.TryParse(args[0], out var s) ? s : 20_000;
        var rows = new List<(int count, double us, double bytes, int candidates, double setupMs)>();
        // Keep the sizes ascending: the growth figure divides the last row by the first, and its
        // label names 1k and 100k.
        foreach (var n in new[] { 1_000, 10_000, 100_000 }) rows.Add(Measure(n, steps));

        var table = new StringBuilder();
        table.AppendLine("| static triggers | µs per step | bytes allocated per step | candidates per step | setup ms |");
        table.AppendLine("|---:|---:|---:|---:|---:|");
        foreach (var r in rows)
        {
            table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {r.count:N0} | {r.us:F2} | {r.bytes:F2} | {r.candidates} | {r.setupMs:F0} |"));
        }
        var growth = rows[^1].us / rows[0].us;
        table.AppendLine();
        table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Growth 1k → 100k: {growth:F2}× (target < 2×). {steps:N0} measured steps per size after 500 warm-up steps."));
        Console.Write(table);
        WriteResults(table.ToString());
    }

    /// <summary>
    /// Returns count, µs per step, bytes per step, highest candidate count and setup ms, in the
    /// order the named tuple in Run expects.
    /// </summary>
    private static (int, double, double, int, double) Measure(int count, int steps)
    {
        using var host = new HeadlessHost();
        var setup = Stopwatch.StartNew();
        // Triggers 2 units apart on a square; the mover runs along a row so it keeps entering and leaving them.
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        // One holder per row keeps the scene's root list short.
        Transform? holder = null;
        // Index i becomes column i % side and row i / side. For 1,000 triggers side is 32, so i =
        // 40 lands at x = 16, z = 2, and the last row is only partly filled.
        for (var i = 0; i < count; i++)
        {
            if (i % side == 0) holder = new GameObject("row").transform;
            var go = new GameObject("t");
            go.transform.SetParent(holder, false);
            go.transform.position = new Vector3(i % side * 2f, 0f, i / side * 2f);
            var c = go.AddComponent<SphereCollider>();
            c.radius = 0.4f;
            c.isTrigger = true;
        }
        var mover = new GameObject("mover");
        mover.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = mover.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var physics = EngineLoop.GetSystem<PhysicsSystem>();
        // The integer division comes first, so x falls exactly on a column of triggers: side 317
        // gives 158 * 2 = 316, whereas 317 itself would lie between two columns.
        var row = side / 2 * 2f;
        var length = side * 2f;
        rb.position = new Vector3(row, 0f, 0f);
        setup.Stop();

        var z = 0f;
        var candidates = 0;
        // Moves the box 0.15 along z and runs one physics step. Box and sphere reach 0.25 + 0.4 =
        // 0.65 from their centres, so 0.7 of every 2 units is free of contact, more than one step,
        // and the box leaves each trigger before entering the next.
        void Advance()
        {
            z += 0.15f;
            if (z > length)
            {
                // Past the end of the field the box starts over at z = 0, so any number of steps
                // can be measured; with side 32 that happens after 64 units.
                z = 0f;
                rb.position = new Vector3(row, 0f, 0f);
            }
            else
            {
                mover.transform.position = new Vector3(row, 0f, z);
            }
            physics.FixedStep(0.02f);
            // Keeps the highest count of any step, warm-up included, not an average.
            candidates = Math.Max(candidates, physics.LastCandidateCount);
        }

        for (var i = 0; i < 500; i++) Advance();
        // Collects what setup and warm-up left behind, so that garbage weighs less on the timed
        // steps.
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) Advance();
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (count, sw.Elapsed.TotalMilliseconds * 1000.0 / steps, allocated / (double)steps, candidates, setup.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// Looks for the solution folder upwards from the current directory and writes nothing when
    /// there is none; the table is on the console by then.
    /// </summary>
    private static void WriteResults(string table)
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx"))) dir = dir.Parent;
        if (dir is null) return;
        var results = Path.Combine(dir.FullName, "bench", "results");
        Directory.CreateDirectory(results);
        var text = "# Physics: trigger detection per fixed step\n\n"
            + "One kinematic box (0.5 units) moves 0.15 units per step along a row of a square field of static sphere triggers "
            + "(radius 0.4, 2 units apart), entering and leaving them; only `PhysicsSystem.FixedStep` is timed. "
            + "`dotnet run -c Release --project bench/Buzzcut.Bench -- physics`.\n\n" + table;
        File.WriteAllText(Path.Combine(results, "physics.md"), text);
    }
}
