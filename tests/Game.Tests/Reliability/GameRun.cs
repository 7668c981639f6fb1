using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// Runs the executable in-process on a private copy of the content folder and a private data folder, with the
/// console captured, and reads back the exit code, everything the player saw and the run report.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly TempFolder root = new("buzzcut-run");

    public GameRun()
    {
        ContentDir = Path.Combine(Root, "content");
        DataDir = Path.Combine(Root, "data");
        CopyTree(RepoPaths.Content, ContentDir);
        Directory.CreateDirectory(DataDir);
    }

    public string Root => root;

    public string ContentDir { get; }

    public string DataDir { get; }

    public string ReportPath => Path.Combine(Root, "report.json");

    public int ExitCode { get; private set; }

    /// <summary>Every line written to the console, standard output and error together.</summary>
    public string Output { get; private set; } = "";

    public string[] OutputLines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public JsonObject Report => (JsonObject)JsonNode.Parse(File.ReadAllText(ReportPath))!;

    public string ContentFile(string relative) => Path.Combine(ContentDir, relative);

    /// <summary>The scene a normal start opens, or the empty scene while the build has none registered.</summary>
    public static string StartScene()
    {
        using var probe = new HeadlessHost();
        SceneCatalog.RegisterAll(GameContent.Create([], ScriptableObject.CreateInstance<ThemeData>(), ScriptableObject.CreateInstance<DesignData>()));
        return SceneManager.HasScene(SceneCatalog.DefaultScene) ? SceneCatalog.DefaultScene : "empty";
    }

    /// <summary>Runs headless with the private folders and a report, plus <paramref name="args"/>.</summary>
    public int Run(params string[] args)
    {
        var all = new List<string> { "--headless", "--data-dir", DataDir, "--content", ContentDir, "--report", ReportPath };
        all.AddRange(args);
        return RunRaw(all.ToArray());
    }

    /// <summary>Runs the program's entry point with exactly these arguments.</summary>
    public int RunRaw(params string[] args)
    {
        using var console = new StringWriter();
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        // The runner points the engine at this run's folders and sets process-wide switches; later tests expect the defaults back.
        var (oldContent, oldData) = (Application.contentPath, Application.persistentDataPath);
        Console.SetOut(console);
        Console.SetError(console);
        try
        {
            var entry = typeof(GameRunner).Assembly.EntryPoint!;
            ExitCode = (int)entry.Invoke(null, [args])!;
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
            Application.contentPath = oldContent;
            Application.persistentDataPath = oldData;
            Output = console.ToString();
        }
        return ExitCode;
    }

    public void Dispose()
    {
        ReadOnlyFolder.Release(DataDir);
        root.Dispose();
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to));
        }
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to));
        }
    }
}
