/*
 * Tests text from markup to placed runs: parsing of rich text tags, wrapping, alignment,
 * measuring, and reuse of finished layouts. Most tests build a label through one helper and read
 * its placed runs, whose coordinates start at the centre of the label's rect. Expected widths rest
 * on the headless metrics, 10 units per character and 24 per line at size 20, unless a test
 * installs a measurer of its own. The measurer is static on Text, so the host booted last decides
 * it.
 */
namespace Engine.Tests;

public sealed class UiTextTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Writes each run as text:RRGGBB, with :b for bold, joined by bars. Alpha is left out, which
    /// is why the half-transparent row expects plain 00FF00.
    /// </summary>
    private static string Describe(IEnumerable<TextRun> runs) =>
        string.Join("|", runs.Select(r => $"{r.text}:{r.color.ToHtmlRGB()}{(r.bold ? ":b" : "")}"));

    /// <summary>
    /// Colour and bold tags are consumed and split the runs, and italic tags are consumed without a
    /// style, so that row stays one run. Unknown tags and colours that cannot be read remain as
    /// literal text. An unclosed tag holds to the end, and a stray closing tag vanishes.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:FFFFFF")]
    [InlineData("a<color=#FF0000>red</color>b", "a:FFFFFF|red:FF0000|b:FFFFFF")]
    [InlineData("<color=darkblue><b>[Tag]</b></color> msg", "[Tag]:00008B:b| msg:FFFFFF")]
    [InlineData("<b>x<color=\"#00FF00\">y</color></b>z", "x:FFFFFF:b|y:00FF00:b|z:FFFFFF")]
    [InlineData("<color=#00FF0080>half</color>", "half:00FF00")]
    [InlineData("1 < 2 and <i>it</i>", "1 < 2 and it:FFFFFF")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>:FFFFFF")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x:FFFFFF")]
    [InlineData("<b>never closed", "never closed:FFFFFF:b")]
    [InlineData("</color></b>stray", "stray:FFFFFF")]
    public void RichText_ParsesColourAndBoldTags(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text, Color.white, false)));
    }

    private Text Label(string content, Vector2 size, TextAnchor alignment)
    {
        var canvas = ui.AddCanvas("c");
        var t = UiFixture.Add<Text>(canvas.transform, "t", Vector2.Zero, size);
        t.fontSize = 20;
        t.alignment = alignment;
        t.text = content;
        return t;
    }

    [Fact]
    public void Wrap_BreaksAtSpacesWithinTheWidth()
    {
        // 10 units per character: "one two" is 70 wide and fits 80, "three" goes to the next line.
        var t = Label("one two three", new Vector2(80, 100), TextAnchor.UpperLeft);
        var runs = t.GetPlacedRuns();
        Assert.Equal(new[] { "one two", "three" }, runs.Select(r => r.text));
        // The first line starts at the rect's top edge, 50, and the next lies one line height of
        // 24 below it.
        Assert.Equal(new[] { 50f, 26f }, runs.Select(r => r.top));
        Assert.All(runs, r => Assert.Equal(-40f, r.x));
        Assert.Equal(48f, t.preferredHeight);
        // The preferred width ignores wrapping: all 13 characters on one line.
        Assert.Equal(130f, t.preferredWidth);
    }

    /// <summary>
    /// The text is 40 wide and 24 high in a rect from −50 to 50. Centred, it starts at −20 with its
    /// top at 12; at the lower right it starts at 50 − 40 = 10 with its top at −50 + 24 = −26.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -20f, 12f)]
    [InlineData(TextAnchor.LowerRight, 10f, -26f)]
    [InlineData(TextAnchor.UpperRight, 10f, 50f)]
    public void Alignment_PlacesTheBlockInTheRect(TextAnchor alignment, float x, float top)
    {
        var t = Label("abcd", new Vector2(100, 100), alignment);
        var run = Assert.Single(t.GetPlacedRuns());
        Assert.Equal(x, run.x, 3);
        Assert.Equal(top, run.top, 3);
    }

    [Fact]
    public void RichRuns_KeepTheirStylesAcrossLines()
    {
        // The 9 red characters are exactly as wide as the rect, so this also checks that a line
        // equal to the width still fits.
        var t = Label("<color=#FF0000>red words</color> plain", new Vector2(90, 100), TextAnchor.UpperLeft);
        var runs = t.GetPlacedRuns();
        Assert.Equal(new[] { "red words", "plain" }, runs.Select(r => r.text));
        Assert.Equal(Color.red, runs[0].color);
        Assert.Equal(Color.white, runs[1].color);
        t.supportRichText = false;
        Assert.Contains(t.GetPlacedRuns(), r => r.text.Contains("<color"));
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        /// <summary>
        /// At size 20 a character is 20 wide, or 40 in bold, so bold text changes the total, unlike
        /// with the headless metrics.
        /// </summary>
        public float MeasureWidth(string text, int fontSize, bool bold) => text.Length * fontSize * (bold ? 2f : 1f);

        public float LineHeight(int fontSize) => fontSize;
    }

    [Fact]
    public void Texts_MeasureWithTheRunsMeasurer_AndLayOutAgainAfterRemeasureAll()
    {
        var measurer = new SwitchingMeasurer();
        using var host = new HeadlessHost(new HeadlessOptions { Width = 1080, Height = 1920, TextMeasurer = measurer });
        // The label has to be made after the second host, so that it is measured with that host's
        // measurer.
        var t = Label("ab <b>c</b>", new Vector2(500, 100), TextAnchor.UpperLeft);
        Assert.Same(measurer, Text.measurer);
        Assert.Equal(40f, t.preferredWidth);
        var before = t.GetPlacedRuns()[1].x;

        measurer.wide = true;
        // The measurer already answers differently, but the finished layout stays in use until
        // texts are told to measure again.
        Assert.Equal(before, t.GetPlacedRuns()[1].x);
        Text.RemeasureAll();

        // Three plain characters at 20 and one bold at 40; the bold run therefore starts 60 from
        // the left edge at −250.
        Assert.Equal(100f, t.preferredWidth);
        Assert.Equal(-250f + 60f, t.GetPlacedRuns()[1].x);
    }

    [Fact]
    public void A_new_boot_without_a_measurer_measures_with_the_headless_metrics()
    {
        using (new HeadlessHost(new HeadlessOptions { TextMeasurer = new WideMeasurer() }))
        {
            Assert.IsType<WideMeasurer>(Text.measurer);
        }
        // Booting without a measurer must replace the static one left by the previous host.
        using var host = new HeadlessHost();
        Assert.IsType<HeadlessTextMeasurer>(Text.measurer);
    }

    /// <summary>Headless metrics until <see cref="wide"/> is set: answers that change after texts were measured.</summary>
    private sealed class SwitchingMeasurer : ITextMeasurer
    {
        private readonly HeadlessTextMeasurer narrow = new();
        private readonly WideMeasurer wideMetrics = new();
        public bool wide;

        public float MeasureWidth(string text, int fontSize, bool bold) => wide ? wideMetrics.MeasureWidth(text, fontSize, bold) : narrow.MeasureWidth(text, fontSize, bold);

        public float LineHeight(int fontSize) => wide ? wideMetrics.LineHeight(fontSize) : narrow.LineHeight(fontSize);
    }

    [Fact]
    public void LabelGoingBackAndForth_TakesItsEarlierLayoutBack_AndAThirdStateIsLaidOutAfresh()
    {
        var t = Label("NICE!", new Vector2(200, 100), TextAnchor.UpperLeft);
        var nice = t.GetPlacedRuns();
        t.text = "";
        Assert.Empty(t.GetPlacedRuns());
        t.text = "NICE!";
        // Same compares references: returning to the earlier text has to hand back the very list
        // laid out before, not an equal one.
        Assert.Same(nice, t.GetPlacedRuns());

        t.color = Color.red;
        var red = Assert.Single(t.GetPlacedRuns());
        Assert.Equal(Color.red, red.color);
        t.color = Color.white;
        Assert.Same(nice, t.GetPlacedRuns());

        t.text = "SO GOOD";
        Assert.Equal("SO GOOD", Assert.Single(t.GetPlacedRuns()).text);
        t.rectTransform.sizeDelta = new Vector2(50, 100);
        Assert.Equal(new[] { "SO", "GOOD" }, t.GetPlacedRuns().Select(r => r.text));
        t.text = "NICE!";
        // The rect is now 50 wide, so the layout made at 200 must not come back, even though the
        // text is the same.
        Assert.NotSame(nice, t.GetPlacedRuns());
    }

    [Fact]
    public void ColourChange_RecoloursTheLayoutInPlace_UnlessTagsColourParts()
    {
        var t = Label("fade", new Vector2(200, 100), TextAnchor.UpperLeft);
        var before = t.GetPlacedRuns();
        var faded = new Color(1f, 1f, 1f, 0.5f);
        t.color = faded;
        Assert.Same(before, t.GetPlacedRuns());
        Assert.Equal(faded, Assert.Single(t.GetPlacedRuns()).color);
        Assert.Equal(faded, Assert.Single(t.GetRuns()).color);

        t.text = "a<color=#FF0000>red</color>";
        // Forces a layout with the old colour, so that the colour change below meets a finished
        // one.
        t.GetPlacedRuns();
        t.color = Color.blue;
        // Only the untagged part follows the label's colour; the tagged run keeps its red.
        Assert.Equal(new[] { Color.blue, Color.red }, t.GetPlacedRuns().Select(r => r.color));
    }
}
