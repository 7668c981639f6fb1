/*
 * Puts bad stored state in front of the game and checks what it plays, saves and reports. Some
 * tests plant a prefs.json and then do a command-line run through GameRun, judging it by exit
 * code, report, output and the files left behind. Others work in the test process, where GameWorld
 * or HeadlessHost lets them step frames and read the game's statics directly. In the first kind
 * the file must be in place before Run, and the saved level is read back only after Run returns.
 */
using System.Diagnostics;
using BriskoGames;
using BriskoGames.Vistelle;
using Game.Tests.Rules;

namespace Game.Tests.Reliability;

/// <summary>
/// Stored settings that a hand edit, a damaged disk or a planted file made wrong: the level is read into range, the
/// counter never wraps, an oversized or non-regular settings file is set aside like a damaged one, and a level that
/// cannot be built stops the run with a message instead of leaving an empty loop.
/// </summary>
public sealed class StoredValuesTests : IDisposable
{
    /// <summary>
    /// The global:: prefix is needed because this class has a method named StoredLevel, which hides
    /// the type. The display name is the index plus one, and at Max it reads 2147483647, so Max is
    /// 2147483646, the last index whose successor still fits an int.
    /// </summary>
    private const int Max = global::StoredLevel.MaxIndex;
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private string Prefs => Path.Combine(run.DataDir, "prefs.json");

    /// <summary>
    /// Negative values rise to 0 and int.MaxValue drops to Max. The row int.MaxValue - 2 equals Max
    /// - 1, so it is valid as stored and reaches the top during the three levels played.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(-1, 0)]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue - 2, Max - 1)]
    [InlineData(int.MaxValue - 1, Max)]
    [InlineData(int.MaxValue, Max)]
    public void A_stored_level_out_of_range_plays_from_the_nearest_valid_level_and_never_wraps(int stored, int first)
    {
        File.WriteAllText(Prefs, $"{{\"Level\": {stored}}}");

        var code = run.Run("--autoplay", "--levels", "3", "--frames", "20000");

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        var report = run.Report;
        Assert.Equal(0, report["errors_logged"]!.GetValue<int>());
        var levels = report["levels"]!.AsArray().Select(l => l!["level"]!.GetValue<int>()).ToArray();
        Assert.Equal(3, levels.Length);
        Assert.Equal(first, levels[0]);
        Assert.All(levels, l => Assert.InRange(l, 0, Max));
        // Equal neighbours pass, so repeating the top level is allowed (Max - 1, Max, Max), but a
        // wrap to a lower level would break the order.
        Assert.Equal(levels.OrderBy(l => l), levels);
        var saved = StoredLevel();
        Assert.InRange(saved, levels[^1], Max);
    }

    [Fact]
    public void The_play_page_shows_the_last_level_and_the_one_after_it_without_overflow()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))], storedLevel: int.MaxValue);
        world.StepUntilPlaying();

        var play = ViewController.Instance!.GetInjectionInstance<UI_PlayContainer>()!;
        Assert.Equal("2147483647", play.currentStageText!.text);
        // One more than int.MaxValue: adding in int would show -2147483648 here.
        Assert.Equal("2147483648", play.nextStageText!.text);
        Assert.Equal("2147483647", world.Rules.currentStageDisplayName);

        world.StepUntilResult();
        // Finishing the top level leaves both the index and the saved value at Max, and GoOn must
        // still lead to a playable level.
        Assert.Equal(Max, world.Rules.currentStageIndex);
        Assert.Equal(Max, PlayerPrefs.GetInt(MainGamePlayData.LevelKey));
        world.GoOn();
        Assert.True(world.Playing);
    }

    [Fact]
    public void A_negative_stored_level_plays_the_first_stage_and_theme()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4)), GameWorld.Stage(12f, GameWorld.Row(3f, 4))], storedLevel: -3);
        world.StepUntilPlaying();

        Assert.Equal(0, world.Rules.currentStageIndex);
        Assert.Equal("1", world.Rules.currentStageDisplayName);
    }

    /// <summary>
    /// The C# remainder keeps the sign of the index, so a negative result needs the list length
    /// added: -7 % 3 is -1, and -1 + 3 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(-2, 1)]
    [InlineData(-7, 2)]
    [InlineData(int.MinValue, 1)]
    public void Stage_and_theme_lookups_wrap_negative_indexes_into_the_list(int index, int expected)
    {
        var stages = ScriptableObject.CreateInstance<StageData>();
        var a = new GameObject("a").AddComponent<StageController>();
        var b = new GameObject("b").AddComponent<StageController>();
        var c = new GameObject("c").AddComponent<StageController>();
        stages.data = [a, b, c];
        var themes = ScriptableObject.CreateInstance<ThemeData>();
        // Each headHair equals its item's position, so the assertion can read from it which item
        // was picked.
        themes.data = [new ThemeData.ThemeItem { headHair = 0 }, new ThemeData.ThemeItem { headHair = 1 }, new ThemeData.ThemeItem { headHair = 2 }];

        // int.MinValue % 3 is -2, so it lands on index 1 like -2 does.
        Assert.Same(stages.data[expected], stages.GetStage(index));
        Assert.Equal(expected, themes.GetTheme(index).headHair);
    }

    [Theory]
    [InlineData("3 GB, sparse")]
    [InlineData("link to /dev/zero")]
    [InlineData("FIFO")]
    [InlineData("dangling link")]
    [InlineData("folder")]
    public void A_settings_file_that_is_huge_or_not_a_regular_file_is_set_aside_and_the_game_plays(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        switch (kind)
        {
            case "3 GB, sparse":
                // Only the length is set, so the file takes almost no disk space. The long literal
                // matters: 3 << 30 in int would be negative, and SetLength would throw.
                using (var f = new FileStream(Prefs, FileMode.CreateNew)) f.SetLength(3L << 30);
                break;
            case "link to /dev/zero":
                // Reading this never reaches an end, so a plain read-to-end would not finish.
                File.CreateSymbolicLink(Prefs, "/dev/zero");
                break;
            case "FIFO":
                // Opening a FIFO for reading normally blocks until a writer appears, and none does
                // here.
                using (var mkfifo = Process.Start("mkfifo", Prefs)!) mkfifo.WaitForExit();
                break;
            case "dangling link":
                File.CreateSymbolicLink(Prefs, Path.Combine(run.Root, "nowhere"));
                break;
            case "folder":
                Directory.CreateDirectory(Prefs);
                break;
        }

        var watch = Stopwatch.StartNew();
        var code = run.Run("--autoplay", "--levels", "1", "--frames", "20000");

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the run hung on the settings file");
        Assert.Single(run.OutputLines, l => l.Contains("could not be read"));
        // File system entries rather than files, because in the "folder" case the item set aside
        // is a directory.
        Assert.Single(Directory.GetFileSystemEntries(run.DataDir, "prefs.json.corrupt-*"));
        // With the old settings gone, play starts at level 0 and one finished level stores 1.
        // Parsing it also shows that a readable file took the place of the bad one.
        Assert.Equal(1, StoredLevel());
    }

    [Fact]
    public void Each_damaged_settings_file_is_kept_under_its_own_name_although_the_headless_clock_stands_still()
    {
        File.WriteAllText(Prefs, "first damage");
        Assert.Equal(0, run.Run("--frames", "600"));
        File.WriteAllText(Prefs, "second damage");
        Assert.Equal(0, run.Run("--frames", "600"));

        // Sorted because directory order is not guaranteed. If both runs chose the same name, one
        // text would be missing here.
        var kept = Directory.GetFiles(run.DataDir, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first damage", "second damage"], kept);
    }

    [Fact]
    public void A_level_that_cannot_be_built_stops_the_run_with_a_message_and_an_exit_code()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        world.StepUntilPlaying();
        world.StepUntilResult();
        // The next level's stage is gone, as if its template had failed to build.
        world.Refs.stageData.data = [];
        world.Host.PointerUp();
        // Gives the game at most 600 frames to give up, tapping every tenth one to move past the
        // result screen, and stops as soon as a quit is requested.
        for (var i = 0; i < 600 && !Application.QuitRequested; i++)
        {
            if (i % 10 == 0) world.Host.Tap(GameWorld.Centre);
            world.Host.Step();
        }

        Assert.True(Application.QuitRequested, "the run idles with no level");
        Assert.Equal(LevelBuildFailure.ExitCode, Application.ExitCode);
        // The message counts from one: the level just finished was index 0, so the failing one,
        // index 1, is called level 2.
        Assert.Contains("level 2 could not be built", Application.QuitReason);
        Assert.Contains("StageData holds no stage", Application.QuitReason);
    }

    [Fact]
    public void The_permission_request_count_reads_a_damaged_negative_value_as_zero_and_stops_at_the_top()
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = run.DataDir });
        PlayerPrefs.SetInt(QV_APIController.PermissionRequestTimeKey, -4);
        Assert.Equal(0, QV_APIController.PERMISSION_REQUEST_TIME);
        PlayerPrefs.SetInt(QV_APIController.PermissionRequestTimeKey, int.MaxValue);
        // Counting this request with a plain increment would wrap to int.MinValue, which would
        // then read as zero.
        QV_APIController.RequestPermission(AndroidPermission.CAMERA);
        Assert.Equal(int.MaxValue, QV_APIController.PERMISSION_REQUEST_TIME);
    }

    [Fact]
    public void A_new_run_reads_the_permission_answers_again_so_a_deleted_file_forgets_them()
    {
        bool CameraGranted() => QV_APIController.CheckPermission(AndroidPermission.CAMERA);
        using (var first = new HeadlessHost(new HeadlessOptions { DataDir = run.DataDir }))
        {
            DesktopNativePlugin.Register();
            // The answer is scripted before the request, so the dialog has one waiting; the grant
            // is checked after a single step.
            PlatformOverlay.ScriptAnswer(new DialogAnswer(0));
            QV_APIController.RequestPermission(AndroidPermission.CAMERA);
            first.Step();
            Assert.True(CameraGranted());
            NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        }
        // Deleted between the two hosts, so a grant still seen by the second could only come from
        // state kept in memory.
        File.Delete(Path.Combine(run.DataDir, "permissions.json"));

        using var again = new HeadlessHost(new HeadlessOptions { DataDir = run.DataDir });
        DesktopNativePlugin.Register();
        // The registration is undone even when the assertion fails, so it cannot leak into later
        // tests.
        try
        {
            Assert.False(CameraGranted());
        }
        finally
        {
            NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        }
    }

    /// <summary>
    /// Parses the file itself instead of asking PlayerPrefs, so it sees what was really saved; a
    /// missing file or key throws.
    /// </summary>
    private int StoredLevel()
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Prefs))!;
        return node["Level"]!.GetValue<int>();
    }
}
