namespace Engine;

/// <summary>
/// A label: a string with size, colour, weight and alignment, wrapped in its rect. With rich text on, colour and
/// bold tags style parts of it. The desktop draws the placed runs with a real font; layout uses <see cref="measurer"/>.
/// </summary>
public class Text : Graphic, ITextHolder, ILayoutElement
{
    [SerializeField] private string textValue = "";
    [SerializeField] private int fontSizeValue = 14;
    [SerializeField] private bool boldValue;
    [SerializeField] private TextAnchor alignmentValue = TextAnchor.UpperLeft;
    [SerializeField] private bool supportRichTextValue = true;
    [SerializeField] private HorizontalWrapMode horizontalOverflowValue = HorizontalWrapMode.Wrap;
    [SerializeField] private float lineSpacingValue = 1f;

    private List<PlacedTextRun>? placed;
    private Rect placedRect;
    private int placedMeasurer = -1;
    private List<TextRun>? runs;

    /// <summary>Everything a layout is made from; two equal keys give the same runs and placement.</summary>
    private readonly record struct LayoutKey(
        string text, Color color, int fontSize, bool bold, TextAnchor alignment, bool rich, HorizontalWrapMode overflow,
        float lineSpacing, Rect rect, int measurer);

    /// <summary>A layout made earlier, kept with what it was made from.</summary>
    private sealed class Layout
    {
        public LayoutKey key;
        public List<TextRun> runs = null!;
        public List<PlacedTextRun> placed = null!;
    }

    // The last two layouts made: a label that goes back and forth between two states (a praise cleared and shown
    // again, a colour flashing) takes its earlier layout back instead of making it again.
    private Layout? lastLayout;
    private Layout? earlierLayout;

    /// <summary>The run's font metrics for wrapping and preferred sizes (<see cref="EngineSettings.TextMeasurer"/>).</summary>
    public static ITextMeasurer measurer => EngineRuntime.Current.textMeasurer;

    /// <summary>
    /// Lays every text out again on its next use: the measurer's answers changed (a window host's fonts became
    /// ready after texts were first measured with stand-in metrics).
    /// </summary>
    public static void RemeasureAll() => EngineRuntime.Current.textRemeasures++;

    private static int measurerVersion => EngineRuntime.Current.textRemeasures;

    private static ITextMeasurer measurerValue => measurer;

    /// <summary>The string shown; with <see cref="supportRichText"/> its colour and bold tags style parts of it (see <see cref="RichText"/>). Null is stored as an empty string. A change lays the text out again on the next draw.</summary>
    public string text
    {
        get => textValue;
        set => Change(ref textValue, value ?? "");
    }

    /// <summary>The font size in canvas units (pixels at a scale factor of 1), at least 1; 14 by default.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set => Change(ref fontSizeValue, Math.Max(1, value));
    }

    /// <summary>Draws the whole text in the bold face.</summary>
    public bool bold
    {
        get => boldValue;
        set => Change(ref boldValue, value);
    }

    /// <summary>Where the lines sit in the rect, horizontally and vertically (<see cref="TextAnchor.UpperLeft"/> by default).</summary>
    public TextAnchor alignment
    {
        get => alignmentValue;
        set => Change(ref alignmentValue, value);
    }

    /// <summary>Whether tags in <see cref="text"/> are read as styling (true, the default) or shown as typed.</summary>
    public bool supportRichText
    {
        get => supportRichTextValue;
        set => Change(ref supportRichTextValue, value);
    }

    /// <summary>Whether lines wrap at the rect's width (<see cref="HorizontalWrapMode.Wrap"/>, the default) or run past it. Text that is taller than the rect is not clipped.</summary>
    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowValue;
        set => Change(ref horizontalOverflowValue, value);
    }

    /// <summary>The distance between lines as a multiple of the font's line height (1 by default).</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set => Change(ref lineSpacingValue, value);
    }

    /// <summary>The colour of text outside colour tags; changing it alone re-colours the current layout without laying it out again (unless the text has colour tags).</summary>
    public override Color color
    {
        get => base.color;
        set
        {
            if (base.color == value) return;
            base.color = value;
            if (!Recolor(value)) Invalidate();
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Invalidate();
        SetAllDirty();
    }

    /// <summary>
    /// Gives the current layout its new colour in place when every run takes the label's colour (no colour tags), as
    /// a fading label changes only its colour every frame; false when it must be laid out again.
    /// </summary>
    private bool Recolor(Color value)
    {
        if (placed is null || runs is null || lastLayout is null || !ReferenceEquals(lastLayout.placed, placed)) return false;
        if (supportRichTextValue && textValue.Contains("<color", StringComparison.OrdinalIgnoreCase)) return false;
        for (var i = 0; i < runs.Count; i++) runs[i] = runs[i] with { color = value };
        for (var i = 0; i < placed.Count; i++) placed[i] = placed[i] with { color = value };
        lastLayout.key = lastLayout.key with { color = value };
        return true;
    }

    private void Invalidate()
    {
        placed = null;
        runs = null;
    }

    /// <summary>The styled runs of the text (tags applied when rich text is on).</summary>
    public IReadOnlyList<TextRun> GetRuns()
    {
        if (runs is not null) return runs;
        runs = supportRichTextValue
            ? RichText.Parse(textValue, color, boldValue)
            : textValue.Length == 0 ? new List<TextRun>() : new List<TextRun> { new(textValue, color, boldValue) };
        return runs;
    }

    /// <summary>
    /// The runs placed in the rect, cached until the text, the rect or the measurer change. The list is the label's
    /// own: a change of colour alone recolours it in place.
    /// </summary>
    public IReadOnlyList<PlacedTextRun> GetPlacedRuns()
    {
        var r = rectTransform.rect;
        if (placed is not null && r == placedRect && placedMeasurer == measurerVersion) return placed;
        placedRect = r;
        placedMeasurer = measurerVersion;
        var key = new LayoutKey(textValue, color, fontSizeValue, boldValue, alignmentValue, supportRichTextValue,
            horizontalOverflowValue, lineSpacingValue, r, measurerVersion);
        if (earlierLayout is not null && earlierLayout.key == key) (lastLayout, earlierLayout) = (earlierLayout, lastLayout);
        if (lastLayout is not null && lastLayout.key == key)
        {
            runs = lastLayout.runs;
            placed = lastLayout.placed;
            return placed;
        }
        placed = TextLayout.Place(GetRuns(), r, fontSizeValue, lineSpacingValue, alignmentValue,
            horizontalOverflowValue == HorizontalWrapMode.Wrap, measurerValue);
        // The older of the two kept layouts is reused for the new one, so keeping them costs nothing once both exist.
        var made = earlierLayout ?? new Layout();
        made.key = key;
        made.runs = runs!;
        made.placed = placed;
        earlierLayout = lastLayout;
        lastLayout = made;
        return placed;
    }

    /// <summary>Texts are drawn from their placed runs, not from quads.</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
    }

    /// <summary>0: a text can be squeezed (it then wraps or overflows).</summary>
    public float minWidth => 0f;

    /// <summary>The width of the longest line without wrapping, measured with <see cref="measurer"/>, in canvas units.</summary>
    public float preferredWidth => TextLayout.PreferredWidth(GetRuns(), fontSizeValue, measurerValue);

    /// <summary>-1: no opinion on sharing extra width.</summary>
    public float flexibleWidth => -1f;

    /// <summary>0: a text can be squeezed.</summary>
    public float minHeight => 0f;

    /// <summary>The height of all lines when wrapped at the rect's current width (or unwrapped with <see cref="HorizontalWrapMode.Overflow"/>), in canvas units.</summary>
    public float preferredHeight
    {
        get
        {
            var width = horizontalOverflowValue == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
            return TextLayout.PreferredHeight(GetRuns(), width, fontSizeValue, lineSpacingValue, measurerValue);
        }
    }

    /// <summary>-1: no opinion on sharing extra height.</summary>
    public float flexibleHeight => -1f;

    /// <summary>0, the lowest: a <see cref="LayoutElement"/> on the same object overrides the text's sizes.</summary>
    public int layoutPriority => 0;

    /// <summary>Nothing to compute ahead: the sizes are measured when read.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute ahead: the sizes are measured when read.</summary>
    public void CalculateLayoutInputVertical()
    {
    }
}
