using System.Globalization;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the simulated platform over everything (order 200): the banner strip, the full-screen interstitial or
/// rewarded house ad with its countdown and close button, dialogs and toasts. Clicks are taken headlessly by
/// <see cref="PlatformOverlay"/> from the same <see cref="OverlayLayout"/>, so this pass only draws; creating it
/// marks the overlay interactive (a person answers dialogs and closes ads).
/// </summary>
public sealed class PlatformOverlayPass : IRenderPass, IDisposable
{
    /// <summary>Where the pass looks for its own font when it is given no UI faces (DejaVu Sans on Debian and Ubuntu); without the file Raylib's built-in font is used.</summary>
    public const string DejaVuSansPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int FontAtlasSize = 48;

    private static readonly RColor Dim = new(0, 0, 0, 150);
    private static readonly RColor Panel = new(250, 250, 252, 255);
    private static readonly RColor Ink = new(30, 30, 36, 255);
    private static readonly RColor Muted = new(110, 110, 120, 255);
    private static readonly RColor Accent = new(255, 122, 48, 255);
    private static readonly RColor AccentDark = new(196, 80, 20, 255);
    private static readonly RColor ButtonFill = new(235, 236, 242, 255);
    private static readonly RColor AdBack = new(24, 26, 40, 255);

    private Font font;
    private bool fontLoaded;
    private bool ownsFont;

    private readonly UiFonts? shared;

    /// <summary>A pass that draws its texts with <paramref name="fonts"/> (the UI's faces) or, without them, loads a font of its own.</summary>
    public PlatformOverlayPass(UiFonts? fonts = null)
    {
        shared = fonts;
        PlatformOverlay.Interactive = true;
    }

    /// <summary>200: above the scene and the UI.</summary>
    public int Order => 200;

    /// <summary>Draws the banner, the full-screen ad, the toast and the dialogs (in that order, dialogs on top) for a screen of the given size in pixels.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        PlatformOverlay.Interactive = true;
        EnsureFont();
        var s = OverlayLayout.Scale(screenWidth, screenHeight);
        if (AdNetwork.DrawnBanner is { } banner) DrawBanner(banner, screenWidth, screenHeight, s);
        if (AdNetwork.Showing is { } ad) DrawFullScreen(ad, screenWidth, screenHeight, s);
        if (PlatformOverlay.CurrentToast is { } toast) DrawToast(toast, screenWidth, screenHeight, s);
        foreach (var dialog in PlatformOverlay.Dialogs) DrawDialog(dialog, screenWidth, screenHeight, s);
    }

    /// <summary>Unloads the pass's own font, if it loaded one (shared UI faces are left to their owner).</summary>
    public void Dispose()
    {
        if (fontLoaded && ownsFont) Raylib.UnloadFont(font);
        fontLoaded = false;
    }

    private void EnsureFont()
    {
        if (fontLoaded) return;
        fontLoaded = true;
        if (shared is not null)
        {
            font = shared.Get(false);
            return;
        }
        if (File.Exists(DejaVuSansPath))
        {
            font = Raylib.LoadFontEx(DejaVuSansPath, FontAtlasSize, null!, 0);
            ownsFont = font.Texture.Id != 0;
            if (ownsFont)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return;
            }
        }
        font = Raylib.GetFontDefault();
    }

    private void DrawBanner(BannerView banner, int w, int h, float s)
    {
        var r = OverlayLayout.Banner(banner, w, h);
        // A dark rim and a white keyline: the orange strip must not melt into an orange sky or skin behind it.
        Raylib.DrawRectangleRec(Rl(OverlayLayout.BannerFrame(banner, w, h)), Rc(OverlayLayout.BannerRim));
        Raylib.DrawRectangleRec(Rl(r), Rc(OverlayLayout.BannerKeyline));
        var keyline = OverlayLayout.BannerRimUnits * 0.6f * s;
        var inner = new Rect(r.x + keyline, r.y + keyline, r.width - keyline * 2f, r.height - keyline);
        Raylib.DrawRectangleRec(Rl(inner), Accent);
        Raylib.DrawRectangleRec(new Rectangle(inner.x, inner.y, inner.width, 3f * s), AccentDark);
        DrawBadge(r.x + 6f * s, r.y + 6f * s, s);
        DrawCentered(AdNetwork.Settings.HouseAd.Banner, new Rect(r.x + 30f * s, r.y, r.width - 36f * s, r.height), 13f * s, RColor.White);
    }

    private void DrawFullScreen(FullScreenAd ad, int w, int h, float s)
    {
        Raylib.DrawRectangle(0, 0, w, h, AdBack);
        var card = OverlayLayout.FullScreenCard(w, h);
        Raylib.DrawRectangleRounded(Rl(card), 0.08f, 12, Accent);
        DrawBadge(card.x + 12f * s, card.y + 12f * s, s);
        var rewarded = ad is RewardedAd;
        var texts = AdNetwork.Settings.HouseAd;

        // Progress of the countdown on a track under the status line (not along the bottom edge, where it would
        // look like the banner strip peeking out from under the ad).
        var progress = ad.Duration > 0f ? Mathf.Clamp01(ad.Elapsed / ad.Duration) : 1f;
        var track = OverlayLayout.FullScreenCountdown(w, h);
        Raylib.DrawRectangleRounded(Rl(track), 1f, 6, new RColor(255, 255, 255, 50));
        Raylib.DrawRectangleRounded(Rl(new Rect(track.x, track.y, track.width * progress, track.height)), 1f, 6, RColor.White);
        var status = rewarded
            ? ad.CountdownDone ? "Reward earned! Close to collect." : string.Format(CultureInfo.InvariantCulture, "Reward in {0} s (closing now forfeits it)", (int)MathF.Ceiling(ad.Remaining))
            : ad.CountdownDone ? "You can close this ad now." : string.Format(CultureInfo.InvariantCulture, "Ad closes in {0} s", (int)MathF.Ceiling(ad.Remaining));
        var placed = OverlayLayout.FullScreenTexts(texts.Title, rewarded ? texts.RewardedLine : texts.Line, texts.CallToAction, status, w, h);
        RColor[] colors = [RColor.White, RColor.White, new RColor(255, 235, 220, 255), RColor.White];
        for (var i = 0; i < placed.Length; i++) DrawCentered(placed[i].Text, placed[i].Box, placed[i].FontSize, colors[i]);

        var close = OverlayLayout.FullScreenClose(w, h);
        var centre = close.center;
        var radius = close.width * 0.5f;
        Raylib.DrawCircleV(centre, radius, ad.CanClose ? RColor.White : new RColor(255, 255, 255, 90));
        var label = ad.CanClose ? "X" : ((int)MathF.Ceiling(ad.Remaining)).ToString(CultureInfo.InvariantCulture);
        DrawCentered(label, close, 20f * s, AdBack);
    }

    private void DrawDialog(PlatformDialog dialog, int w, int h, float s)
    {
        Raylib.DrawRectangle(0, 0, w, h, Dim);
        var panel = OverlayLayout.DialogPanel(dialog, w, h);
        Raylib.DrawRectangleRounded(Rl(panel), 0.06f, 10, Panel);
        var title = OverlayLayout.DialogTitle(dialog, w, h);
        DrawText(dialog.Title, new Vector2(title.x, title.y + 6f * s), 20f * s, Ink);
        DrawWrapped(dialog.Message, OverlayLayout.DialogMessage(dialog, w, h), 15f * s, Muted);

        if (dialog.Kind == DialogKind.DatePicker)
        {
            var parts = new[]
            {
                dialog.Date.Day.ToString("00", CultureInfo.InvariantCulture),
                CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedMonthName(dialog.Date.Month),
                dialog.Date.Year.ToString(CultureInfo.InvariantCulture),
            };
            for (var part = 0; part < OverlayLayout.DateParts; part++)
            {
                DrawButton("+", OverlayLayout.DateUp(dialog, part, w, h), s, ButtonFill, Ink);
                var value = OverlayLayout.DateValue(dialog, part, w, h);
                DrawCentered(parts[part], value, 20f * s, Ink);
                DrawButton("-", OverlayLayout.DateDown(dialog, part, w, h), s, ButtonFill, Ink);
            }
        }

        for (var i = 0; i < dialog.Buttons.Count; i++)
        {
            var primary = i == 0;
            DrawButton(dialog.Buttons[i], OverlayLayout.DialogButton(dialog, i, w, h), s, primary ? Accent : ButtonFill, primary ? RColor.White : Ink);
        }
    }

    private void DrawToast(Toast toast, int w, int h, float s)
    {
        var r = OverlayLayout.Toast(toast, w, h);
        var a = (byte)(toast.Alpha * 255f);
        Raylib.DrawRectangleRounded(Rl(r), 0.5f, 10, new RColor((byte)40, (byte)40, (byte)46, (byte)(a * 0.9f)));
        DrawCentered(toast.Text, r, 15f * s, new RColor((byte)255, (byte)255, (byte)255, a));
    }

    private void DrawBadge(float x, float y, float s)
    {
        var r = new Rectangle(x, y, 22f * s, 14f * s);
        Raylib.DrawRectangleRounded(r, 0.3f, 6, new RColor(255, 214, 0, 255));
        DrawCentered("Ad", new Rect(r.X, r.Y, r.Width, r.Height), 10f * s, Ink);
    }

    private void DrawButton(string label, Rect r, float s, RColor fill, RColor ink)
    {
        Raylib.DrawRectangleRounded(Rl(r), 0.3f, 8, fill);
        DrawCentered(label, r, 16f * s, ink);
    }

    private void DrawText(string text, Vector2 at, float size, RColor color)
    {
        var field = shared is { IsDistanceField: true };
        if (field) Raylib.BeginShaderMode(shared!.Shader);
        Raylib.DrawTextEx(font, text, at, size, Spacing(size), color);
        if (field) Raylib.EndShaderMode();
    }

    private void DrawCentered(string text, Rect r, float size, RColor color)
    {
        var m = Raylib.MeasureTextEx(font, text, size, Spacing(size));
        DrawText(text, new Vector2(r.x + (r.width - m.X) * 0.5f, r.y + (r.height - m.Y) * 0.5f), size, color);
    }

    /// <summary>Draws text broken into lines at word boundaries to fit the rectangle's width; lines past its bottom are dropped.</summary>
    private void DrawWrapped(string text, Rect r, float size, RColor color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var spacing = Spacing(size);
        var lineHeight = size * 1.3f;
        var y = r.y;
        var line = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, spacing).X > r.width)
            {
                if (y + lineHeight > r.yMax) return;
                DrawText(line, new Vector2(r.x, y), size, color);
                y += lineHeight;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }
        if (line.Length > 0 && y + lineHeight <= r.yMax + 1f) DrawText(line, new Vector2(r.x, y), size, color);
    }

    private static float Spacing(float size) => size / 40f;

    private static Rectangle Rl(Rect r) => new(r.x, r.y, r.width, r.height);

    private static RColor Rc(Color c) => new((byte)(Mathf.Clamp01(c.r) * 255f), (byte)(Mathf.Clamp01(c.g) * 255f), (byte)(Mathf.Clamp01(c.b) * 255f), (byte)(Mathf.Clamp01(c.a) * 255f));
}
