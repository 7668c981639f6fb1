/*
 * Measures the frame cost of the animation features running together in a headless host. Run gives
 * each of 200 objects two looping tweens, a looping sequence, a child with an animator and a value
 * watch, steps past the start-up, then times 600 frames and prints the averages. FindContent has
 * to locate the content folder first, because the host is created with that path before the
 * animator controller is loaded.
 */
using System.Diagnostics;
using Engine;

namespace Buzzcut.Bench;

/// <summary>Frame cost and allocation of running tweens, sequences, animators and value watches together.</summary>
public sealed class MotionBenchmark : IBenchmark
{
    public string Name => "motion";

    public string Description => "tweens, sequences, animators and value watches: ms and bytes allocated per frame";

    public void Run(string[] args)
    {
        var content = FindContent();
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 1f / 60f, ContentPath = content });
        const int count = 200;
        var controller = AnimatorControllerLoader.Load("Player");
        // One variable captured by every sequence's getter and setter, so all 200 tweens write to
        // the same value.
        var watched = 0f;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("m" + i);
            var t = go.transform;
            // Infinite loops keep the load constant: a tween that ended would drop out of the
            // later frames and lower the average.
            t.TweenLocalMove(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
            t.TweenScale(2f, 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            Tween.Sequence()
                .Append(Tween.To(() => watched, v => watched = v, 1f, 0.3f))
                .Join(t.TweenPunchRotation(new Vector3(0, 0, 20), 0.4f))
                .AppendInterval(0.1f)
                .AppendCallback(() => { })
                .SetLoops(-1);
            var child = new GameObject("a" + i);
            child.transform.SetParent(t, false);
            var animator = child.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            animator.SetInteger("State", 1);
            // The scale tween above carries X back and forth across 1.5, so the watched condition
            // really changes during the run.
            ValueObserver.Watch(() => t.localScale.X > 1.5f, _ => { });
        }

        // 120 frames at 1/60 s are 2 seconds, longer than one pass of each tween above, so
        // first-use costs fall outside the measurement.
        host.Step(120);
        const int frames = 600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine("| case | objects | ms per frame | bytes per frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine($"| 3 tweens + 1 sequence + 1 animator + 1 watch per object | {count} | {sw.Elapsed.TotalMilliseconds / frames:0.000} | {bytes / (double)frames:0.0} |");
    }

    /// <summary>
    /// Walks up from the executable's folder to the one holding the solution file, so the case does
    /// not depend on the current directory; throws when no parent has it.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("Repository root not found.");
    }
}
