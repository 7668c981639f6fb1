/*
 * Checks the layout helpers: anchor and pivot presets, aligning groups of transforms, vector maths
 * and the chaining methods for UI elements. Preset tests look a preset up and turn its anchors
 * back into the preset. Alignment tests build objects with Place, align them, and confirm that the
 * other axis kept its values.
 */
using BriskoGames;
using Engine.UIElements;

namespace UtilityTests.Core;

public sealed class LayoutTests : EngineFixture
{
    /// <summary>
    /// Anchors are fractions of the parent with (0, 0) at the bottom left. Equal minimum and
    /// maximum pin to a point, and an axis where they differ stretches.
    /// </summary>
    [Theory]
    [InlineData(AnchorPresets.TopLeft, 0f, 1f, 0f, 1f)]
    [InlineData(AnchorPresets.TopCenter, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(AnchorPresets.MiddleRight, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(AnchorPresets.BottonCenter, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(AnchorPresets.BottomRight, 1f, 0f, 1f, 0f)]
    [InlineData(AnchorPresets.VertStretchLeft, 0f, 0f, 0f, 1f)]
    [InlineData(AnchorPresets.VertStretchCenter, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(AnchorPresets.HorStretchTop, 0f, 1f, 1f, 1f)]
    [InlineData(AnchorPresets.HorStretchMiddle, 0f, 0.5f, 1f, 0.5f)]
    [InlineData(AnchorPresets.StretchAll, 0f, 0f, 1f, 1f)]
    public void Anchor_presets_map_to_their_anchors_and_back(AnchorPresets preset, float minX, float minY, float maxX, float maxY)
    {
        Assert.True(AnchorPresetValues.TryGetAnchors(preset, out var min, out var max));
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
        Assert.Equal(preset, AnchorPresetValues.FromAnchors(min, max));
    }

    [Fact]
    public void Every_preset_with_anchors_is_recognised_and_near_misses_are_not()
    {
        foreach (var p in Enum.GetValues<AnchorPresets>())
        {
            var has = AnchorPresetValues.TryGetAnchors(p, out var min, out var max);
            // These two presets have no anchors, so the lookup returns false for them and the
            // round trip is skipped.
            Assert.Equal(p is not (AnchorPresets.BottomStretch or AnchorPresets.UnKnown), has);
            if (has) Assert.Equal(p, AnchorPresetValues.FromAnchors(min, max));
        }
        var centre = new Vector2(0.5f, 0.5f);
        // Matching allows for float noise: an offset of 0.000001 is still recognised, one of
        // 0.0001 is not.
        Assert.Equal(AnchorPresets.MiddleCenter, AnchorPresetValues.FromAnchors(centre + new Vector2(1e-6f, 0f), centre));
        Assert.Equal(AnchorPresets.UnKnown, AnchorPresetValues.FromAnchors(centre + new Vector2(1e-4f, 0f), centre));
        Assert.Equal(AnchorPresets.UnKnown, AnchorPresetValues.FromAnchors(new Vector2(0.2f, 0f), new Vector2(0.7f, 1f)));
    }

    [Theory]
    [InlineData(PivotPresets.TopLeft, 0f, 1f)]
    [InlineData(PivotPresets.TopCenter, 0.5f, 1f)]
    [InlineData(PivotPresets.TopRight, 1f, 1f)]
    [InlineData(PivotPresets.MiddleLeft, 0f, 0.5f)]
    [InlineData(PivotPresets.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(PivotPresets.MiddleRight, 1f, 0.5f)]
    [InlineData(PivotPresets.BottomLeft, 0f, 0f)]
    [InlineData(PivotPresets.BottomCenter, 0.5f, 0f)]
    [InlineData(PivotPresets.BottomRight, 1f, 0f)]
    public void Pivot_presets(PivotPresets preset, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), AnchorPresetValues.GetPivot(preset));
    }

    /// <summary>
    /// Center is the middle of the outermost positions, (0 + 10) / 2 = 5, and not the mean of 4.67.
    /// Average spaces the items evenly in order of position, so the third item, at 4, lands on 5
    /// while list order is kept.
    /// </summary>
    [Theory]
    [InlineData(AlignHorizontal.Left, new[] { 0f, 0f, 0f })]
    [InlineData(AlignHorizontal.Center, new[] { 5f, 5f, 5f })]
    [InlineData(AlignHorizontal.Right, new[] { 10f, 10f, 10f })]
    [InlineData(AlignHorizontal.Average, new[] { 0f, 10f, 5f })]
    public void Horizontal_align_moves_x_only(AlignHorizontal align, float[] expectedX)
    {
        var items = Place((0f, 1f), (10f, 2f), (4f, 3f));
        OrvikAlignUtility.SetHorizontalAlign(items, align);
        Assert.Equal(expectedX, items.Select(t => t.position.X));
        Assert.Equal([1f, 2f, 3f], items.Select(t => t.position.Y));
    }

    /// <summary>
    /// Sorted, the heights are -2, 0, 7 and 8. Average splits the span of 10 into three gaps of
    /// 3.33, so 0 moves to 1.33 and 7 to 4.67, while the outer two stay.
    /// </summary>
    [Theory]
    [InlineData(AlignVertical.Top, new[] { 8f, 8f, 8f, 8f })]
    [InlineData(AlignVertical.Center, new[] { 3f, 3f, 3f, 3f })]
    [InlineData(AlignVertical.Bottom, new[] { -2f, -2f, -2f, -2f })]
    [InlineData(AlignVertical.Average, new[] { 8f, -2f, 1.3333334f, 4.666667f })]
    public void Vertical_align_moves_y_only(AlignVertical align, float[] expectedY)
    {
        var items = Place((1f, 8f), (2f, -2f), (3f, 0f), (4f, 7f));
        OrvikAlignUtility.SetVerticalAlign(items, align);
        var y = items.Select(t => t.position.Y).ToArray();
        for (var i = 0; i < y.Length; i++) Assert.Equal(expectedY[i], y[i], 1e-4);
        Assert.Equal([1f, 2f, 3f, 4f], items.Select(t => t.position.X));
    }

    [Fact]
    public void Spreading_one_object_is_refused()
    {
        // Even spacing divides the span by the number of gaps, and a single item has none; the
        // call logs a message and leaves it in place.
        var items = Place((3f, 3f));
        OrvikAlignUtility.SetHorizontalAlign(items, AlignHorizontal.Average);
        Assert.Equal(1, CountLog("You have to select more than 1 object."));
        Assert.Equal(3f, items[0].position.X);
    }

    [Fact]
    public void Vector_helpers()
    {
        // Angles run from 0 up to 360, so straight down is 270 and not -90.
        Assert.Equal(270f, new Vector2(0f, -1f).ToAngle(), 1e-4);
        Assert.Equal(135f, new Vector2(-1f, 1f).ToAngle(), 1e-4);
        // A vector this short counts as having no direction and gives 0, although it points
        // straight up.
        Assert.Equal(0f, new Vector2(0f, 0.000001f).ToAngle());
        // Positive degrees turn counterclockwise, taking the x axis onto the y axis.
        var turned = new Vector2(1f, 0f).Rotate(90f);
        Assert.Equal(0f, turned.X, 1e-5);
        Assert.Equal(1f, turned.Y, 1e-5);
        Assert.Equal(-1f, Vector2Extension.FromAngle(180f).X, 1e-5);
        Assert.Equal(new Vector2(1f, 3f), new Vector3(1f, 2f, 3f).FromVector3(CovertMethod.xz));
        Assert.Equal(new Vector2(2f, 3f), new Vector3(1f, 2f, 3f).FromVector3(CovertMethod.yz));
        // An undefined conversion value gives zero and does not throw.
        Assert.Equal(Vector2.Zero, new Vector3(1f, 2f, 3f).FromVector3((CovertMethod)9));
        // The values are random, so many draws are checked against the range and not against fixed
        // numbers.
        for (var i = 0; i < 100; i++)
        {
            var s = Vector2Extension.RandomInSqaure;
            Assert.InRange(s.X, -1f, 1f);
            Assert.InRange(s.Y, -1f, 1f);
            Assert.Equal(1f, Vector2Extension.RandomOnCircle.Length(), 1e-5);
        }
    }

    [Fact]
    public void Element_helpers_chain()
    {
        var seen = (VisualElement?)null;
        var a = new VisualElement("a");
        var b = new VisualElement("b");
        // Each helper returns the element it was called on, which is what lets the chain end up in
        // root. Add accepts a list or a function producing one, and a null action is skipped.
        var root = new VisualElement("root")
            .AddClass("panel")
            .Add([a])
            .Add(() => [b])
            .Action(e => seen = e)
            .Action(null);
        Assert.True(root.ClassListContains("panel"));
        Assert.Equal([a, b], root.Children());
        Assert.Same(root, b.parent);
        Assert.Same(root, seen);
    }

    /// <summary>
    /// ToList matters here: a lazy query would create new objects on each enumeration, and the
    /// assertions would read different ones from those aligned.
    /// </summary>
    private static List<Transform> Place(params (float x, float y)[] points) =>
        points.Select(p => new GameObject("p") { transform = { position = new Vector3(p.x, p.y, 5f) } }.transform).ToList();
}
