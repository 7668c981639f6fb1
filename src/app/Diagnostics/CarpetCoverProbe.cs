using BriskoGames.Ludexa;
using Engine.Desktop;

namespace Buzzcut;

/// <summary>
/// Measures, from the drawn frame, how much of the scalp ahead of the tool shows hair: every
/// <see cref="Interval"/> frames of steady play it reads the frame back right after the 3D scene (before the
/// UI covers it) and looks at a grid of pixels whose view ray meets the scalp the blade can reach, between the
/// blade and the goal. Each such pixel is hair or skin by its nearest colour among the theme's hair shades (root
/// to tip, lit and shadow) and skin shades, as fogged at its distance; a pixel near neither (an obstacle, the
/// tool, the rider) is left out. The share of hair among them is recorded for the report.
/// </summary>
public sealed class CarpetCoverProbe : IRenderPass
{
    /// <summary>Frames between two readings: rare enough that the read-back stays out of the 99th percentile.</summary>
    public const int Interval = 120;

    /// <summary>Pixels between two samples, both ways.</summary>
    public const int Step = 4;

    /// <summary>A reading needs at least this many scalp pixels to count.</summary>
    public const int MinimumSamples = 200;

    /// <summary>Largest colour distance (0–255 per channel) at which a pixel still counts as hair or skin.</summary>
    public const float MatchDistance = 48f;

    /// <summary>Half the blade's width, in degrees of the scalp: the reachable scalp ends that far past the roll limit.</summary>
    public const float BladeHalfAngle = 8.6f;

    private readonly IScreenPixelSource pixels;
    private readonly FrameStats stats;
    private byte[] frame = System.Array.Empty<byte>();
    private int countdown = Interval;

    public CarpetCoverProbe(IScreenPixelSource pixels, FrameStats stats)
    {
        this.pixels = pixels;
        this.stats = stats;
    }

    /// <summary>After the 3D scene (0), before the UI (100).</summary>
    public int Order => 50;

    /// <summary>Set by the frame loop while the frames are steady play.</summary>
    public bool Armed { get; set; }

    public void Draw(int screenWidth, int screenHeight)
    {
        // The frame's buffer is made outside play (the first frame is the splash's), so play allocates nothing.
        if (frame.Length < screenWidth * screenHeight * 4) frame = new byte[screenWidth * screenHeight * 4];
        if (!Armed || !PlayProbe.LevelInProgress)
        {
            countdown = Interval;
            return;
        }
        if (--countdown > 0) return;
        countdown = Interval;
        if (Measure(screenWidth, screenHeight) is { } share) stats.RecordCarpetCover(share);
    }

    private float? Measure(int width, int height)
    {
        var app = ApplicationController.Instance;
        var refs = Object.IsAlive(app) ? app.GetMonobehaviourLifeCycle<ReferencePackage>() : null;
        var rules = Object.IsAlive(app) ? app.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>() : null;
        var cam = Camera.main;
        if (refs is null || rules?.CurrentStageController is not { } stage || cam is null || width <= 0 || height <= 0) return null;
        if (!pixels.ReadPixels(0, 0, width, height, frame)) return null;
        var palette = new Palette(refs.hairMat, refs.skinMat, RenderSettings.fogColor, HairMeshes.RootShade);
        var from = refs.player.trans.position.Z + 0.8f;
        var to = stage.winCollider.transform.position.Z;
        var reach = TrackGeometry.MaxRoll + BladeHalfAngle;
        // The pixel sits on top of the carpet: a little above the roots.
        var radius = TrackGeometry.ScalpRadius + 0.1f;
        int hair = 0, skin = 0;
        for (var y = Step / 2; y < height; y += Step)
        {
            for (var x = Step / 2; x < width; x += Step)
            {
                var ray = cam.ScreenPointToRay(new Vector2(x + 0.5f, y + 0.5f));
                if (HitScalp(ray.origin, ray.direction, radius) is not { } t) continue;
                var p = ray.origin + ray.direction * t;
                if (p.Z < from || p.Z > to) continue;
                var angle = MathF.Atan2(-p.X, p.Y) * Mathf.Rad2Deg;
                if (MathF.Abs(angle) > reach) continue;
                var i = (y * width + x) * 4;
                var c = new Vector3(frame[i], frame[i + 1], frame[i + 2]);
                switch (palette.Classify(c, RenderSettings.FogFactor(t)))
                {
                    case 1: hair++; break;
                    case 2: skin++; break;
                }
            }
        }
        var seen = hair + skin;
        return seen < MinimumSamples ? null : hair / (float)seen;
    }

    /// <summary>Distance along a unit ray to where it first meets the cylinder about the z axis from outside, or null.</summary>
    public static float? HitScalp(Vector3 o, Vector3 d, float radius)
    {
        var a = d.X * d.X + d.Y * d.Y;
        if (a < 1e-9f) return null;
        var b = 2f * (o.X * d.X + o.Y * d.Y);
        var c = o.X * o.X + o.Y * o.Y - radius * radius;
        var disc = b * b - 4f * a * c;
        if (disc < 0f) return null;
        var t = (-b - MathF.Sqrt(disc)) / (2f * a);
        return t > 0f ? t : null;
    }

    /// <summary>The theme's hair and skin shades as drawn, and which a pixel is nearest to.</summary>
    public readonly struct Palette
    {
        private readonly Vector3 hairLit, hairShadow, skinLit, skinShadow, fog;
        private readonly float rootShade;

        public Palette(Material hair, Material skin, Color fogColor, float rootShade)
        {
            hairLit = Rgb(hair.GetColorOrDefault(Material.ColorProperty, Color.black));
            hairShadow = Rgb(hair.GetColorOrDefault(Material.ShadowColorProperty, Color.black));
            skinLit = Rgb(skin.GetColorOrDefault(Material.ColorProperty, Color.white));
            skinShadow = Rgb(skin.GetColorOrDefault(Material.ShadowColorProperty, Color.white));
            fog = Rgb(fogColor);
            this.rootShade = rootShade;
        }

        /// <summary>1 for hair, 2 for skin, 0 for neither, for a pixel (0–255 per channel) seen through fog <paramref name="fogFactor"/> (1 clear).</summary>
        public int Classify(Vector3 pixel, float fogFactor)
        {
            var f = fog;
            Vector3 Fogged(Vector3 c) => f + (c - f) * fogFactor;
            var toHair = MathF.Min(
                Segment(pixel, Fogged(hairLit * rootShade), Fogged(hairLit)),
                Segment(pixel, Fogged(hairShadow * rootShade), Fogged(hairShadow)));
            var toSkin = Segment(pixel, Fogged(skinShadow), Fogged(skinLit));
            if (MathF.Min(toHair, toSkin) > MatchDistance) return 0;
            return toHair <= toSkin ? 1 : 2;
        }

        private static float Segment(Vector3 p, Vector3 a, Vector3 b)
        {
            var ab = b - a;
            var len = ab.LengthSquared();
            var t = len < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
            return Vector3.Distance(p, a + ab * t);
        }

        private static Vector3 Rgb(Color c) => new Vector3(c.r, c.g, c.b) * 255f;
    }
}
