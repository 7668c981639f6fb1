namespace Engine;

/// <summary>Scene-wide look: linear fog and the ambient colour that shadowed surfaces never fall below.</summary>
public static class RenderSettings
{
    static RenderSettings() => EngineLoop.OnReset(Reset);

    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public static FogMode fogMode { get; set; } = FogMode.Linear;

    public static float fogStartDistance { get; set; }

    public static float fogEndDistance { get; set; } = 300f;

    public static float fogDensity { get; set; } = 0.01f;

    public static Color ambientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public static float ambientIntensity { get; set; } = 1f;

    /// <summary>
    /// How much of a colour survives the fog at <paramref name="distance"/> from the eye: 1 before the fog starts,
    /// 0 at its end (linear), or the exponential curves; 1 when fog is off.
    /// </summary>
    public static float FogFactor(float distance)
    {
        if (!fog) return 1f;
        switch (fogMode)
        {
            case FogMode.Exponential:
                return Mathf.Clamp01(MathF.Exp(-fogDensity * distance));
            case FogMode.ExponentialSquared:
                var d = fogDensity * distance;
                return Mathf.Clamp01(MathF.Exp(-d * d));
            default:
                var span = fogEndDistance - fogStartDistance;
                if (span <= 0f) return distance < fogEndDistance ? 1f : 0f;
                return Mathf.Clamp01((fogEndDistance - distance) / span);
        }
    }

    /// <summary>Distance beyond which fog hides everything; infinite without fog.</summary>
    public static float FogCullDistance =>
        fog && fogMode == FogMode.Linear ? fogEndDistance : float.PositiveInfinity;

    private static void Reset()
    {
        fog = false;
        fogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        fogMode = FogMode.Linear;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        fogDensity = 0.01f;
        ambientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        ambientIntensity = 1f;
    }
}
