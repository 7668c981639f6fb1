namespace Engine;

/// <summary>
/// Where the platform overlay puts its parts, in screen pixels with the origin at the top-left corner.
/// Hit-testing (headless) and drawing (desktop) both use it, so a click lands where the button is drawn.
/// </summary>
public static class OverlayLayout
{
    /// <summary>The number of adjustable parts of a date picker: day, month and year.</summary>
    public const int DateParts = 3;

    /// <summary>Pixels per layout unit; the layout is authored for a phone screen of 360 × 640 units.</summary>
    public static float Scale(int width) => Scale(width, Screen.height);

    /// <summary>Pixels per layout unit for a screen of this size: the 360 × 640 phone that fits inside it.</summary>
    public static float Scale(int width, int height) =>
        MathF.Max(0.5f, MathF.Min(width / AdSize.ReferenceScreenWidth, height / AdSize.ReferenceScreenHeight));

    /// <summary>The banner strip, centred along its screen edge, at most the screen's width.</summary>
    public static Rect Banner(BannerView banner, int width, int height)
    {
        var w = MathF.Min(banner.GetWidthInPixels(), width);
        var h = banner.GetHeightInPixels();
        var y = banner.Position == AdPosition.Top ? 0f : height - h;
        return new Rect((width - w) * 0.5f, y, w, h);
    }

    /// <summary>The card of a full-screen ad: the middle of the screen, a phone's proportions at most.</summary>
    public static Rect FullScreenCard(int width, int height)
    {
        var s = Scale(width, height);
        var w = MathF.Min(width * 0.84f, 340f * s);
        var h = MathF.Min(height * 0.5f, 320f * s);
        return new Rect((width - w) * 0.5f, height * 0.45f - h * 0.5f, w, h);
    }

    /// <summary>
    /// The texts of a full-screen ad, each in its own band of the card (title, line, call to action) or under it
    /// (the countdown status), with a whole-pixel font size that fits its band.
    /// </summary>
    public static OverlayText[] FullScreenTexts(string title, string line, string callToAction, string status, int width, int height)
    {
        var s = Scale(width, height);
        var card = FullScreenCard(width, height);
        var inset = 16f * s;
        Rect Band(float from, float to) => new(card.x + inset, card.y + card.height * from, card.width - inset * 2f, card.height * (to - from));
        var below = new Rect(inset, card.yMax + 16f * s, width - inset * 2f, 30f * s);
        return
        [
            Fit(title, Band(0.16f, 0.44f), 44f * s),
            Fit(line, Band(0.48f, 0.64f), 15f * s),
            Fit(callToAction, Band(0.76f, 0.92f), 15f * s),
            Fit(status, below, 16f * s),
        ];
    }

    /// <summary>
    /// The countdown's progress track of a full-screen ad: a thin bar the card's width just under the status line,
    /// part of the ad, so nothing at the bottom edge looks like the banner the ad covers.
    /// </summary>
    public static Rect FullScreenCountdown(int width, int height)
    {
        var s = Scale(width, height);
        var card = FullScreenCard(width, height);
        return new Rect(card.x, card.yMax + 54f * s, card.width, 6f * s);
    }

    /// <summary>A banner's frame: a dark rim and a light keyline inside it, so the strip stands apart from any game colour behind it.</summary>
    public static readonly Color BannerRim = new(0.1f, 0.1f, 0.16f, 1f);

    /// <summary>The colour of the light keyline drawn inside a banner's dark rim.</summary>
    public static readonly Color BannerKeyline = new(1f, 1f, 1f, 0.9f);

    /// <summary>Width of the banner's dark rim and of its keyline, in layout units.</summary>
    public const float BannerRimUnits = 2.5f;

    /// <summary>The banner strip with its frame: the strip grown by the rim on every side the screen leaves room for.</summary>
    public static Rect BannerFrame(BannerView banner, int width, int height)
    {
        var r = Banner(banner, width, height);
        var rim = BannerRimUnits * Scale(width, height);
        var x0 = MathF.Max(0f, r.x - rim);
        var y0 = MathF.Max(0f, r.y - rim);
        var x1 = MathF.Min(width, r.xMax + rim);
        var y1 = MathF.Min(height, r.yMax + rim);
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>The largest whole-pixel size up to <paramref name="preferred"/> at which the text fits the box on one line.</summary>
    public static OverlayText Fit(string text, Rect box, float preferred)
    {
        var size = (int)MathF.Floor(MathF.Min(preferred, box.height / 1.25f));
        var measurer = Text.measurer;
        while (size > 6 && measurer.MeasureWidth(text, size, false) > box.width) size--;
        return new OverlayText(text, box, Math.Max(size, 6));
    }

    /// <summary>The close button of a full-screen ad, in the top-right corner.</summary>
    public static Rect FullScreenClose(int width, int height)
    {
        var s = Scale(width, height);
        var size = 44f * s;
        return new Rect(width - size - 12f * s, 12f * s, size, size);
    }

    /// <summary>The panel of a dialog, centred on the screen; taller for more buttons and for a date picker.</summary>
    public static Rect DialogPanel(PlatformDialog dialog, int width, int height)
    {
        var s = Scale(width, height);
        var w = MathF.Min(width * 0.86f, 520f);
        var h = (16f + 36f + 84f + 12f) * s + dialog.Buttons.Count * 52f * s;
        if (dialog.Kind == DialogKind.DatePicker) h += 136f * s;
        return new Rect((width - w) * 0.5f, (height - h) * 0.5f, w, h);
    }

    /// <summary>The title line at the top of a dialog's panel.</summary>
    public static Rect DialogTitle(PlatformDialog dialog, int width, int height)
    {
        var s = Scale(width, height);
        var p = DialogPanel(dialog, width, height);
        return new Rect(p.x + 16f * s, p.y + 16f * s, p.width - 32f * s, 36f * s);
    }

    /// <summary>The message box under a dialog's title.</summary>
    public static Rect DialogMessage(PlatformDialog dialog, int width, int height)
    {
        var s = Scale(width, height);
        var t = DialogTitle(dialog, width, height);
        return new Rect(t.x, t.yMax, t.width, 84f * s);
    }

    /// <summary>The value box of one date part (0 day, 1 month, 2 year) of a date picker.</summary>
    public static Rect DateValue(PlatformDialog dialog, int part, int width, int height)
    {
        var s = Scale(width, height);
        var m = DialogMessage(dialog, width, height);
        var colW = m.width / DateParts;
        return new Rect(m.x + part * colW + 4f * s, m.yMax + 40f * s, colW - 8f * s, 40f * s);
    }

    /// <summary>The + button above one date part (0 day, 1 month, 2 year) of a date picker.</summary>
    public static Rect DateUp(PlatformDialog dialog, int part, int width, int height)
    {
        var v = DateValue(dialog, part, width, height);
        return new Rect(v.x, v.y - v.height, v.width, v.height);
    }

    /// <summary>The − button below one date part (0 day, 1 month, 2 year) of a date picker.</summary>
    public static Rect DateDown(PlatformDialog dialog, int part, int width, int height)
    {
        var v = DateValue(dialog, part, width, height);
        return new Rect(v.x, v.yMax, v.width, v.height);
    }

    /// <summary>The button at <paramref name="index"/> of a dialog, in the column at the bottom of its panel (index 0 on top).</summary>
    public static Rect DialogButton(PlatformDialog dialog, int index, int width, int height)
    {
        var s = Scale(width, height);
        var p = DialogPanel(dialog, width, height);
        var top = p.yMax - 12f * s - dialog.Buttons.Count * 52f * s;
        return new Rect(p.x + 16f * s, top + index * 52f * s + 4f * s, p.width - 32f * s, 44f * s);
    }

    /// <summary>The toast sits above the bottom banner, if one is showing.</summary>
    public static Rect Toast(Toast toast, int width, int height)
    {
        var s = Scale(width, height);
        var bannerH = AdNetwork.VisibleBanner is { Position: AdPosition.Bottom } b ? b.GetHeightInPixels() : 0f;
        var w = MathF.Min(width * 0.8f, MathF.Max(120f * s, toast.Text.Length * 9f * s + 32f * s));
        var h = 40f * s;
        return new Rect((width - w) * 0.5f, height - bannerH - h - 24f * s, w, h);
    }
}
