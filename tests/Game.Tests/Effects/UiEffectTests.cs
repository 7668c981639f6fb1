/*
 * Tests two UI components on a canvas built in the constructor. UI_SkewedImage is checked by
 * comparing its vertices with those of a plain Image of the same size, and UI_TextShadow by
 * changing a label and stepping the host. Add places each element under the canvas, and Positions
 * reads the vertices a graphic generates.
 */
using Brisko.Kit;

namespace Game.Tests.Effects;

public sealed class UiEffectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the canvas
    /// objects are made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Transform canvas;

    public UiEffectTests()
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        go.AddComponent<Canvas>();
        canvas = go.transform;
    }

    public void Dispose() => host.Dispose();

    private T Add<T>(string name, Vector2 size) where T : Component
    {
        // The RectTransform is asked for at creation because the cast that sets the size depends
        // on it.
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(canvas, false);
        ((RectTransform)go.transform).sizeDelta = size;
        return go.AddComponent<T>();
    }

    private static List<Vector2> Positions(Graphic g)
    {
        var mesh = g.GetMesh();
        return Enumerable.Range(0, mesh.currentVertCount).Select(i => new Vector2(mesh.GetVertex(i).position.X, mesh.GetVertex(i).position.Y)).ToList();
    }

    /// <summary>
    /// Skew X shifts the top edge by height times tangent: 40 × tan 45° = 40, and 40 × tan -30° =
    /// -23.094. Skew Y shifts the right edge by width times tangent: 100 × tan 45° = 100, and 100 ×
    /// tan 10° = 17.633.
    /// </summary>
    [Theory]
    // skewX, skewY, and the shift of the top-left and bottom-right corners of a 100 x 40 image.
    [InlineData(45f, 0f, 40f, 0f, 0f, 0f)]
    [InlineData(0f, 45f, 0f, 0f, 0f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-30f, 10f, -23.094f, 0f, 0f, 17.633f)]
    public void Skew_shears_the_quad_by_the_other_side_times_the_tangent(float skewX, float skewY, float tlX, float tlY, float brX, float brY)
    {
        var plain = Add<Image>("plain", new Vector2(100f, 40f));
        var skewed = Add<UI_SkewedImage>("skewed", new Vector2(100f, 40f));
        skewed.SkewX = skewX;
        skewed.SkewY = skewY;
        var r = skewed.rectTransform.rect;

        var before = Positions(plain);
        var after = Positions(skewed);
        Assert.Equal(before.Count, after.Count);
        var corners = 0;
        // Vertices are paired by index, so both images must emit their corners in the same order.
        for (var i = 0; i < before.Count; i++)
        {
            var p = before[i];
            var expected = p;
            if (p == new Vector2(r.xMin, r.yMax)) expected += new Vector2(tlX, tlY);
            else if (p == new Vector2(r.xMax, r.yMin)) expected += new Vector2(brX, brY);
            else if (p == new Vector2(r.xMin, r.yMin)) expected = p;
            else continue;
            // The top-right corner, which takes both shifts, is skipped; the bottom-left one must
            // stay put.
            corners++;
            Assert.Equal(expected.X, after[i].X, 3);
            Assert.Equal(expected.Y, after[i].Y, 3);
        }
        // Without this count the test would pass even if no vertex matched a corner.
        Assert.Equal(3, corners);
    }

    [Fact]
    public void Skewing_a_zero_sized_image_gives_no_broken_vertices()
    {
        // A division by the zero height would give NaN or infinity, which the check below catches.
        var skewed = Add<UI_SkewedImage>("skewed", new Vector2(100f, 0f));
        skewed.SkewX = 30f;
        Assert.All(Positions(skewed), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Fact]
    public void The_shadow_label_follows_the_label_text()
    {
        var label = Add<Text>("label", new Vector2(100f, 30f));
        label.text = "Level 1";
        var shadow = Add<Text>("shadow", new Vector2(100f, 30f));
        var mirror = label.gameObject.AddComponent<UI_TextShadow>();
        mirror.ShadowTarget = shadow;

        host.Step();
        Assert.Equal("Level 1", shadow.text);

        // A second change shows that the text is followed and not copied just once at the start.
        label.text = "Level 2";
        host.Step();
        Assert.Equal("Level 2", shadow.text);
    }
}
