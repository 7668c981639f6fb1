using System.Globalization;

namespace Engine;

/// <summary>
/// How the simulated ad network behaves: the share of load requests that get an ad and how long a load takes.
/// The app fills these from <c>--ads fill=F,latency=S</c>; all times are real (unscaled) seconds.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Share of loads that succeed, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LatencySeconds { get; set; } = 0.5f;

    /// <summary>Seconds an interstitial runs before it may be closed.</summary>
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>A loaded full-screen ad can no longer be shown after this many seconds.</summary>
    public float ExpirySeconds { get; set; } = 3600f;

    /// <summary>The house ads' texts, handed over by the game.</summary>
    public HouseAdTexts HouseAd { get; set; } = new();

    /// <summary>A copy; the <see cref="HouseAd"/> texts are shared, which is safe because they are immutable.</summary>
    public AdNetworkSettings Clone() => (AdNetworkSettings)MemberwiseClone();

    /// <summary>Parses "fill=F,latency=S" (either key may be left out); throws <see cref="FormatException"/> on bad input.</summary>
    public static AdNetworkSettings Parse(string text)
    {
        var settings = new AdNetworkSettings();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = part.IndexOf('=');
            if (eq <= 0) throw new FormatException($"--ads: expected key=value, got '{part}'");
            var key = part[..eq].Trim();
            var raw = part[(eq + 1)..].Trim();
            if (!float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                throw new FormatException($"--ads: '{key}' needs a number, got '{raw}'");
            switch (key)
            {
                case "fill":
                    if (value is < 0f or > 1f) throw new FormatException($"--ads: fill must lie in 0..1, got {raw}");
                    settings.FillRate = value;
                    break;
                case "latency":
                    if (value < 0f) throw new FormatException($"--ads: latency must not be negative, got {raw}");
                    settings.LatencySeconds = value;
                    break;
                default:
                    throw new FormatException($"--ads: unknown key '{key}' (use fill, latency)");
            }
        }
        return settings;
    }
}
