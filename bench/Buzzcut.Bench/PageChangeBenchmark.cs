/*
 * Measures full-page changes in the UI system and checks that elements are reused rather than
 * created. Run builds inactive element templates, describes two pages that share half of them, and
 * starts a ViewController on that data. Three changes fill the pool, then the timed loop goes back
 * and forth between the pages while the pool's creation counter shows whether anything new was
 * made. The table is printed, and also saved when the solution folder is found above the
 * executable.
 */
using System.Diagnostics;
using BriskoGames.Vistelle;

namespace Buzzcut.Bench;

/// <summary>
/// Full-page changes between two pages of 30 elements each (15 shared, 15 own): after the first round trip every
/// element comes from the pool, so no new instances are created; also reports the time and bytes per change.
/// </summary>
public sealed class PageChangeBenchmark : IBenchmark
{
    /// <summary>
    /// Keep this even: it is halved by integer division for the shared and the own elements, so 31
    /// would give pages of 30 while the table still said 31.
    /// </summary>
    private const int ElementsPerPage = 30;

    public string Name => "pages";

    public string Description => "full-page change of 30 elements: instances created per round trip, ms and bytes per change";

    public void Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 50;
        using var host = new HeadlessHost(new HeadlessOptions { CaptureLog = false });
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var uiRoot = new GameObject("UIRoot", typeof(RectTransform));
        uiRoot.AddComponent<Canvas>();
        uiRoot.transform.SetParent(templates.transform, false);
        var data = ScriptableObject.CreateInstance<VistelleSaveData>();
        data.globalSetting.UIRoot = uiRoot;
        data.globalSetting.ViewControllerObjectPath = "ViewController";
        // ToList matters here. Both pages enumerate this sequence, and a lazy query would create a
        // second set of templates for the second page, leaving nothing shared.
        var shared = Enumerable.Range(0, ElementsPerPage / 2).Select(i => Element(templates, "S" + i)).ToList();
        AddPage(data, "P1", shared.Concat(Enumerable.Range(0, ElementsPerPage / 2).Select(i => Element(templates, "A" + i))));
        AddPage(data, "P2", shared.Concat(Enumerable.Range(0, ElementsPerPage / 2).Select(i => Element(templates, "B" + i))));
        var go = new GameObject("ViewController", typeof(RectTransform));
        // The object stays inactive until its save data is assigned, so the controller does not
        // come to life without the data it works from.
        go.SetActive(false);
        var controller = go.AddComponent<ViewController>();
        controller.vistelleSaveData = data;
        go.SetActive(true);
        host.Step();

        // Requests a page, steps until the transition is over or 600 frames have passed, then runs
        // 20 more frames to settle. Those frames are part of each timed change.
        void Change(string page)
        {
            controller.ChangePage(page);
            host.StepUntil(() => !controller.IsPageTransition, 600);
            host.Step(20);
        }

        // Shows both pages once and ends on P1, the state the timed loop expects, since each of
        // its rounds goes to P2 and back.
        Change("P1");
        Change("P2");
        Change("P1");
        var pool = ViewController.runtimePool!;
        var createdAfterFirstTrip = pool.CreatedCount;
        var sw = Stopwatch.StartNew();
        // Holds the starting reading until the loop is done, then is overwritten with the
        // difference.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rounds; i++)
        {
            Change("P2");
            Change("P1");
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        sw.Stop();
        // Each round is two changes, so the default 50 rounds divide the totals by 100.
        var changes = rounds * 2;
        var table = string.Join('\n',
            "| figure | value |",
            "|---|---|",
            $"| elements per page | {ElementsPerPage} |",
            $"| instances after the first round trip | {createdAfterFirstTrip} |",
            $"| instances created in {rounds} further round trips | {pool.CreatedCount - createdAfterFirstTrip} |",
            $"| ms per change (with its settle frames) | {sw.Elapsed.TotalMilliseconds / changes:0.000} |",
            $"| bytes allocated per change | {bytes / changes} |");
        Console.WriteLine(table);
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Buzzcut.slnx"))) root = root.Parent;
        // Outside the repository the table has already been printed and only the file is skipped.
        if (root is null) return;
        var dir = Path.Combine(root.FullName, "bench", "results");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "pages.md"), "# Page changes\n\n" + Description + ".\n\n" + table + "\n");
    }

    private static ViewElement Element(GameObject parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<CanvasGroup>();
        var ve = go.AddComponent<ViewElement>();
        ve.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        return ve;
    }

    private static void AddPage(VistelleSaveData data, string name, IEnumerable<ViewElement> elements)
    {
        // The page items refer to the template elements themselves, so an element listed in both
        // pages is the same object in each.
        var page = new ViewPage { name = name };
        page.viewPageItems.AddRange(elements.Select(e => new ViewPageItem(e)));
        data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, page));
    }
}
