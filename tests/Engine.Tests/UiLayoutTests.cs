/*
 * Tests how layout groups and the content size fitter size and place children. Each test builds a
 * small tree on the canvas made in the constructor, then steps the host once so that layout has
 * run before a rect is read. Expected positions are in the panel's own space, with the origin at
 * its centre and y pointing up.
 */
namespace Engine.Tests;

public sealed class UiLayoutTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly Canvas canvas;

    public UiLayoutTests() => canvas = ui.AddCanvas("c");

    public void Dispose() => ui.Dispose();

    private static RectTransform Item(Transform parent, string name, float w, float h)
    {
        var rt = UiFixture.Add<RectTransform>(parent, name, Vector2.Zero, new Vector2(w, h));
        var le = rt.gameObject.AddComponent<LayoutElement>();
        le.preferredWidth = w;
        le.preferredHeight = h;
        return rt;
    }

    /// <summary>
    /// A rect is measured from the child's own pivot; adding localPosition moves it into the
    /// parent's space, where siblings and panel edges can be compared.
    /// </summary>
    private static Rect Local(RectTransform child)
    {
        var r = child.rect;
        var p = child.localPosition;
        return new Rect(r.x + p.X, r.y + p.Y, r.width, r.height);
    }

    [Fact]
    public void VerticalGroup_StacksFromTheTopWithPaddingAndSpacing()
    {
        var panel = UiFixture.Add<VerticalLayoutGroup>(canvas.transform, "panel", Vector2.Zero, new Vector2(300, 400));
        panel.padding = new RectOffset(10, 20, 30, 40);
        panel.spacing = 5;
        panel.childForceExpandHeight = false;
        var a = Item(panel.transform, "a", 100, 50);
        var b = Item(panel.transform, "b", 120, 60);
        ui.Host.Step();
        // Panel spans (−150, −200)…(150, 200); width is forced to the inner 270.
        Assert.Equal(new Rect(-140, 200 - 30 - 50, 270, 50), Local(a));
        Assert.Equal(new Rect(-140, 200 - 30 - 50 - 5 - 60, 270, 60), Local(b));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -150f)]
    [InlineData(TextAnchor.UpperCenter, -110f)]
    [InlineData(TextAnchor.LowerRight, -70f)]
    public void HorizontalGroup_AlignsContentThatDoesNotFill(TextAnchor alignment, float firstX)
    {
        var panel = UiFixture.Add<HorizontalLayoutGroup>(canvas.transform, "panel", Vector2.Zero, new Vector2(300, 100));
        panel.childAlignment = alignment;
        panel.childForceExpandWidth = false;
        panel.childForceExpandHeight = false;
        panel.spacing = 20;
        var a = Item(panel.transform, "a", 100, 40);
        var b = Item(panel.transform, "b", 100, 40);
        ui.Host.Step();
        // The content is 100 + 20 + 100 = 220 wide in 300, leaving 80 spare: none of it goes
        // before a on the left, 40 in the centre and 80 on the right.
        Assert.Equal(firstX, Local(a).x, 3);
        Assert.Equal(firstX + 120, Local(b).x, 3);
        // This is the bottom edge of a 40 high child in a panel from −50 to 50, so top alignment
        // gives 50 − 40 = 10.
        var expectedY = alignment == TextAnchor.LowerRight ? -50f : 10f;
        Assert.Equal(expectedY, Local(a).y, 3);
    }

    [Fact]
    public void HorizontalGroup_ForceExpandSharesTheSpareWidth_AndSkipsInactiveChildren()
    {
        var panel = UiFixture.Add<HorizontalLayoutGroup>(canvas.transform, "panel", Vector2.Zero, new Vector2(300, 100));
        var a = Item(panel.transform, "a", 50, 40);
        var hidden = Item(panel.transform, "hidden", 50, 40);
        var b = Item(panel.transform, "b", 50, 40);
        hidden.gameObject.SetActive(false);
        ui.Host.Step();
        // The two active children prefer 100 of the 300 and split the spare 200, so each is 50 +
        // 100 = 150 wide.
        Assert.Equal(150, a.rect.width, 3);
        Assert.Equal(0, Local(b).x, 3);

        hidden.gameObject.SetActive(true);
        ui.Host.Step();
        // With three children the spare is 150, or 50 each, and b starts after two widths of 100.
        Assert.Equal(100, a.rect.width, 3);
        Assert.Equal(50, Local(b).x, 3);
    }

    [Fact]
    public void ContentSizeFitter_TakesTheTextsPreferredSize()
    {
        var text = UiFixture.Add<Text>(canvas.transform, "label", Vector2.Zero, new Vector2(10, 10));
        text.fontSize = 20;
        var fitter = text.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The tags must add no width: the longer line is then the 6 characters of the second one.
        text.text = "<b>Hello</b>\nworld!";
        ui.Host.Step();
        // Headless metrics: 10 units per character at size 20, lines of 24.
        Assert.Equal(new Vector2(60, 48), text.rectTransform.rect.size);

        text.text = "Hi";
        // Lays out at once, without a host step, so the new size can be read straight away.
        LayoutRebuilder.ForceRebuildLayoutImmediate(text.rectTransform);
        Assert.Equal(new Vector2(20, 24), text.rectTransform.rect.size);
    }

    [Fact]
    public void NestedGroups_SizeFromTheirContent()
    {
        var column = UiFixture.Add<VerticalLayoutGroup>(canvas.transform, "column", Vector2.Zero, new Vector2(100, 100));
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = false;
        column.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var row = UiFixture.Add<HorizontalLayoutGroup>(column.transform, "row", Vector2.Zero, Vector2.Zero);
        row.spacing = 10;
        row.childForceExpandWidth = false;
        Item(row.transform, "a", 30, 70);
        Item(row.transform, "b", 30, 20);
        Item(column.transform, "c", 50, 25);
        ui.Host.Step();
        // The row starts at zero size, so this comes from its children: 30 + 10 + 30 wide, and as
        // high as the taller one.
        Assert.Equal(new Vector2(70, 70), row.rectTransform.rect.size);
        // The row's 70 plus 25 for c, which only works if the row is measured before the column
        // around it.
        Assert.Equal(95, column.rectTransform.rect.height, 3);
    }
}
