using System.Reflection;
using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Screens;

/// <summary>
/// The names the code shows pages and states by, and the templates it builds, are the ones the pages file holds,
/// both ways: a misspelt name fails here rather than when its page is first shown.
/// </summary>
public sealed class PageNamesTests
{
    private static readonly JsonNode Pages = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, GameUi.PagesFile)))!;

    public static TheoryData<string> Kinds => new() { "viewPages", "viewStates" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryNameInCode_IsInThePagesFile_AndTheOtherWayRound(string kind)
    {
        var inCode = Constants(kind == "viewPages" ? typeof(ViewPages) : typeof(ViewStates));
        var inFile = Pages[kind]!.AsArray().Select(n => (string)n!["name"]!).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(inFile, inCode);
    }

    [Fact]
    public void EveryTemplateBuilt_IsShownByAPage_AndEveryItemNamesABuiltTemplate()
    {
        var views = Pages["viewPages"]!.AsArray().Concat(Pages["viewStates"]!.AsArray());
        var used = views.SelectMany(v => v!["viewPageItems"]!.AsArray()).Select(i => (string)i!["viewElementObject"]!).ToHashSet(StringComparer.Ordinal);
        var built = GamePages.Templates.Select(t => t.Name).ToList();
        Assert.Equal(built.Count, built.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(used.Order(StringComparer.Ordinal), built.Order(StringComparer.Ordinal));
        Assert.Equal(GameUi.UiRootName, (string)Pages["globalSetting"]!["UIRoot"]!);
    }

    private static string[] Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order(StringComparer.Ordinal)
            .ToArray();
}
