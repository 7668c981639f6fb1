namespace Engine;

/// <summary>Scene-wide look: linear fog and the ambient colour that shadowed surfaces never fall below.</summary>
public static class RenderSettings
{
    private static State S => EngineRuntime.Current.renderSettings;

    /// <summary>Whether fog is drawn (off by default). With linear fog on, objects beyond <see cref="fogEndDistance"/> are not drawn at all.</summary>
    public static bool fog
    {
        get => S.fog;
        set => S.fog = value;
    }

    /// <summary>The colour distant surfaces fade to; set the camera's background to the same colour for a seamless horizon.</summary>
    public static Color fogColor
    {
        get => S.fogColor;
        set => S.fogColor = value;
    }

    /// <summary>How fog thickens with distance (<see cref="FogMode.Linear"/> by default).</summary>
    public static FogMode fogMode
    {
        get => S.fogMode;
        set => S.fogMode = value;
    }

    /// <summary>Where linear fog starts, in world units from the eye (0 by default).</summary>
    public static float fogStartDistance
    {
        get => S.fogStartDistance;
        set => S.fogStartDistance = value;
    }

    /// <summary>Where linear fog becomes solid, in world units from the eye (300 by default).</summary>
    public static float fogEndDistance
    {
        get => S.fogEndDistance;
        set => S.fogEndDistance = value;
    }

    /// <summary>The thickness of exponential fog per world unit (0.01 by default); unused by linear fog.</summary>
    public static float fogDensity
    {
        get => S.fogDensity;
        set => S.fogDensity = value;
    }

    /// <summary>A scene-wide ambient colour ((0.2, 0.2, 0.2) by default); kept for game code, the two-tone shader takes its shadow colour from each material instead.</summary>
    public static Color ambientLight
    {
        get => S.ambientLight;
        set => S.ambientLight = value;
    }

    /// <summary>A multiplier for <see cref="ambientLight"/> (1 by default); kept for game code like the colour.</summary>
    public static float ambientIntensity
    {
        get => S.ambientIntensity;
        set => S.ambientIntensity = value;
    }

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

    /// <summary>One run's look, at its defaults.</summary>
    internal sealed class State
    {
        internal bool fog;
        internal Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
        internal FogMode fogMode = FogMode.Linear;
        internal float fogStartDistance;
        internal float fogEndDistance = 300f;
        internal float fogDensity = 0.01f;
        internal Color ambientLight = new(0.2f, 0.2f, 0.2f, 1f);
        internal float ambientIntensity = 1f;
    }
}
