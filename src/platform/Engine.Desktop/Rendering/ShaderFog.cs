namespace Engine.Desktop;

/// <summary>How the scene shader receives the fog settings.</summary>
public static class ShaderFog
{
    /// <summary>
    /// The fog uniform for the scene's settings: linear fog (or none) folded into a scale and an offset of the
    /// distance, so each pixel does one multiply-add where it did a subtraction, a division and a branch.
    /// </summary>
    public static Vector4 FogValues(bool on, FogMode mode, float start, float end, float density)
    {
        if (!on) return new Vector4(0f, 1f, 0f, 0f);
        switch (mode)
        {
            case FogMode.Exponential: return new Vector4(0f, 1f, density, 2f);
            case FogMode.ExponentialSquared: return new Vector4(0f, 1f, density, 3f);
        }
        var span = end - start;
        // A zero span is a step at the end: a ramp too steep to see.
        if (span <= 0f) span = 1e-4f;
        return new Vector4(-1f / span, end / span, density, 1f);
    }
}
