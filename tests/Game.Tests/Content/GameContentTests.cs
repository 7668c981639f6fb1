namespace Game.Tests.Content;

public sealed class GameContentTests : IDisposable
{
    private static readonly string RepoContent = FindContent();
    private readonly string dir = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public GameContentTests()
    {
        Directory.CreateDirectory(dir);
        foreach (var f in new[] { GameContent.StagesFile, GameContent.ThemesFile, GameContent.DesignFile })
        {
            File.Copy(Path.Combine(RepoContent, f), Path.Combine(dir, f));
        }
        host = new HeadlessHost(new HeadlessOptions { ContentPath = dir });
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(dir, true);
    }

    private static string FindContent()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(c, GameContent.StagesFile))) return c;
        }
        throw new DirectoryNotFoundException("content folder not found above the test binaries");
    }

    [Fact]
    public void AuthoredContent_Loads_AndRisesInLengthAndDensity()
    {
        var content = GameContent.Load();
        Assert.True(content.Stages.Count >= 12);
        Assert.True(content.Themes.data.Length >= 5);
        for (var i = 1; i < content.Stages.Count; i++)
        {
            Assert.True(content.Stages[i].length > content.Stages[i - 1].length);
            Assert.True(content.Stages[i].HairCount >= content.Stages[i - 1].HairCount);
            Assert.True(content.Stages[i].obstacles.Count >= content.Stages[i - 1].obstacles.Count);
        }
    }

    [Theory]
    [InlineData("stages.json", "{\"stages\": [", "(syntax)")]
    [InlineData("stages.json", "{\"stages\": []}", "stages")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": \"long\", \"hairGroups\": []}]}", "stages[0].length")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}], \"obstacles\": [{\"z\": 99, \"angle\": 0}]}]}", "stages[0].obstacles[0].z")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 120]]}]}]}", "stages[0].hairGroups[0].points[0][1]")]
    [InlineData("stages.json", "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"nothing\": 1}]}]}", "stages[0].hairGroups[0]")]
    [InlineData("themes.json", "{\"themes\": []}", "themes")]
    [InlineData("themes.json", "{\"themes\": [{\"backgroundColor\": \"#zzz\"}]}", "themes[0].backgroundColor")]
    [InlineData("design.json", "{\"moveSpeed\": -1}", "moveSpeed")]
    [InlineData("design.json", "{}", "moveSpeed")]
    public void BrokenFile_NamesFileAndField(string file, string text, string field)
    {
        File.WriteAllText(Path.Combine(dir, file), text);
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal(file, e.File);
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void StageWithoutHairs_IsRejected()
    {
        // Stars are shares of the stage's hairs, so a stage must place at least one.
        File.WriteAllText(Path.Combine(dir, "stages.json"), "{\"stages\": [{\"name\": \"a\", \"length\": 50, \"hairGroups\": [{\"points\": [[10, 0]]}]}, {\"name\": \"b\", \"length\": 50, \"hairGroups\": [{\"points\": []}]}]}");
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal("stages[1].hairGroups[0].points", e.Field);
    }

    [Fact]
    public void MissingFile_IsNamed()
    {
        File.Delete(Path.Combine(dir, "themes.json"));
        var e = Assert.Throws<ContentException>(() => GameContent.Load());
        Assert.Equal("themes.json", e.File);
    }
}
