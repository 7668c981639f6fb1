namespace Engine.Tests.Rendering;

public sealed class FurSurfaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A band of radius 6 from z −2 to 20, ±45°, 10 texels a unit.</summary>
    private static FurSurface Band()
    {
        var fur = new GameObject("Fur").AddComponent<FurSurface>();
        fur.radius = 6f;
        fur.halfAngle = 45f;
        fur.Layout(-2f, 20f, 10f);
        return fur;
    }

    private static float Units(float degrees) => degrees * Mathf.Deg2Rad * 6f;

    private static float Degrees(float units) => units / 6f * Mathf.Rad2Deg;

    [Fact]
    public void ALaidBand_StandsEverywhereOnIt_AndNowhereOffIt_AndAShorterOneReusesTheMask()
    {
        var fur = Band();
        Assert.Equal(0, fur.MaskWidth % 4);
        Assert.True(fur.MaskWidth >= 2f * Units(45f) * 10f);
        Assert.Equal(220, fur.MaskRows);
        Assert.Equal(1f, fur.StandingShare(-2f, 20f));
        Assert.Equal(1f, fur.StandingAt(19.9f, 44f));
        Assert.Equal(0f, fur.StandingAt(20.1f, 0f));
        Assert.Equal(0f, fur.StandingAt(5f, 46f));

        var version = fur.MaskVersion;
        fur.Shave(new Vector2(0f, 0f), new Vector2(10f, 0f), 0.9f, 0f, 0.8f);
        fur.Layout(0f, 10f, 10f);
        Assert.True(fur.MaskVersion > version);
        Assert.Equal(220, fur.MaskCapacityRows);
        Assert.Equal(100, fur.MaskRows);
        // Laid anew: the old cut is gone, and the rows past the new end are bare.
        Assert.Equal(1f, fur.StandingShare(0f, 10f));
        var mask = fur.Mask;
        Assert.Equal(0, mask[150 * fur.MaskWidth + 3]);
    }

    [Fact]
    public void AStraightRun_CutsAStripeAsWideAsTheBlade_WithItsEdgeBetweenTexels()
    {
        var fur = Band();
        fur.Shave(new Vector2(2f, 10f), new Vector2(10f, 10f), 0.9f, 0f, 0.8f);
        foreach (var z in new[] { 2.05f, 6f, 10.75f })
        {
            Assert.Equal(0f, fur.StandingAt(z, 10f));
            // A texel is a tenth of a unit: one whose every part lies inside the blade's path is bare, one wholly outside stands.
            Assert.Equal(0f, fur.StandingAt(z, 10f + Degrees(0.79f)));
            Assert.Equal(0f, fur.StandingAt(z, 10f - Degrees(0.79f)));
            Assert.Equal(1f, fur.StandingAt(z, 10f + Degrees(1.01f)));
            Assert.Equal(1f, fur.StandingAt(z, 10f - Degrees(1.01f)));
        }
        Assert.Equal(1f, fur.StandingAt(1.95f, 10f));
        Assert.Equal(1f, fur.StandingAt(10.85f, 10f));

        // The texel the edge runs through keeps the share the blade missed, so a filtered mask puts the edge there.
        var edge = 10f * Mathf.Deg2Rad * 6f + 0.9f + fur.HalfArc;
        var x = (int)MathF.Floor(edge * 10f);
        var missed = (x + 1) - edge * 10f;
        Assert.InRange(fur.Mask[60 * fur.MaskWidth + x] / 255f, missed - 0.02f, missed + 0.02f);
    }

    [Fact]
    public void AFastSwingInOneFrame_LeavesNoGapInTheStripe()
    {
        var fur = Band();
        fur.Shave(new Vector2(5f, -30f), new Vector2(5.1f, 30f), 0.9f, 0f, 0.8f);
        for (var a = -30f; a <= 30f; a += 1f) Assert.Equal(0f, fur.StandingAt(5.45f, a));
        Assert.Equal(1f, fur.StandingAt(5.45f, 30f + Degrees(1.01f)));
        Assert.Equal(1f, fur.StandingAt(6.1f, 0f));
    }

    [Fact]
    public void OnlyTheTouchedRectangle_IsHandedOn_InWholeGroupsOfFour_AndOnlyOnce()
    {
        var fur = Band();
        Assert.False(fur.TakeDirty(out _, out _, out _, out _));
        fur.Shave(new Vector2(3f, 0f), new Vector2(3.1f, 0f), 0.9f, 0f, 0.8f);
        Assert.True(fur.TakeDirty(out var x, out var y, out var w, out var h));
        Assert.Equal(0, x % 4);
        Assert.Equal(0, w % 4);
        Assert.InRange(w, 18, 28);
        Assert.InRange(h, 8, 11);
        var centre = (int)(fur.HalfArc * 10f);
        Assert.InRange(centre, x, x + w);
        // The first row under the blade: its centre (z 3.05) is the first past the blade's start.
        Assert.Equal(50, y);
        // Every cleared texel of the band lies inside it.
        var mask = fur.Mask;
        var band = (int)MathF.Round(2f * fur.HalfArc * 10f);
        for (var row = 0; row < fur.MaskRows; row++)
        {
            for (var col = 0; col < band; col++)
            {
                if (mask[row * fur.MaskWidth + col] < 255) Assert.True(col >= x && col < x + w && row >= y && row < y + h, $"({col}, {row})");
            }
        }
        Assert.False(fur.TakeDirty(out _, out _, out _, out _));
    }

    [Fact]
    public void ABadLayout_IsRefused()
    {
        var fur = new GameObject("Fur").AddComponent<FurSurface>();
        Assert.Throws<ArgumentException>(() => fur.Layout(5f, 5f, 10f));
        Assert.Throws<ArgumentOutOfRangeException>(() => fur.Layout(0f, 5f, 0f));
        // A band too long for the mask's rows gets coarser texels instead.
        fur.Layout(0f, 20000f, 12f);
        Assert.True(fur.MaskRows <= FurSurface.MaxRows);
    }
}
