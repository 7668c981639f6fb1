/*
 * Checks the two calculations behind the carpet cover probe: telling hair from skin by colour, and
 * finding where a ray meets the scalp. The colour test builds a palette from a theme's materials,
 * fogs known colours with its own helpers and expects Classify to answer 1 for hair, 2 for skin
 * and 0 for neither. The ray test needs no theme, only an origin, a direction and a radius.
 */
using Buzzcut;

namespace Game.Tests.Reporting;

public sealed class CarpetCoverProbeTests : IDisposable
{
    /// <summary>
    /// The tests never name this host again, but it is built before each of them, and
    /// GameContent.Load runs only while it lives.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { ContentPath = RepoPaths.Content });

    public void Dispose() => host.Dispose();

    private static Material TwoTone(Color lit, Color shadow)
    {
        var m = new Material(Shader.Find(Shader.TwoToneName));
        m.SetColor(Material.ColorProperty, lit);
        m.SetColor(Material.ShadowColorProperty, shadow);
        return m;
    }

    private static Vector3 Rgb(Color c) => new Vector3(c.r, c.g, c.b) * 255f;

    /// <summary>
    /// Blends from the fog colour towards c, which must already be on the 0 to 255 scale of Rgb. A
    /// factor of 1 leaves c as it is; with fog 200, c 100 and factor 0.55 a channel becomes 200 -
    /// 55 = 145.
    /// </summary>
    private static Vector3 Through(Color fog, Vector3 c, float factor) => Rgb(fog) + (c - Rgb(fog)) * factor;

    /// <summary>On every theme, each shade the carpet is drawn in reads as hair and each skin shade as skin, near and deep in the fog; an obstacle reads as neither.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryThemesHairAndSkin_AreToldApart_ThroughTheFog(int index)
    {
        // Indices are listed by hand above, so a new theme is tested only once it has its own
        // InlineData line.
        var theme = GameContent.Load().Themes.data[index];
        var palette = new CarpetCoverProbe.Palette(TwoTone(theme.hairColor, theme.hairShadowColor), TwoTone(theme.skinColor, theme.skinShadowColor),
            theme.backgroundColor, HairMeshes.RootShade);
        foreach (var fog in new[] { 1f, 0.55f })
        {
            foreach (var shade in new[] { HairMeshes.RootShade, 0.7f, 1f })
            {
                Assert.Equal(1, palette.Classify(Through(theme.backgroundColor, Rgb(theme.hairColor) * shade, fog), fog));
                Assert.Equal(1, palette.Classify(Through(theme.backgroundColor, Rgb(theme.hairShadowColor) * shade, fog), fog));
            }
            Assert.Equal(2, palette.Classify(Through(theme.backgroundColor, Rgb(theme.skinColor), fog), fog));
            Assert.Equal(2, palette.Classify(Through(theme.backgroundColor, Rgb(theme.skinShadowColor), fog), fog));
        }
        Assert.Equal(0, palette.Classify(new Vector3(0x7A, 0x4F, 0xD6), 1f));
    }

    [Fact]
    public void ARay_MeetsTheScalpFromOutside_OrNotAtAll()
    {
        // The scalp is a cylinder of radius 6 round the Z axis, so a ray falling from height 10
        // travels 4, whatever its Z.
        Assert.Equal(4f, CarpetCoverProbe.HitScalp(new Vector3(0f, 10f, 3f), -Vector3.UnitY, 6f)!.Value, 3);
        // Along the axis, or passing beside the head, or pointing away: no hit.
        Assert.Null(CarpetCoverProbe.HitScalp(new Vector3(0f, 10f, 3f), Vector3.UnitZ, 6f));
        Assert.Null(CarpetCoverProbe.HitScalp(new Vector3(7f, 10f, 0f), -Vector3.UnitY, 6f));
        Assert.Null(CarpetCoverProbe.HitScalp(new Vector3(0f, 10f, 0f), Vector3.UnitY, 6f));
    }
}
