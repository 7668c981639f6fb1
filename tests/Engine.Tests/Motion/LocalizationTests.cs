/*
 * Checks how a term is looked up in a language file, filled with named parameters and written to a
 * label, and what happens when the term, the file or the language is missing. Localization is
 * static and reads the content folder of the running host, so a test that needs its own JSON
 * writes the files before it creates the host. Warnings and errors are then read from that host's
 * log.
 */
namespace Engine.Tests.Motion;

public class LocalizationTests
{
    /// <summary>
    /// A known name is replaced at each place it occurs, while an unknown name and a marker that is
    /// never closed pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("Close ({[times]})", "Close (5)")]
    [InlineData("{[times]}/{[times]} {[other]}", "5/5 {[other]}")]
    [InlineData("no parameters", "no parameters")]
    [InlineData("broken {[times", "broken {[times")]
    public void NamedParametersAreFilledAndUnknownOnesKept(string text, string expected) =>
        Assert.Equal(expected, Localization.ApplyParameters(text, new Dictionary<string, string> { ["times"] = "5" }));

    [Fact]
    public void LocalizeWritesTheTermWithItsParametersThroughTheLabel()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("button", typeof(TestLabel));
        var label = go.GetComponent<TestLabel>()!;
        var localize = go.AddComponent<Localize>();
        localize.Term = "MessageBox/AutoClose";
        localize.SetParameter("times", "5");
        Assert.Equal("Close (5)", label.text);
        // With localize: false the value is stored but the label keeps its old text until Refresh
        // writes it again.
        localize.Parameters.SetParameter("times", "4", localize: false);
        Assert.Equal("Close (5)", label.text);
        localize.Refresh();
        Assert.Equal("Close (4)", label.text);
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void AMissingTermShowsItselfAndWarnsOnce()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("title", typeof(TestLabel));
        var localize = go.AddComponent<Localize>();
        localize.Term = "Nowhere/Term";
        // Assigning Term has already looked the term up and written it; Refresh and GetTerm look
        // again, so the single warning below shows that repeats are not logged.
        localize.Refresh();
        Assert.Equal("Nowhere/Term", Localization.GetTerm("Nowhere/Term"));
        Assert.Equal("Nowhere/Term", go.GetComponent<TestLabel>()!.text);
        Assert.Single(host.Log.Warnings);
        Assert.Contains("Nowhere/Term", host.Log.Warnings.Single().Message);
    }

    [Fact]
    public void WithoutALanguageFileTermsReadAsThemselvesAfterOneWarning()
    {
        using var empty = new TempFolder("no-languages");
        using var host = MotionContent.Host(empty);
        Assert.Equal("Result/Win", Localization.GetTerm("Result/Win"));
        Assert.Equal("Result/Lose", Localization.GetTerm("Result/Lose"));
        // Two different terms were asked for, so one warning means the missing file is reported,
        // not each term.
        Assert.Contains("localization/en.json", Assert.Single(host.Log.Warnings).Message);
        Assert.Equal(0, host.Log.Count(LogType.Error));
    }

    [Fact]
    public void SwitchingLanguageRefreshesLabelsAndAnUnknownLanguageKeepsTheCurrent()
    {
        using var dir = new TempFolder("buzzcut-loc");
        Directory.CreateDirectory(System.IO.Path.Combine(dir, "localization"));
        File.WriteAllText(System.IO.Path.Combine(dir, "localization", "en.json"), """{ "Hi": "Hello {[name]}" }""");
        File.WriteAllText(System.IO.Path.Combine(dir, "localization", "de.json"), """{ "Hi": "Hallo {[name]}" }""");
        using var host = MotionContent.Host(dir);
        var go = new GameObject("greeting", typeof(TestLabel));
        var localize = go.AddComponent<Localize>();
        // Set before the term, so the first text written already has its name filled in.
        localize.SetParameter("name", "Ada");
        localize.Term = "Hi";
        Assert.Equal("Hello Ada", go.GetComponent<TestLabel>()!.text);
        // Assigning the language rewrites the existing label, with its stored parameter, without a
        // call on the component.
        Localization.CurrentLanguage = "de";
        Assert.Equal("Hallo Ada", go.GetComponent<TestLabel>()!.text);
        Assert.False(Localization.SetLanguage("xx"));
        Assert.Equal("de", Localization.CurrentLanguage);
        Assert.Equal(new[] { "de", "en" }, Localization.AvailableLanguages);
    }

    [Fact]
    public void ATermThatIsNotTextIsAContentError()
    {
        using var dir = new TempFolder("buzzcut-loc");
        Directory.CreateDirectory(System.IO.Path.Combine(dir, "localization"));
        File.WriteAllText(System.IO.Path.Combine(dir, "localization", "en.json"), """{ "Ok": "OK", "Count": 3 }""");
        using var host = MotionContent.Host(dir);
        // The term asked for is valid, but one bad entry fails the whole file, and the exception
        // names that entry rather than "Ok".
        var e = Assert.Throws<ContentException>(() => Localization.GetTerm("Ok"));
        Assert.Equal("localization/en.json", e.File);
        Assert.Equal("Count", e.Field);
    }
}
