/*
 * Times the UI phase of headless frames for three button counts and prints a table row for each.
 * Measure builds a fresh host and canvas, steps it while a scripted pointer sweeps and clicks, and
 * reads the phase time after each step. It then times the image mesh rebuilds separately, outside
 * the frame loop.
 */
using System.Diagnostics;

namespace Buzzcut.Bench;

/// <summary>UI phase cost of a frame: canvases, layout and pointer events over many buttons, plus mesh rebuilds.</summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    public string Name => "ui-frame";

    public string Description => "UI system cost per frame (raycast, events, layout) and mesh rebuilds for N buttons";

    public void Run(string[] args)
    {
        Console.WriteLine("| buttons | ui ms / frame (mean) | ui ms p99 | alloc bytes / frame | mesh rebuild ms (all) |");
        Console.WriteLine("|---:|---:|---:|---:|---:|");
        foreach (var n in new[] { 50, 200, 800 }) Measure(n);
    }

    private static void Measure(int buttons)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920 });
        _ = new GameObject("EventSystem", typeof(EventSystem));
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<GraphicRaycaster>();
        var column = new GameObject("Column", typeof(RectTransform));
        column.transform.SetParent(canvasGo.transform, false);
        var colRt = (RectTransform)column.transform;
        // Anchors at opposite corners with no size offset stretch the column over the whole
        // canvas.
        colRt.anchorMin = Vector2.Zero;
        colRt.anchorMax = Vector2.One;
        colRt.sizeDelta = Vector2.Zero;
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 1;
        var images = new List<Image>();
        for (var i = 0; i < buttons; i++)
        {
            var b = new GameObject("Button" + i, typeof(RectTransform));
            b.transform.SetParent(column.transform, false);
            var img = b.AddComponent<Image>();
            img.cornerRadius = 8;
            images.Add(img);
            b.AddComponent<Button>();
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(b.transform, false);
            var t = label.AddComponent<Text>();
            t.text = "Button <b>" + i + "</b>";
            // Keeps labels out of raycasts, leaving the button's image as the pointer's target.
            t.raycastTarget = false;
        }
        // Thirty steps settle the layout before the allocation baseline is taken.
        host.Step(30);
        var frames = 300;
        var samples = new double[frames];
        var allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            // Moves down 6 units per frame, reaching 1794 at frame 299.
            host.PointerMove(new Vector2(540, f * 6 % 1920));
            // Presses at frames 0, 20, 40 and so on, with the release two frames later, 12 units
            // further down.
            if (f % 20 == 0) host.PointerDown(new Vector2(540, f * 6 % 1920));
            if (f % 20 == 2) host.PointerUp();
            host.Step();
            samples[f] = EngineLoop.LastPhaseTimes.ui;
        }
        var alloc = (GC.GetAllocatedBytesForCurrentThread() - allocBefore) / frames;
        Array.Sort(samples);
        var sw = Stopwatch.StartNew();
        foreach (var img in images)
        {
            // Marked dirty first so that the mesh is built anew. Only the images are covered, not
            // the labels.
            img.SetVerticesDirty();
            img.GetMesh();
        }
        var meshMs = sw.Elapsed.TotalMilliseconds;
        // The samples are sorted by now, so index 297 of 300 is the p99.
        Console.WriteLine($"| {buttons} | {samples.Average():F3} | {samples[(int)(frames * 0.99)]:F3} | {alloc} | {meshMs:F2} |");
    }
}
