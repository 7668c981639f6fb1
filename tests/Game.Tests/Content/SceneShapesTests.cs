/*
 * Checks how SceneShapes.TwoTone turns two hex strings into a material: good ones become its lit
 * and shadow colours, a bad one throws an ArgumentException that quotes it.
 */
using Brisko.Kit;
using Buzzcut;

namespace Game.Tests.Content;

public sealed class SceneShapesTests
{
    /// <summary>
    /// One string is bad in each case: Z is no hex digit, #D89A7 has five digits, and the last is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("#F5C6AZ", "#D89A78", "#F5C6AZ")]
    [InlineData("#F5C6A0", "#D89A7", "#D89A7")]
    [InlineData("", "#D89A78", "")]
    public void A_mistyped_material_colour_fails_and_names_the_colour(string lit, string shadow, string wrong)
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<ArgumentException>(() => SceneShapes.TwoTone("Skin", lit, shadow));
        Assert.Contains("Not a colour: " + wrong, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Good_colours_give_the_lit_and_shadow_tones()
    {
        using var host = new HeadlessHost();
        var m = SceneShapes.TwoTone("Skin", "#FF0000", "#0000FF");
        Assert.Equal(new Color(1f, 0f, 0f, 1f), m.GetColor(Material.ColorProperty));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), m.GetColor(Material.ShadowColorProperty));
    }
}
