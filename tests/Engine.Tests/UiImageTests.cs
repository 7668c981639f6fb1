/*
 * Checks the meshes that an Image builds for fills, rounded corners and effects, and how sprites
 * are loaded and fitted. Tests set properties on a centred square, call GetMesh and then measure
 * the result by its area, its vertex positions or its rebuild count. The square's local
 * coordinates run from -50 to 50, which the expected numbers rely on.
 */
namespace Engine.Tests;

public sealed class UiImageTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly Canvas canvas;

    public UiImageTests() => canvas = ui.AddCanvas("c");

    public void Dispose() => ui.Dispose();

    private Image Square(float size = 100)
    {
        return UiFixture.Add<Image>(canvas.transform, "img", Vector2.Zero, new Vector2(size, size));
    }

    /// <summary>Total area of the mesh's triangles.</summary>
    private static float Area(VertexHelper vh)
    {
        // Adds half the cross product of two sides for each index triple. The absolute value makes
        // winding irrelevant, overlapping triangles count twice, and a mesh without indices gives
        // 0.
        var area = 0f;
        for (var i = 0; i < vh.currentIndexCount; i += 3)
        {
            var a = vh.GetVertex(vh.GetIndex(i)).position;
            var b = vh.GetVertex(vh.GetIndex(i + 1)).position;
            var c = vh.GetVertex(vh.GetIndex(i + 2)).position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.6f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.25f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.625f)]
    [InlineData(Image.FillMethod.Radial360, 3, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 0, 0f)]
    // Radial amounts are multiples of 1/8: each eighth from an edge's middle covers an eighth of a square.
    public void Fill_CoversItsShareOfTheRect(Image.FillMethod method, int origin, float amount)
    {
        var img = Square();
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        // The square's area is 10000, so an amount of 0.625 must cover 6250, and 0 must leave no
        // area. The comparison is rounded to whole units.
        Assert.Equal(10000f * amount, Area(img.GetMesh()), 0);
    }

    [Fact]
    public void HorizontalFill_FromTheLeft_StopsAtItsAmount()
    {
        var img = Square();
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Horizontal;
        img.fillAmount = 0.25f;
        var mesh = img.GetMesh();
        var xs = Enumerable.Range(0, mesh.currentVertCount).Select(i => mesh.GetVertex(i).position.X).ToArray();
        // A quarter of 100 units from the left edge runs from -50 to -25; from the right edge it
        // runs from 25 to 50.
        Assert.Equal(-50f, xs.Min(), 3);
        Assert.Equal(-25f, xs.Max(), 3);
        img.fillOrigin = (int)Image.OriginHorizontal.Right;
        mesh = img.GetMesh();
        Assert.Equal(25f, Enumerable.Range(0, mesh.currentVertCount).Min(i => mesh.GetVertex(i).position.X), 3);
    }

    [Fact]
    public void RoundedCorners_CutTheCornersOff()
    {
        var img = Square();
        img.cornerRadius = 20;
        // The corner arcs are polygons, a little inside the true circle.
        var expected = 10000f - 4 * 400f + MathF.PI * 400f;
        // Four 20 x 20 corners are replaced by one full circle of radius 20: 10000 - 1600 + 1256.6
        // is about 9656.6. The range goes only downwards because the polygons lie inside the arcs.
        Assert.InRange(Area(img.GetMesh()), expected - 10f, expected);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Horizontal;
        img.fillAmount = 0.5f;
        // The shape is symmetric, so half the fill keeps two rounded corners and half the area.
        Assert.InRange(Area(img.GetMesh()), expected / 2 - 5f, expected / 2);
    }

    /// <summary>
    /// Moves the upper vertices sideways and colours the mesh by height, so a test can tell from
    /// position and colour that the modifier ran.
    /// </summary>
    private sealed class Skew : MonoBehaviour, IMeshModifier
    {
        public float shift;

        public void ModifyMesh(VertexHelper vh)
        {
            for (var i = 0; i < vh.currentVertCount; i++)
            {
                var v = vh.GetVertex(i);
                if (v.position.Y > 0) v.position.X += shift;
                v.color = v.position.Y > 0 ? Color.red : Color.blue;
                vh.SetUIVertex(v, i);
            }
        }
    }

    [Fact]
    public void MeshModifiers_EditTheMeshWhenItIsRebuilt()
    {
        var img = Square();
        var skew = img.gameObject.AddComponent<Skew>();
        skew.shift = 30;
        // shift is a plain field, so setting it tells the image nothing; the rebuild has to be
        // requested.
        img.SetVerticesDirty();
        var mesh = img.GetMesh();
        var top = Enumerable.Range(0, mesh.currentVertCount).Select(mesh.GetVertex).Where(v => v.position.Y > 0).ToArray();
        Assert.All(top, v => Assert.Equal(Color.red, v.color));
        // The top corners at -50 and 50 move by 30 to -20 and 80, and there must be exactly two of
        // them.
        Assert.Equal(new[] { -20f, 80f }, top.Select(v => v.position.X).OrderBy(x => x));

        var version = img.meshVersion;
        img.GetMesh();
        // Asking again without a change must reuse the mesh, while the new size below causes
        // exactly one rebuild.
        Assert.Equal(version, img.meshVersion);
        img.rectTransform.sizeDelta = new Vector2(200, 100);
        img.GetMesh();
        Assert.Equal(version + 1, img.meshVersion);
    }

    [Fact]
    public void Shadow_AddsAnOffsetCopyDrawnFirst()
    {
        var img = Square();
        img.color = new Color(1, 1, 1, 0.5f);
        var shadow = img.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(4, -4);
        shadow.effectColor = Color.black;
        var mesh = img.GetMesh();
        // Two quads of six indices each: the shadow and the image.
        Assert.Equal(12, mesh.currentIndexCount);
        var first = mesh.GetVertex(mesh.GetIndex(0));
        // The shadow's black is faded by the image's own alpha of 0.5, and its corner moves from
        // (-50, -50) by (4, -4).
        Assert.Equal(new Color(0, 0, 0, 0.5f), first.color);
        Assert.Equal(new Vector3(-46, -54, 0), first.position);
    }

    [Fact]
    public void Sprite_ReadsItsSizeFromThePngHeader_AndRejectsOtherFiles()
    {
        using var dir = new TempFolder("ui-sprite");
        // The content path is static, so the finally block puts it back even when an assertion
        // fails.
        var oldContent = Application.contentPath;
        try
        {
            // Just the signature and the IHDR fields, 64 wide and 32 high, with no pixel data, so
            // loading must need nothing beyond the header.
            var png = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 64, 0, 0, 0, 32, 8, 6, 0, 0, 0 };
            File.WriteAllBytes(Path.Combine(dir, "star.png"), png);
            File.WriteAllText(Path.Combine(dir, "bad.png"), "not a picture at all, no");
            Application.contentPath = dir;
            var sprite = Sprite.Load("star.png");
            Assert.Equal((64, 32, "star"), (sprite.width, sprite.height, sprite.name));
            Assert.Throws<ContentException>(() => Sprite.Load("bad.png"));
            Assert.Throws<ContentException>(() => Sprite.Load("missing.png"));

            var img = Square();
            img.sprite = sprite;
            img.preserveAspect = true;
            // A 2:1 picture in a 100 x 100 square keeps the full width and gets half the height,
            // centred from -25 to 25.
            Assert.Equal(new Rect(-50, -25, 100, 50), img.GetDrawingRect());
        }
        finally
        {
            Application.contentPath = oldContent;
        }
    }
}
