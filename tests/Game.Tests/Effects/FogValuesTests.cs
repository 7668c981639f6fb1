/*
 * Compares two ways to work out fog: the vector from ShaderFog.FogValues, evaluated here in C#,
 * and RenderSettings.FogFactor, at distances from 0 to 197.5. Each case gives the same settings to
 * both sides, since FogFactor reads them from the static RenderSettings.
 */
using Engine.Desktop;

namespace Game.Tests.Effects;

/// <summary>The scene shader's fog uniform, worked as the shader does, against the engine's fog curve (which particles use).</summary>
public sealed class FogValuesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static float AsShader(Vector4 p, float d)
    {
        // W picks the curve: up to 1.5 the line from X and Y stands, below 2.5 Z is the density of
        // exp(-Zd), and from there of its squared form. With Z 0.03, d 100 gives exp(-3), about
        // 0.05.
        var f = d * p.X + p.Y;
        if (p.W > 1.5f) f = p.W < 2.5f ? MathF.Exp(-p.Z * d) : MathF.Exp(-(p.Z * d) * (p.Z * d));
        return Math.Clamp(f, 0f, 1f);
    }

    [Theory]
    [InlineData(true, FogMode.Linear, 45f, 140f, 0.01f)]
    [InlineData(true, FogMode.Linear, 0f, 30f, 0.01f)]
    [InlineData(true, FogMode.Exponential, 0f, 300f, 0.03f)]
    [InlineData(true, FogMode.ExponentialSquared, 0f, 300f, 0.02f)]
    [InlineData(false, FogMode.Linear, 45f, 140f, 0.01f)]
    public void ShaderFog_MatchesTheEngineFogCurve(bool on, FogMode mode, float start, float end, float density)
    {
        RenderSettings.fog = on;
        RenderSettings.fogMode = mode;
        RenderSettings.fogStartDistance = start;
        RenderSettings.fogEndDistance = end;
        RenderSettings.fogDensity = density;
        var p = ShaderFog.FogValues(on, mode, start, end, density);
        for (var d = 0f; d < 200f; d += 2.5f)
        {
            Assert.Equal(RenderSettings.FogFactor(d), AsShader(p, d), 4);
        }
    }
}
