/*
 * Reads the version declared in the project file and compares it with what the game shows in
 * process and with what a real short run writes to its report.
 */
using System.Xml.Linq;
using Buzzcut;
using Game.Tests.Reliability;

namespace Game.Tests.Reporting;

public class VersionTests
{
    [Fact]
    public void The_project_files_version_is_what_the_run_shows_and_reports()
    {
        var project = FindUp(Path.Combine("src", "app", "Buzzcut.csproj"));
        // Single throws if the project declares no Version or more than one, so there is no doubt
        // which value is compared.
        var declared = XDocument.Load(project).Descendants("Version").Single().Value;
        using var run = new GameRun();

        // Has to come before run.Report is read, and shows the run's output if it fails.
        Assert.True(run.Run("--frames", "3") == 0, run.Output);

        Assert.Equal(declared, AppVersion.Current);
        Assert.Equal(declared, Application.version);
        Assert.Equal(declared, run.Report["version"]!.GetValue<string>());
        Assert.StartsWith(declared + "-", LoadingManager.versionString);
        // The splash names the platform as a player would, not by the engine's enum name.
        if (OperatingSystem.IsLinux()) Assert.Equal(declared + "-Linux", LoadingManager.versionString);
    }

    private static string FindUp(string relative)
    {
        // Climbs from the test's output folder to the root, so the project is found whatever the
        // depth of the build folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("not found above the test folder", relative);
    }
}
