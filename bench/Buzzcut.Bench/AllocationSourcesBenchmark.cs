/*
 * Steps an autoplay session frame by frame and attributes what steady frames allocate in two ways.
 * Sampler listens to the runtime's events and counts allocation samples by type, while the probes,
 * hooked in as engine systems and render passes, append the thread's running allocation total to
 * one shared static list. Run clears the per-frame lists before each step, then turns neighbouring
 * marks into differences and sums them by phase. The report gives the largest frames, the phase
 * table and the type table.
 */
using System.Diagnostics.Tracing;
using System.Globalization;
using Engine.Desktop;

namespace Buzzcut.Bench;

/// <summary>
/// Where steady play's garbage comes from: the runtime's allocation samples (one about every 100 KB allocated,
/// with the type that crossed the mark) counted by type over steady play frames only, headless or in the window.
/// Closures and routines show as compiler-made types named after the method that made them.
/// Args: window|headless, stage INDEX | stress HAIRS, measured frames (default 20000).
/// </summary>
public sealed class AllocationSourcesBenchmark : IBenchmark
{
    public string Name => "alloc-sources";

    public string Description => "the types steady play allocates, from the runtime's allocation samples";

    /// <summary>
    /// Events can arrive on whichever thread allocated, so both collections are read and written
    /// under a lock on byType.
    /// </summary>
    private sealed class Sampler : EventListener
    {
        /// <summary>
        /// Field initializers run before the base constructor, which can already call
        /// OnEventSourceCreated for sources that exist, so the collections are ready by then.
        /// </summary>
        public readonly Dictionary<string, (int samples, long bytes)> byType = new();
        public readonly List<string> thisFrame = new();
        /// <summary>
        /// Written by the thread in Run and read by event threads outside the lock, hence volatile.
        /// </summary>
        public volatile bool counting;

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The runtime raises allocation ticks at Verbose level; a lower level would leave the
            // type table empty.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix because the runtime adds a version suffix to the event name, as in
            // GCAllocationTick_V4.
            if (!counting || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            // Payload fields are found by name. IndexOf gives -1 for a missing one, which fails
            // the pattern and falls back to "?" here and to 0 bytes for the amount.
            var type = e.PayloadNames?.IndexOf("TypeName") is int ti and >= 0 ? e.Payload[ti] as string ?? "?" : "?";
            var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int ai and >= 0 ? Convert.ToInt64(e.Payload[ai], CultureInfo.InvariantCulture) : 0;
            // Objects past 85 KB go to the large-object heap: each such sample is one big allocation.
            if (e.PayloadNames?.IndexOf("AllocationKind") is int ki and >= 0 && Convert.ToInt32(e.Payload[ki], CultureInfo.InvariantCulture) == 1) type = "large: " + type;
            lock (byType)
            {
                // An unseen type leaves v at (0, 0), so a first sample of 100,000 bytes stores (1,
                // 100000).
                byType.TryGetValue(type, out var v);
                byType[type] = (v.samples + 1, v.bytes + amount);
                thisFrame.Add(type);
            }
        }
    }

    /// <summary>Marks the bytes allocated so far at each loop hook; two of these, first and last in order, bracket every phase.</summary>
    private abstract class Probe : EngineSystem
    {
        /// <summary>
        /// Static, so systems and render passes write to one list and the marks lie in the order
        /// the hooks ran.
        /// </summary>
        public static readonly List<(string mark, long bytes)> marks = new();
        private readonly string[] names;

        /// <summary>
        /// The order must match the indexes that the hooks pass to Mark. Building the strings once
        /// keeps marking from allocating a name each time.
        /// </summary>
        protected Probe(string side) => names = ["fixed " + side, "early " + side, "after-update " + side, "after-late " + side, "end-of-frame " + side];

        /// <summary>
        /// Stores a running total, not a difference. It is read before Add, so if the list has to
        /// grow, the new array counts towards the phase after this mark; Clear keeps the capacity,
        /// so that stays rare.
        /// </summary>
        private void Mark(int hook) => marks.Add((names[hook], GC.GetAllocatedBytesForCurrentThread()));

        public override void FixedStep(float dt) => Mark(0);

        public override void EarlyUpdate() => Mark(1);

        public override void AfterUpdate() => Mark(2);

        public override void AfterLateUpdate() => Mark(3);

        public override void EndOfFrame() => Mark(4);
    }

    /// <summary>A render pass that only marks, placed between the real passes to split the render phase by pass.</summary>
    private sealed class PassProbe(int order, string name) : IRenderPass
    {
        public int Order => order;

        public void Draw(int screenWidth, int screenHeight) => Probe.marks.Add((name, GC.GetAllocatedBytesForCurrentThread()));
    }

    private sealed class FirstProbe : Probe
    {
        public FirstProbe() : base("start")
        {
        }

        public override int Order => int.MinValue;
    }

    private sealed class LastProbe : Probe
    {
        public LastProbe() : base("end")
        {
        }

        public override int Order => int.MaxValue;
    }

    /// <summary>
    /// Adds one span to its phase. The second figure rises only when the span allocated: (300, 2)
    /// plus 0 bytes stays (300, 2), plus 50 becomes (350, 3).
    /// </summary>
    private static void Tally(Dictionary<string, (long bytes, int frames)> into, string phase, long bytes)
    {
        into.TryGetValue(phase, out var v);
        into[phase] = (v.bytes + bytes, v.frames + (bytes > 0 ? 1 : 0));
    }

    public void Run(string[] args)
    {
        var frames = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 20_000;
        using var sampler = new Sampler();
        using var session = new AutoplaySession(args);
        EngineLoop.GetSystem<FirstProbe>();
        EngineLoop.GetSystem<LastProbe>();
        // The orders put each mark between the passes its name mentions. AddPass does nothing
        // headless, so there the render phase is not split.
        session.AddPass(new PassProbe(-1, "render: before the scene pass"));
        session.AddPass(new PassProbe(50, "render: after the scene pass"));
        session.AddPass(new PassProbe(150, "render: after the UI pass"));
        session.AddPass(new PassProbe(int.MaxValue, "render: after the overlay pass"));
        var biggestPhases = "";
        long biggestBytes = 0;
        var measured = 0;
        long allocated = 0;
        var biggest = new List<(long bytes, int frame, string types)>();
        var phases = new Dictionary<string, (long bytes, int frames)>();
        // Allows 20 steps per wanted frame, 400,000 by default, so a session that seldom reaches
        // steady play still ends.
        for (var guard = 0; measured < frames && guard < frames * 20; guard++)
        {
            lock (sampler.byType) sampler.thisFrame.Clear();
            Probe.marks.Clear();
            // Taken before Step, so the span up to the first mark also holds what Step allocates
            // ahead of the host's frame, which LastFrameAllocated leaves out.
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            if (!session.Step(out var steady)) break;
            var a = session.LastFrameAllocated;
            if (steady && a > biggestBytes)
            {
                biggestBytes = a;
                var parts = new List<string>();
                var last = frameStart;
                var lastMark = "frame start";
                foreach (var (mark, bytes) in Probe.marks)
                {
                    // Spans without allocation are skipped: totals of 1,000, 1,000 and 1,240 yield
                    // a single entry of 240 B.
                    if (bytes != last) parts.Add($"{lastMark} → {mark}: {bytes - last} B");
                    last = bytes;
                    lastMark = mark;
                }
                parts.Add($"{lastMark} → frame end: {GC.GetAllocatedBytesForCurrentThread() - last} B");
                biggestPhases = $"frame {session.Frames}, {a} B: " + string.Join("; ", parts);
            }
            // counting still has the value the previous frame set, so a frame enters this list
            // only if its samples were being collected.
            if (steady && sampler.counting)
            {
                string types;
                lock (sampler.byType) types = string.Join(", ", sampler.thisFrame);
                biggest.Add((a, session.Frames, types));
                // Largest first, so the entry dropped at index 5 is the smallest of six.
                biggest.Sort((x, y) => y.bytes.CompareTo(x.bytes));
                if (biggest.Count > 5) biggest.RemoveAt(5);
            }
            // Gives up after a long unsteady stretch, but only once something was measured; a slow
            // start is left to the guard.
            if (session.FramesSinceSteady > 1_200 && measured > 0) break;
            // Count the samples of the next frame only when this one was steady (the sampler runs across frames).
            sampler.counting = steady;
            if (!steady) continue;
            measured++;
            allocated += a;
            // Only spans that end at a mark are tallied; what follows the last mark is not in the
            // phase table.
            var before = frameStart;
            var from = "frame start";
            foreach (var (mark, bytes) in Probe.marks)
            {
                Tally(phases, $"{from} → {mark}", bytes - before);
                before = bytes;
                from = mark;
            }
        }
        session.RequirePlay();
        // Stops sampling before the report allocates its own strings.
        sampler.counting = false;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{session.What}, {(session.Window ? "window" : "headless")}: {measured} steady frames, {(measured == 0 ? 0 : allocated / (double)measured):F1} B / frame"));
        Console.WriteLine();
        Console.WriteLine("Largest steady frames: " + string.Join("; ", biggest.Select(b => string.Create(CultureInfo.InvariantCulture, $"frame {b.frame} {b.bytes} B ({b.types})"))));
        Console.WriteLine();
        Console.WriteLine("Largest steady frame by loop phase: " + biggestPhases);
        Console.WriteLine();
        Console.WriteLine("Every steady frame by loop phase (phases that allocated at all):");
        Console.WriteLine();
        Console.WriteLine("| phase | bytes | B / frame | frames allocating |");
        Console.WriteLine("|---|---:|---:|---:|");
        foreach (var (phase, (bytes, count)) in phases.Where(kv => kv.Value.bytes > 0).OrderByDescending(kv => kv.Value.bytes))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {phase} | {bytes} | {bytes / (double)Math.Max(1, measured):F1} | {count} |"));
        Console.WriteLine();
        Console.WriteLine("| type | samples | sampled bytes |");
        Console.WriteLine("|---|---:|---:|");
        lock (sampler.byType)
        {
            // A tick credits all bytes since the previous tick to the type that crossed the mark,
            // so these figures are estimates that grow better with more samples.
            foreach (var (type, (samples, bytes)) in sampler.byType.OrderByDescending(kv => kv.Value.samples).Take(30))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {type} | {samples} | {bytes} |"));
        }
    }
}
