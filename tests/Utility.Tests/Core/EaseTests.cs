/*
 * Checks the easing curves of EaseUtility and EaseImplement, and the coroutine that plays them,
 * against numbers worked out independently. Single points are compared with hand-computed
 * constants, and then each enum member is compared with Reference, which splits the member's name
 * into a family and a direction and builds Out and InOut from the In formula. Later tests cover
 * the endpoints, lookup, overshoot and amplitude parameters, vectors, curve-based delegates and
 * To. Only the To tests need the engine from the fixture, since they start a coroutine on a runner
 * and step frames.
 */
namespace UtilityTests.Core;

public sealed class EaseTests : EngineFixture
{
    /// <summary>
    /// A step of 0.125 is exact in binary, so an ease of 0.5 seconds ends on the fourth frame
    /// without rounding drift.
    /// </summary>
    public EaseTests()
        : base(fixedDelta: 0.125f)
    {
    }

    // Values worked out by hand from the equations, easing 0 -> 10 over a duration of 1.
    [Theory]
    [InlineData(EaseStyle.Linear, 0.3f, 3f)]
    [InlineData(EaseStyle.QuadEaseIn, 0.5f, 2.5f)]
    [InlineData(EaseStyle.QuadEaseOut, 0.5f, 7.5f)]
    [InlineData(EaseStyle.QuadEaseInOut, 0.25f, 1.25f)]
    [InlineData(EaseStyle.QuadEaseInOut, 0.75f, 8.75f)]
    [InlineData(EaseStyle.CubicEaseIn, 0.5f, 1.25f)]
    [InlineData(EaseStyle.CubicEaseOut, 0.5f, 8.75f)]
    [InlineData(EaseStyle.QuartEaseIn, 0.5f, 0.625f)]
    [InlineData(EaseStyle.QuintEaseOut, 0.5f, 9.6875f)]
    [InlineData(EaseStyle.StrongEaseIn, 0.5f, 0.3125f)]
    [InlineData(EaseStyle.SineEaseIn, 0.5f, 2.9289322f)]
    [InlineData(EaseStyle.SineEaseInOut, 0.5f, 5f)]
    [InlineData(EaseStyle.ExpoEaseIn, 0.5f, 0.3025f)]
    [InlineData(EaseStyle.ExpoEaseOut, 0.5f, 9.6875f)]
    [InlineData(EaseStyle.CircleEaseOut, 0.5f, 8.660254f)]
    [InlineData(EaseStyle.BackEaseIn, 0.5f, -0.876975f)]
    [InlineData(EaseStyle.BounceEaseOut, 0.5f, 7.65625f)]
    [InlineData(EaseStyle.BounceEaseIn, 0.5f, 2.34375f)]
    [InlineData(EaseStyle.ElasticEaseOut, 0.5f, 10.15625f)]
    [InlineData(EaseStyle.ElasticEaseIn, 0.5f, -0.15625f)]
    public void Curves_match_the_equations(EaseStyle style, float t, float expected)
    {
        Assert.Equal(expected, EaseUtility.EasedLerp(0f, 10f, t, style), 1e-4);
    }

    /// <summary>
    /// Read from the enum itself, so a new member is tested without being listed here; it fails in
    /// Reference until its family has a formula.
    /// </summary>
    public static TheoryData<EaseStyle> AllStyles => new(Enum.GetValues<EaseStyle>());

    // Every curve at points on both sides of the middle, with a start, change and duration that are not 0, 1, 1,
    // against the published equations worked out below in double precision: the Out form mirrors the In form
    // and the InOut form is the In form on the first half and the mirrored one on the second.
    [Theory]
    [MemberData(nameof(AllStyles))]
    public void Every_curve_follows_its_equation_on_both_halves(EaseStyle style)
    {
        // Start, change and duration: the third argument is a distance, so the curve ends at 12
        // and not at 10.
        const float b = 2f, c = 10f, d = 2f;
        var curve = EaseUtility.Get(style)!;
        // Three points lie on each side of 0.5, where the InOut forms switch formula.
        foreach (var u in new[] { 0.1, 0.3, 0.45, 0.55, 0.7, 0.9 })
        {
            // For QuadEaseIn at 0.3 this gives 2 + 10 * 0.09 = 2.9, while the curve itself is
            // called with time 0.6.
            var expected = b + c * Reference(style, u);
            Assert.True(Math.Abs(expected - curve((float)(u * d), b, c, d)) < 2e-4, $"{style} at {u}: {curve((float)(u * d), b, c, d)} instead of {expected}");
        }
    }

    private static double Reference(EaseStyle style, double u)
    {
        var name = style.ToString();
        // Must come before the family is cut out, because "Linear" contains no "Ease" and the
        // slice would fail on an index of -1.
        if (name.StartsWith("Linear", StringComparison.Ordinal)) return u;
        var family = name[..name.IndexOf("Ease", StringComparison.Ordinal)];
        // The InOut forms of Back and Elastic use a larger overshoot (1.525 times) and period (0.45 instead of 0.3).
        Func<double, double> inCurve = x => In(family, x, inOut: false);
        Func<double, double> inOutCurve = x => In(family, x, inOut: true);
        // Tested before "Out", since names ending in "InOut" also end in "Out". For Quad, 0.3
        // gives 0.36 / 2 = 0.18 and 0.7 gives 1 - 0.36 / 2 = 0.82.
        if (name.EndsWith("InOut", StringComparison.Ordinal))
            return u < 0.5 ? inOutCurve(2 * u) / 2 : 1 - inOutCurve(2 - 2 * u) / 2;
        if (name.EndsWith("Out", StringComparison.Ordinal)) return 1 - inCurve(1 - u);
        // Only the plain Expo In is lowered by a thousandth of the change.
        return family == "Expo" ? inCurve(u) - 0.001 : inCurve(u);
    }

    /// <summary>
    /// Gives the In form for progress x from 0 to 1, reaching 1 at x = 1; Reference derives the
    /// other directions from it, so a mistake here shows up in all three.
    /// </summary>
    private static double In(string family, double x, bool inOut)
    {
        const double s = 1.70158;
        switch (family)
        {
            case "Quad": return x * x;
            case "Cubic": return x * x * x;
            case "Quart": return Math.Pow(x, 4);
            case "Quint" or "Strong": return Math.Pow(x, 5);
            case "Sine": return 1 - Math.Cos(x * Math.PI / 2);
            case "Expo": return Math.Pow(2, 10 * (x - 1));
            case "Circle": return 1 - Math.Sqrt(1 - x * x);
            case "Back":
                var k = inOut ? s * 1.525 : s;
                return x * x * ((k + 1) * x - k);
            case "Elastic":
                var p = inOut ? 0.45 : 0.3;
                // At x = 0.5 with p = 0.3 the sine is 0.5, so the result is -0.03125 * 0.5 =
                // -0.015625, which matches the -0.15625 listed above for a change of 10.
                return -Math.Pow(2, 10 * (x - 1)) * Math.Sin((x - 1 - p / 4) * 2 * Math.PI / p);
            case "Bounce":
                // Bounce is written in its Out form, so x is mirrored on the way in and the result
                // on the way out. For x = 0.5 the second arc gives 0.765625, and 0.234375 is
                // returned.
                var y = 1 - x;
                double o = y < 1 / 2.75 ? 7.5625 * y * y
                    : y < 2 / 2.75 ? 7.5625 * Math.Pow(y - 1.5 / 2.75, 2) + 0.75
                    : y < 2.5 / 2.75 ? 7.5625 * Math.Pow(y - 2.25 / 2.75, 2) + 0.9375
                    : 7.5625 * Math.Pow(y - 2.625 / 2.75, 2) + 0.984375;
                return 1 - o;
            default: throw new ArgumentException("no reference for " + family);
        }
    }

    [Fact]
    public void Every_style_starts_at_from_and_ends_at_to_except_the_expo_in_end()
    {
        foreach (var style in Enum.GetValues<EaseStyle>())
        {
            Assert.Equal(0f, EaseUtility.EasedLerp(0f, 10f, 0f, style), 4);
            // Expo In stops a thousandth of the change short: 10 - 0.01 = 9.99.
            var expectedEnd = style == EaseStyle.ExpoEaseIn ? 9.99f : 10f;
            Assert.True(MathF.Abs(expectedEnd - EaseUtility.EasedLerp(0f, 10f, 1f, style)) < 1e-4f, style.ToString());
        }
    }

    [Fact]
    public void Expo_in_at_the_end_is_start_plus_0_999_of_the_change()
    {
        Assert.Equal(5f + 20f * 0.999f, EaseImplement.ExpoEaseIn(2f, 5f, 20f, 2f), 4);
    }

    [Fact]
    public void Get_caches_each_delegate_and_rejects_unknown_styles()
    {
        // Get answers an undefined value with null, whereas EasedLerp throws for one.
        Assert.Null(EaseUtility.Get((EaseStyle)37));
        Assert.Null(EaseUtility.Get((EaseStyle)(-1)));
        Assert.Same(EaseUtility.Get(EaseStyle.BackEaseOut), EaseUtility.Get(EaseStyle.BackEaseOut));
        Assert.Same(EaseUtility.LinearEaseNone, EaseUtility.Get(EaseStyle.Linear));
        Assert.Throws<ArgumentOutOfRangeException>(() => EaseUtility.EasedLerp(0f, 1f, 0.5f, (EaseStyle)99));
    }

    [Fact]
    public void Full_variants_take_their_parameters()
    {
        // With no overshoot Back In is a plain cubic; a large amplitude shifts the elastic phase by asin(c/a).
        Assert.Equal(1.25f, EaseImplement.BackEaseInFull(0.5f, 0f, 10f, 1f, 0f), 4);
        // The full form takes the plain overshoot and applies the 1.525 factor itself; passing an
        // already enlarged value would enlarge it twice.
        Assert.Equal(EaseImplement.BackEaseInOut(0.3f, 0f, 10f, 1f), EaseImplement.BackEaseInOutFull(0.3f, 0f, 10f, 1f, 1.70158f), 5);
        // An amplitude of 5 is smaller than the change of 10 and has no effect, so the result
        // equals the default curve.
        Assert.Equal(EaseImplement.ElasticEaseOut(0.4f, 0f, 10f, 1f), EaseImplement.ElasticEaseOutFull(0.4f, 0f, 10f, 1f, 5f, 0.3f), 5);
        var big = EaseImplement.ElasticEaseOutFull(0.5f, 0f, 10f, 1f, 20f, 0.3f);
        // The asin argument is change over amplitude, 10 / 20, which makes the shift 0.025; the
        // expected value below is then 10 - 0.3125 = 9.6875.
        var shift = 0.3 / (2 * Math.PI) * Math.Asin(0.5);
        Assert.Equal((float)(20 * Math.Pow(2, -5) * Math.Sin((0.5 - shift) * 2 * Math.PI / 0.3) + 10), big, 4);
    }

    [Fact]
    public void Vector_forms_ease_each_component()
    {
        // The second vector is the end point and not a change: y goes 10 + (20 - 10) * 0.25 =
        // 12.5.
        var v3 = EaseUtility.EasedLerp(new Vector3(0, 10, -4), new Vector3(10, 20, 4), 0.5f, EaseStyle.QuadEaseIn);
        Assert.Equal(new Vector3(2.5f, 12.5f, -2f), v3);
        var v2 = EaseUtility.EasedLerp(new Vector2(0, 2), new Vector2(10, 0), 0.5f, EaseStyle.QuadEaseOut);
        Assert.Equal(new Vector2(7.5f, 0.5f), v2);
    }

    [Fact]
    public void Curve_and_bezier_delegates()
    {
        var line = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(3f, EaseUtility.EasedLerp(2f, 6f, 0.25f, line), 5);
        Assert.Equal(new Vector3(3f, 3f, 0f), EaseUtility.EasedLerp(new Vector3(2f, 6f, 0f), new Vector3(6f, -6f, 0f), 0.25f, line));
        // The plain curve delegate returns the curve's value at the given time and ignores start,
        // change and duration, hence the absurd 100s.
        Assert.Equal(0.5f, EaseUtility.FromAnimationCurve(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f))(0.5f, 100f, 100f, 100f), 5);
        var scaling = EaseUtility.FromScalingAnimationCurve(line);
        // Here the third argument is the end value: 2 + (6 - 2) * 0.5 = 4. With a duration of zero
        // the end is returned.
        Assert.Equal(4f, scaling(1f, 2f, 6f, 2f), 5);
        Assert.Equal(6f, scaling(1f, 2f, 6f, 0f));
        Assert.Equal(5f, EaseUtility.CubicBezier(0f, 0f, 1f, 1f)(1f, 0f, 10f, 2f), 5);
        // Unlike the scaling delegate, this one takes a change, so it ends at 2 + 10 = 12.
        Assert.Equal(12f, EaseUtility.CubicBezier(0f, 0f, 1f, 1f)(2f, 2f, 10f, 2f), 5);
    }

    [Fact]
    public void To_reports_once_per_frame_then_exactly_the_end_and_completes_once()
    {
        var values = new List<float>();
        var completed = 0;
        NewRunner().StartCoroutine(EaseUtility.To(0f, 10f, 0.5f, EaseStyle.Linear, values.Add, () => completed++));
        // StartCoroutine runs the routine up to its first yield, so the start value arrives before
        // any frame is stepped.
        Assert.Equal([0f], values);
        Host.Step(4);
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], values);
        Assert.Equal(1, completed);
        // Extra frames show that the routine has ended and reports nothing more.
        Host.Step(3);
        Assert.Equal(5, values.Count);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void To_with_no_duration_delivers_the_end_at_once()
    {
        var values = new List<Vector3>();
        var completed = false;
        NewRunner().StartCoroutine(EaseUtility.To(Vector3.Zero, Vector3.One, 0f, EaseStyle.BounceEaseOut, values.Add, () => completed = true));
        // The start value is skipped, and both callbacks run inside StartCoroutine without a
        // frame.
        Assert.Equal([Vector3.One], values);
        Assert.True(completed);
    }
}
