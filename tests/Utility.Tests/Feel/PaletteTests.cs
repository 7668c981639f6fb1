/*
 * Checks how PaletteControl turns pointer and interactable state into colours, and how Gradient
 * writes colours into a mesh. The constructor builds a UI scene and a palette shared by the tests
 * of one instance; Button() then wires a control to a gradient and a shadow image. Pointer tests
 * send input through the host and step a frame before reading the colours, while the gradient
 * tests read mesh vertices directly.
 */
using BriskoGames;
using UtilityTests.Core;

namespace UtilityTests.Feel;

public sealed class PaletteTests : EngineFixture
{
    private static readonly Vector2 At = new(200f, 300f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    private readonly UiScene ui;
    private readonly SelectablePalette palette;

    public PaletteTests()
    {
        // Created in the body, which runs after the EngineFixture constructor; a field initialiser
        // would run before it.
        ui = new UiScene();
        palette = ScriptableObject.CreateInstance<SelectablePalette>();
        // The highlighted colours are not set here, so the hover check reads them from the palette
        // instead of using numbers.
        palette.normalColorV1 = new Color(0.5f, 0.4f, 0.3f, 0.9f);
        palette.normalColorV2 = new Color(0.2f, 0.2f, 0.2f, 1f);
        palette.disabledColorV1 = new Color(0.3f, 0.3f, 0.3f, 1f);
        palette.disabledColorV2 = new Color(0.1f, 0.1f, 0.1f, 1f);
        palette.shadowNormalColor = new Color(0f, 0f, 0f, 0.5f);
        palette.shadowDisabledColor = new Color(0f, 0f, 0f, 0.2f);
    }

    private (Button button, PaletteControl control, Gradient gradient, Image shadowImage) Button()
    {
        var shadowImage = ui.Add<Image>("shadow", At - new Vector2(0f, 6f), new Vector2(100f, 60f));
        var image = ui.Add<Image>("button", At, new Vector2(100f, 60f));
        var button = image.gameObject.AddComponent<Button>();
        var gradient = image.gameObject.AddComponent<Gradient>();
        var control = image.gameObject.AddComponent<PaletteControl>();
        // Both targets are assigned before SetPalette, and one frame is stepped, so each test
        // starts with the normal colours already showing.
        control.Gradient = gradient;
        control.ShadowImage = shadowImage;
        control.SetPalette(palette);
        Host.Step();
        return (button, control, gradient, shadowImage);
    }

    [Fact]
    public void Pressing_adds_a_tenth_to_the_colours_and_releasing_goes_back_to_the_hover_colours()
    {
        var (_, control, gradient, shadowImage) = Button();
        Assert.Equal(palette.normalColorV1, gradient.Vertex1);

        // The pointer is moved over the button before the press, so that releasing it leaves the
        // button hovered.
        Host.PointerMove(At);
        Host.Step();
        Host.PointerDown(At);
        Host.Step();
        Assert.Equal(PaletteControl.SelectionState.Pressed, control.currentSelectionState);
        // Pressing adds 0.1 to red, green and blue but not to alpha: (0.5, 0.4, 0.3, 0.9) becomes
        // (0.6, 0.5, 0.4, 0.9). The black shadow likewise turns to 0.1 grey and keeps its alpha of
        // 0.5.
        AssertClose(new Color(0.6f, 0.5f, 0.4f, 0.9f), gradient.Vertex1);
        AssertClose(new Color(0.3f, 0.3f, 0.3f, 1f), gradient.Vertex2);
        AssertClose(new Color(0.1f, 0.1f, 0.1f, 0.5f), shadowImage.color);

        Host.PointerUp();
        Host.Step();
        // Hover and selection share the highlight offset.
        AssertClose(palette.highlightedColorV1, gradient.Vertex1);
    }

    [Fact]
    public void Disabled_wins_over_pressed()
    {
        var (button, control, gradient, shadowImage) = Button();
        Host.PointerDown(At);
        Host.Step();
        // The pointer is still held down here, so both states apply at once and the control has to
        // choose Disabled.
        button.interactable = false;
        Host.Step();

        Assert.True(control.isPointerDown);
        Assert.Equal(PaletteControl.SelectionState.Disabled, control.currentSelectionState);
        Assert.Equal(palette.disabledColorV1, gradient.Vertex1);
        Assert.Equal(palette.shadowDisabledColor, shadowImage.color);
    }

    [Fact]
    public void The_same_state_writes_nothing_and_missing_targets_are_skipped()
    {
        var (_, control, gradient, shadowImage) = Button();
        // Within the tolerance the targets count as already showing the colour, so they are left as they are.
        var nearly = palette.shadowNormalColor + new Color(0f, 0f, 0f, 0.000005f);
        shadowImage.color = nearly;
        // Reading the mesh first brings it up to date, so the version noted next is settled. If
        // ApplyToNormal marked the graphic as changed, the second GetMesh would rebuild it and
        // raise the version.
        gradient.graphic!.GetMesh();
        var version = gradient.graphic.meshVersion;
        control.ApplyToNormal();
        Assert.Equal(nearly, shadowImage.color);
        gradient.graphic.GetMesh();
        Assert.Equal(version, gradient.graphic.meshVersion);

        // This control has neither a gradient nor a shadow image. There is nothing to assert; the
        // call passes by not throwing.
        var bare = new GameObject("bare").AddComponent<PaletteControl>();
        bare.SetPalette(palette);
        bare.ApplyToPressed();
    }

    /// <summary>
    /// Compares to five decimals, because sums such as 0.5 + 0.1 are not exact in floating point.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 5);
        Assert.Equal(expected.g, actual.g, 5);
        Assert.Equal(expected.b, actual.b, 5);
        Assert.Equal(expected.a, actual.a, 5);
    }

    [Theory]
    // Colours at bottom-left, top-left, top-right, bottom-right as the share of the second colour.
    [InlineData(GradientDir.Vertical, 1f, 0f, 0f, 1f)]
    [InlineData(GradientDir.Horizontal, 0f, 0f, 1f, 1f)]
    [InlineData(GradientDir.DiagonalLeftToRight, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(GradientDir.DiagonalRightToLeft, 1f, 0.5f, 0f, 0.5f)]
    public void A_gradient_runs_from_the_first_colour_to_the_second(GradientDir dir, float bl, float tl, float tr, float br)
    {
        var image = ui.Add<Image>("g", At, new Vector2(100f, 60f));
        var gradient = image.gameObject.AddComponent<Gradient>();
        gradient.GradientDir = dir;
        // With overwriting on, the vertex colour is the gradient's alone, so it can be compared
        // with the plain mix of red and blue.
        gradient.OverwriteAllColor = true;
        gradient.Vertex1 = Red;
        gradient.Vertex2 = Blue;

        var mesh = image.GetMesh();
        var r = image.rectTransform.rect;
        (Vector2 corner, float share)[] corners =
            [(new(r.xMin, r.yMin), bl), (new(r.xMin, r.yMax), tl), (new(r.xMax, r.yMax), tr), (new(r.xMax, r.yMin), br)];
        foreach (var (corner, share) in corners)
        {
            // The vertex is found by its position, so the test does not depend on the order in
            // which the mesh lists its corners. First throws if no vertex lies within 0.001 of the
            // corner.
            var vertex = Enumerable.Range(0, mesh.currentVertCount).Select(mesh.GetVertex)
                .First(v => Vector2.Distance(new Vector2(v.position.X, v.position.Y), corner) < 1e-3f);
            // For a share of 0.5, as at the bottom left of DiagonalLeftToRight, the expected
            // colour is (0.5, 0, 0.5).
            AssertClose(Color.Lerp(Red, Blue, share), vertex.color);
        }
    }

    [Fact]
    public void Without_overwrite_the_gradient_tints_the_graphic_colour()
    {
        var image = ui.Add<Image>("g", At, new Vector2(100f, 60f));
        image.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var gradient = image.gameObject.AddComponent<Gradient>();
        gradient.Vertex1 = Red;
        gradient.Vertex2 = Red;
        // Both ends are red, so each vertex has the same tint and the first will do: 0.5 grey
        // times red gives (0.5, 0, 0).
        AssertClose(new Color(0.5f, 0f, 0f, 1f), image.GetMesh().GetVertex(0).color);
    }
}
