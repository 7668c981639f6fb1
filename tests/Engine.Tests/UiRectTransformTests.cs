/*
 * Tests the rectangle arithmetic of RectTransform: how anchors, pivot, sizeDelta and
 * anchoredPosition combine into offsets, sizes and corners, and what survives a resize, a change
 * of parent or a copy. The tests share a 400 × 200 parent, built anew for each one, and hang
 * children under it. Apart from one test that moves it, the parent is centred on the world origin,
 * so its local and world coordinates agree.
 */
namespace Engine.Tests;

public sealed class UiRectTransformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RectTransform parent;

    public UiRectTransformTests()
    {
        parent = (RectTransform)new GameObject("parent", typeof(RectTransform)).transform;
        parent.sizeDelta = new Vector2(400, 200);
    }

    public void Dispose() => host.Dispose();

    private RectTransform Child()
    {
        var rt = (RectTransform)new GameObject("child", typeof(RectTransform)).transform;
        // Passing false keeps the child's anchored values as they are instead of preserving its
        // world position.
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, because the values pass through float
    /// arithmetic and exact equality could fail on rounding.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void OffsetSetters_FollowTheRectRules()
    {
        var rt = Child();
        rt.pivot = new Vector2(0.25f, 0.5f);
        rt.sizeDelta = new Vector2(100, 50);
        rt.anchoredPosition = new Vector2(10, 20);
        // With both anchors on one point, offsetMin is the position less size × pivot, and
        // offsetMax is the position plus size × (1 − pivot). The pivot of 0.25 splits the width of
        // 100 into 25 and 75.
        Near(new Vector2(10 - 25, 20 - 25), rt.offsetMin);
        Near(new Vector2(10 + 75, 20 + 25), rt.offsetMax);

        rt.offsetMin = new Vector2(-5, 0);
        // d = (10, 5): size shrinks by d, position moves by d × (1 − pivot).
        Near(new Vector2(90, 45), rt.sizeDelta);
        Near(new Vector2(10 + 7.5f, 20 + 2.5f), rt.anchoredPosition);
        Near(new Vector2(-5, 0), rt.offsetMin);
        Near(new Vector2(85, 45), rt.offsetMax);

        rt.offsetMax = new Vector2(95, 55);
        // d = (10, 10): size grows by d, position moves by d × pivot; offsetMin stays.
        Near(new Vector2(100, 55), rt.sizeDelta);
        Near(new Vector2(-5, 0), rt.offsetMin);
        Near(new Vector2(95, 55), rt.offsetMax);
    }

    /// <summary>
    /// The size is the parent's size × (anchorMax − anchorMin) + sizeDelta. In the second row that
    /// is 400 × 0.5 + 10 = 210 by 200 × 1 − 20 = 180; in the third the anchors coincide, so
    /// sizeDelta alone is the size.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 0.5f, 1f, 10f, -20f, 210f, 180f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100f, 100f, 100f, 100f)]
    public void RectSize_StretchesWithAnchors(float minX, float minY, float maxX, float maxY, float sdX, float sdY, float w, float h)
    {
        var rt = Child();
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.sizeDelta = new Vector2(sdX, sdY);
        Near(new Vector2(w, h), rt.rect.size);
    }

    [Fact]
    public void WorldCorners_FollowPivotAnchorsAndParent()
    {
        parent.position = new Vector3(1000, 500, 0);
        var rt = Child();
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(1, 0);
        rt.sizeDelta = new Vector2(50, 30);
        rt.anchoredPosition = new Vector2(-10, 5);
        var corners = new Vector3[4];
        // Corners come back in the order bottom-left, top-left, top-right, bottom-right.
        rt.GetWorldCorners(corners);
        // Parent's bottom-right corner is (1200, 400); the child's bottom-right sits 10 left and 5 up of it.
        Near(new Vector3(1140, 405, 0), corners[0]);
        Near(new Vector3(1140, 435, 0), corners[1]);
        Near(new Vector3(1190, 435, 0), corners[2]);
        Near(new Vector3(1190, 405, 0), corners[3]);
        // The pivot (1, 0) is the child's bottom-right corner, so its position is the same point
        // as the last corner.
        Near(new Vector3(1190, 405, 0), rt.position);
    }

    [Fact]
    public void ParentResize_KeepsAnchoredPositionAndStretchesChildren()
    {
        var rt = Child();
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 1);
        rt.sizeDelta = new Vector2(-20, -20);
        var grandChild = (RectTransform)new GameObject("g", typeof(RectTransform)).transform;
        grandChild.SetParent(rt, false);
        grandChild.anchorMin = grandChild.anchorMax = new Vector2(1, 1);
        grandChild.anchoredPosition = new Vector2(-5, -5);

        // Resizing only after the whole tree is set up makes the test depend on the change
        // reaching two levels down.
        parent.sizeDelta = new Vector2(800, 400);

        // The child fills its parent less 20 on each axis: 800 − 20 by 400 − 20.
        Near(new Vector2(780, 380), rt.rect.size);
        Near(Vector2.Zero, rt.anchoredPosition);
        Near(new Vector2(-5, -5), grandChild.anchoredPosition);
        // The grandchild follows the top-right corner of its grown parent: (390 − 5, 190 − 5).
        Near(new Vector3(385, 185, 0), grandChild.localPosition);
    }

    [Fact]
    public void SetParent_KeepsAnchoredPositionUnlessWorldPositionStays()
    {
        var other = (RectTransform)new GameObject("other", typeof(RectTransform)).transform;
        other.sizeDelta = new Vector2(1000, 1000);
        other.position = new Vector3(300, 300, 0);
        var a = Child();
        a.anchoredPosition = new Vector2(7, 8);
        a.SetParent(other, false);
        Near(new Vector2(7, 8), a.anchoredPosition);

        var b = Child();
        b.anchoredPosition = new Vector2(7, 8);
        var world = b.position;
        b.SetParent(other, true);
        Near(world, b.position);
        // b stood at (7, 8) in the world, and its new anchor point is the centre of the other
        // parent at (300, 300), so the anchored position has to absorb the difference.
        Near(new Vector2(7 - 300, 8 - 300), b.anchoredPosition);
    }

    [Fact]
    public void InsetFromParentEdge_AnchorsToThatEdge()
    {
        var rt = Child();
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 10, 40);
        // Each call sets one axis only, so this one must leave the vertical placement from the
        // call before intact: top edge 100 − 10 = 90, bottom 90 − 40 = 50.
        rt.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 5, 60);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Parent spans (−200, −100)…(200, 100).
        Near(new Vector3(-195, 50, 0), corners[0]);
        Near(new Vector3(-135, 90, 0), corners[2]);

        rt.anchorMin = new Vector2(0.2f, 0);
        rt.anchorMax = new Vector2(0.7f, 1);
        // The anchors already span 0.5 × 400 = 200, so reaching a width of 300 means a sizeDelta
        // of 100 on that axis, not 300.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300, rt.rect.width, 3);
    }

    [Fact]
    public void Instantiate_UnderAnotherParent_KeepsRectValues()
    {
        var rt = Child();
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(30, -40);
        var other = (RectTransform)new GameObject("other", typeof(RectTransform)).transform;
        other.sizeDelta = new Vector2(50, 50);
        var copy = (RectTransform)Object.Instantiate(rt.gameObject, other).transform;
        Assert.Equal(rt.anchorMin, copy.anchorMin);
        Near(new Vector2(30, -40), copy.anchoredPosition);
        // The anchor is the top-left corner of the new 50 × 50 parent, at (−25, 25), so the same
        // anchored position gives a different local one.
        Near(new Vector3(-25 + 30, 25 - 40, 0), copy.localPosition);
    }

    private sealed class ResizeProbe : MonoBehaviour
    {
        public int calls;

        /// <summary>
        /// Nothing here calls this method; the count moves only when the engine delivers the
        /// message.
        /// </summary>
        private void OnRectTransformDimensionsChange() => calls++;
    }

    [Fact]
    public void ResizingAParent_TellsStretchedChildrenOnly()
    {
        var stretched = Child();
        stretched.anchorMin = Vector2.Zero;
        stretched.anchorMax = Vector2.One;
        var fixedSize = Child();
        var probe = stretched.gameObject.AddComponent<ResizeProbe>();
        var fixedProbe = fixedSize.gameObject.AddComponent<ResizeProbe>();
        var events = 0;
        // Probes and handler are attached after the anchors are set, so setup changes are not
        // counted and the single resize below must give exactly one call to each.
        stretched.dimensionsChanged += () => events++;
        parent.sizeDelta = new Vector2(500, 300);
        Assert.Equal((1, 1), (probe.calls, events));
        // A centred fixed-size child keeps its rect: only its position relative to the parent's corner moves.
        Assert.Equal(0, fixedProbe.calls);
    }
}
