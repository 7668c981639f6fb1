using Brisko.Kit;

namespace Kit.Tests;

/// <summary>
/// The star the play bar and the win panel draw: a five-pointed star in its rect, cut at the fill line when it is
/// a horizontally filled image, so a star fills from one side like a bar.
/// </summary>
public sealed class StarImageTests : IDisposable
{
    private const float Side = 100f;

    // Ten slices centre-outer-inner, outer radius half the side and inner a half of that: 5 R r sin 36°.
    private static readonly float FullArea = 5f * (Side / 2f) * (Side / 4f) * MathF.Sin(MathF.PI / 5f);

    private readonly SceneFixture ui = new();
    private readonly Transform canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).transform;

    public void Dispose() => ui.Dispose();

    private static readonly Color Blue = new(0.2f, 0.4f, 1f, 0.5f);

    /// <summary>A star as the kit builds it for the play bar and the win panel, in a rect of <paramref name="size"/>.</summary>
    private UI_StarImage Star(Vector2 size, Color? color = null)
    {
        var star = UiKit.Star(canvas, "Star", UiKit.Center, Vector2.Zero, 1f, color ?? Color.white);
        star.rectTransform.sizeDelta = size;
        return star;
    }

    private static UI_StarImage Filled(UI_StarImage star, float amount, bool fromRight = false)
    {
        star.type = Image.Type.Filled;
        star.fillMethod = Image.FillMethod.Horizontal;
        star.fillOrigin = fromRight ? (int)Image.OriginHorizontal.Right : (int)Image.OriginHorizontal.Left;
        star.fillAmount = amount;
        return star;
    }

    private static float Area(VertexHelper vh)
    {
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

    private static IEnumerable<Vector3> Points(VertexHelper vh) => vh.vertexList.Select(v => v.position);

    [Fact]
    public void A_whole_star_is_five_points_in_its_colour_sitting_a_little_low_in_its_rect()
    {
        var mesh = Star(new Vector2(Side), Blue).GetMesh();

        Assert.Equal(FullArea, Area(mesh), 1);
        Assert.All(mesh.vertexList, v => Assert.Equal(Blue, v.color));
        // The top point touches R above the centre, the centre lowered by 6 % of R so the star looks centred.
        Assert.Equal(Side / 2f * 0.94f, Points(mesh).Max(p => p.Y), 2);
        var widest = Side / 2f * MathF.Cos(MathF.PI / 10f);
        Assert.Equal((-widest, widest), (Points(mesh).Min(p => p.X), Points(mesh).Max(p => p.X)), new ToleranceComparer(0.01f));
    }

    [Fact]
    public void A_wide_rect_draws_the_star_by_its_height_and_a_rect_of_no_size_draws_nothing()
    {
        Assert.Equal(FullArea, Area(Star(new Vector2(3 * Side, Side)).GetMesh()), 1);
        Assert.Equal(0, Star(new Vector2(0f, Side)).GetMesh().currentVertCount);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_horizontal_fill_cuts_the_star_at_its_line_and_the_two_sides_make_the_whole(float amount)
    {
        var left = Filled(Star(new Vector2(Side)), amount).GetMesh();
        var line = -Side / 2f + Side * amount;
        Assert.All(Points(left), p => Assert.True(p.X <= line + 1e-3f, $"{p.X} beyond {line}"));
        Assert.Equal(line, Points(left).Max(p => p.X), 3);
        var leftArea = Area(left);

        var right = Filled(Star(new Vector2(Side)), 1f - amount, fromRight: true).GetMesh();
        Assert.All(Points(right), p => Assert.True(p.X >= line - 1e-3f, $"{p.X} before {line}"));

        Assert.Equal(FullArea, leftArea + Area(right), 1);
        Assert.InRange(leftArea, 0.01f * FullArea, 0.99f * FullArea);
    }

    [Theory]
    [InlineData(Image.Type.Filled, 0f, 0f)]
    [InlineData(Image.Type.Filled, 1f, 1f)]
    [InlineData(Image.Type.Simple, 0f, 1f)]
    public void No_fill_draws_nothing_a_full_one_all_and_a_star_that_is_not_filled_ignores_the_amount(Image.Type type, float amount, float share)
    {
        var star = Filled(Star(new Vector2(Side)), amount);
        star.type = type;
        Assert.Equal(share * FullArea, Area(star.GetMesh()), 1);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        public int GetHashCode((float, float) obj) => 0;
    }
}
