/*
 * Times reading, writing and invoking members of a small private class in three ways: plain
 * reflection, an accessor fetched once beforehand, and a ReflectionUtility call that is handed the
 * reflection object each time. Run builds a table with one row per operation and hands each of its
 * three loops to Measure, which returns the best nanoseconds per call. The loops share one Subject
 * and write their results to one static field. The rows print as a Markdown table with ratios
 * against reflection.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using BriskoGames;

namespace Buzzcut.Bench;

/// <summary>Compiled member accessors against plain reflection, per get / set / invoke call.</summary>
public sealed class AccessorBenchmark : IBenchmark
{
    public string Name => "accessors";

    public string Description => "compiled property/field/method accessors vs plain reflection (target >= 10x)";

    /// <summary>
    /// The members are public because GetProperty, GetField and GetMethod, called without binding
    /// flags, find only public ones.
    /// </summary>
    private sealed class Subject
    {
        public string field = "a";

        public string Property { get; set; } = "b";

        public int Number { get; set; } = 1;

        public string Echo(string text) => text;
    }

    /// <summary>
    /// The get and invoke loops store into this static field, so the JIT can't drop their calls as
    /// having no effect.
    /// </summary>
    private static object? sink;

    public void Run(string[] args)
    {
        var n = args.Length > 0 && int.TryParse(args[0], out var parsed) ? parsed : 5_000_000;
        var s = new Subject();
        var property = typeof(Subject).GetProperty(nameof(Subject.Property))!;
        var number = typeof(Subject).GetProperty(nameof(Subject.Number))!;
        var field = typeof(Subject).GetField(nameof(Subject.field))!;
        var method = typeof(Subject).GetMethod(nameof(Subject.Echo))!;
        object text = "c";
        // Boxed once here, so the int set loops time the set and not a new box per call.
        object boxedOne = 1;
        // An object[] because text is typed object; the three invoke loops reuse it, so none pays
        // for building an argument array.
        var oneArg = new[] { text };

        // Fetched before any timing, so the compiled column holds no lookup cost.
        var pa = ReflectorCaches.PropertyAccessorCache.Get(property);
        var na = ReflectorCaches.PropertyAccessorCache.Get(number);
        var fa = ReflectorCaches.FieldAccessorCache.Get(field);
        var mi = ReflectorCaches.MethodInvokerCache.Get(method);

        // Each case is one tight loop, so the harness adds a single delegate call per run, not per call.
        var rows = new (string op, Action<int> reflection, Action<int> compiled, Action<int> cached)[]
        {
            ("property get (string)",
                k => { for (var i = 0; i < k; i++) sink = property.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = pa.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = ReflectionUtility.FastGetValue(property, s); }),
            ("property set (string)",
                k => { for (var i = 0; i < k; i++) property.SetValue(s, text); },
                k => { for (var i = 0; i < k; i++) pa.SetValue(s, text); },
                k => { for (var i = 0; i < k; i++) ReflectionUtility.FastSetValue(property, s, text); }),
            ("property get (int, boxed)",
                k => { for (var i = 0; i < k; i++) sink = number.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = na.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = ReflectionUtility.FastGetValue(number, s); }),
            ("property set (int)",
                k => { for (var i = 0; i < k; i++) number.SetValue(s, boxedOne); },
                k => { for (var i = 0; i < k; i++) na.SetValue(s, boxedOne); },
                k => { for (var i = 0; i < k; i++) ReflectionUtility.FastSetValue(number, s, boxedOne); }),
            ("field get (string)",
                k => { for (var i = 0; i < k; i++) sink = field.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = fa.GetValue(s); },
                k => { for (var i = 0; i < k; i++) sink = ReflectionUtility.FastGetValue(field, s); }),
            ("field set (string)",
                k => { for (var i = 0; i < k; i++) field.SetValue(s, text); },
                k => { for (var i = 0; i < k; i++) fa.SetValue(s, text); },
                k => { for (var i = 0; i < k; i++) ReflectionUtility.FastSetValue(field, s, text); }),
            ("method invoke (1 arg)",
                k => { for (var i = 0; i < k; i++) sink = method.Invoke(s, oneArg); },
                k => { for (var i = 0; i < k; i++) sink = mi.Invoke(s, oneArg); },
                k => { for (var i = 0; i < k; i++) sink = ReflectionUtility.FastInvoke(method, s, oneArg); }),
        };

        Console.WriteLine($"{n:N0} calls per run, best of 5 runs, ns per call; {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}, {Environment.ProcessorCount} cores");
        Console.WriteLine();
        Console.WriteLine("| operation | reflection | compiled accessor | through ReflectionUtility (cache) | reflection / compiled | reflection / cached |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|");
        foreach (var (op, reflection, compiled, cached) in rows)
        {
            var r = Measure(reflection, n);
            var c = Measure(compiled, n);
            var k = Measure(cached, n);
            // Ratios above 1 mean faster than reflection: 20 ns against 2 ns prints 10.0x.
            Console.WriteLine($"| {op} | {r:F2} | {c:F2} | {k:F2} | {r / c:F1}x | {r / k:F1}x |");
        }
        GC.KeepAlive(sink);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double Measure(Action<int> loop, int n)
    {
        // Two untimed passes, 1,000,000 calls each by default, give the JIT the chance to compile
        // the loop and what it calls before the clock starts.
        loop(n / 5);
        loop(n / 5);
        var best = double.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var watch = Stopwatch.StartNew();
            loop(n);
            // The minimum keeps the run least disturbed by other work on the machine. A run of
            // 5,000,000 calls in 10 ms gives 2 ns per call.
            best = Math.Min(best, watch.Elapsed.TotalNanoseconds / n);
        }
        return best;
    }
}
