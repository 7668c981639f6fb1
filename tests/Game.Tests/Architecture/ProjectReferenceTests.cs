/*
 * Compares the project references found on disk with a fixed table of allowed ones. One scan walks
 * the project files below a source folder, turns each project and each reference into a folder
 * path relative to that folder, and returns a list of readable violations. The same scan runs over
 * the real source tree, where the list must be empty, and over small trees in a temporary folder,
 * where a known violation must appear in it.
 */
using System.Xml.Linq;
using TestSupport;

namespace Game.Tests.Architecture;

/// <summary>
/// The layers point down only: every project under src/ may reference just the projects its row allows, and
/// (with transitive project references off) must list each project it uses itself.
/// </summary>
public class ProjectReferenceTests
{
    /// <summary>
    /// These values are folder paths relative to src with forward slashes, and must match exactly
    /// what Folder returns, including case.
    /// </summary>
    private const string Engine = "platform/Engine";
    private const string Desktop = "platform/Engine.Desktop";
    private const string Utility = "utility";
    private const string AppFramework = "app-framework";
    private const string UiPages = "ui-pages";
    private const string Ads = "ads";
    private const string NativeBridge = "native-bridge";
    private const string DataCollections = "data-collections";
    private const string Kit = "kit";
    private const string GameRules = "game";
    private const string Screens = "screens";
    private const string Demos = "demos";
    private const string App = "app";

    /// <summary>
    /// Must stay above the table: static fields are initialised in textual order, and the table
    /// spreads this array into its rows.
    /// </summary>
    private static readonly string[] Libraries = [Utility, AppFramework, UiPages, Ads, NativeBridge, DataCollections];

    /// <summary>The table of allowed references, one row per project folder under src/.</summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        [Engine] = [],
        [Desktop] = [Engine],
        [Utility] = [Engine],
        [AppFramework] = [Engine, Utility],
        [UiPages] = [Engine, Utility],
        [Ads] = [Engine, Utility],
        [NativeBridge] = [Engine, Utility],
        [DataCollections] = [Engine],
        [Kit] = [Engine, Utility, UiPages, Ads],
        [GameRules] = [Engine, .. Libraries, Kit],
        [Screens] = [GameRules, Engine, .. Libraries, Kit],
        [Demos] = [GameRules, Screens, Engine, .. Libraries, Kit],
        [App] = [GameRules, Screens, Demos, Engine, Desktop, .. Libraries, Kit],
    };

    [Fact]
    public void Every_project_under_src_has_a_row_and_references_only_what_its_row_allows()
    {
        var violations = Violations(Path.Combine(RepoPaths.Root, "src"));
        Assert.True(violations.Count == 0, string.Join(Environment.NewLine, violations));
    }

    [Fact]
    public void Transitive_project_references_are_off_for_every_project()
    {
        var props = XDocument.Load(Path.Combine(RepoPaths.Root, "Directory.Build.props"));
        // Comparing the whole list demands exactly one such element; a second one, or none, fails
        // as well as a wrong value.
        var setting = props.Descendants("DisableTransitiveProjectReferences").Select(e => e.Value.Trim()).ToList();
        Assert.Equal(["true"], setting);
    }

    /// <summary>
    /// The referenced files do not exist in the temporary folder. Only their paths are resolved,
    /// from the project's own folder, so ../game/ seen from src/kit becomes game.
    /// </summary>
    [Theory]
    [InlineData("kit", "../game/Buzzcut.Game.csproj", "kit may not reference game")]
    [InlineData("utility", "../ui-pages/BriskoGames.Vistelle.csproj", "utility may not reference ui-pages")]
    [InlineData("screens", "../app/Buzzcut.csproj", "screens may not reference app")]
    [InlineData("game", "../platform/Engine.Desktop/Engine.Desktop.csproj", "game may not reference platform/Engine.Desktop")]
    public void A_reference_against_the_table_is_named(string folder, string reference, string expected)
    {
        using var temp = new TempFolder();
        var project = Path.Combine(temp.Path, "src", folder, "P.csproj");
        Directory.CreateDirectory(Path.GetDirectoryName(project)!);
        File.WriteAllText(project, $"<Project><ItemGroup><ProjectReference Include=\"{reference}\" /></ItemGroup></Project>");

        Assert.Contains(expected, Violations(Path.Combine(temp.Path, "src")));
    }

    [Fact]
    public void A_project_with_no_row_is_named()
    {
        using var temp = new TempFolder();
        var project = Path.Combine(temp.Path, "src", "newlib", "NewLib.csproj");
        Directory.CreateDirectory(Path.GetDirectoryName(project)!);
        File.WriteAllText(project, "<Project />");

        Assert.Contains("newlib has no row in the table of allowed references", Violations(Path.Combine(temp.Path, "src")));
    }

    /// <summary>
    /// Collects every violation instead of stopping at the first, so one failing run lists all that
    /// has to change.
    /// </summary>
    private static List<string> Violations(string src)
    {
        var found = new List<string>();
        foreach (var project in Directory.EnumerateFiles(src, "*.csproj", SearchOption.AllDirectories))
        {
            // Project files under bin or obj are not sources and would otherwise be reported as
            // folders without a row.
            if (IsBuildOutput(src, project)) continue;
            var folder = Folder(src, Path.GetDirectoryName(project)!);
            if (!Allowed.TryGetValue(folder, out var allowed))
            {
                found.Add($"{folder} has no row in the table of allowed references");
                // Without a row there is nothing to compare the references with, so the missing
                // row is the only report for this project.
                continue;
            }
            foreach (var include in XDocument.Load(project).Descendants("ProjectReference").Select(r => (string?)r.Attribute("Include")))
            {
                // An item without an Include attribute, such as one that only updates or removes,
                // adds no reference.
                if (include is null) continue;
                // GetFullPath folds the .. steps away without touching the disk; otherwise the
                // folder would not match a key of the table.
                var target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, include));
                var targetFolder = Folder(src, Path.GetDirectoryName(target)!);
                // No row lists its own folder, so a reference between two projects in the same
                // folder is reported too.
                if (!allowed.Contains(targetFolder)) found.Add($"{folder} may not reference {targetFolder}");
            }
        }
        return found;
    }

    private static bool IsBuildOutput(string src, string project)
    {
        // Only the part below src is split, so a bin or obj folder higher up in the path does not
        // hide the whole tree.
        var parts = Path.GetRelativePath(src, project).Split(Path.DirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }

    /// <summary>
    /// For example src/platform/Engine gives platform/Engine, on systems with backslashes too.
    /// </summary>
    private static string Folder(string src, string directory) =>
        Path.GetRelativePath(src, directory).Replace(Path.DirectorySeparatorChar, '/');
}
