/*
 * Checks JuicyText, which animates the scale and opacity of a Text and can count a number up with
 * a pop at each step. The tests build a label with both components, start an animation and step
 * the fixture's host at 60 frames per second, reading the label between steps. Where an exact
 * scale matters, a second label serves as the reference instead of a number worked out in the
 * test.
 */
using BriskoGames;
using UtilityTests.Core;

namespace UtilityTests.Feel;

public sealed class JuicyTextTests : EngineFixture
{
    private const float Dt = 1f / 60f;

    public JuicyTextTests()
        : base(fixedDelta: Dt)
    {
    }

    private static (Text label, JuicyText juicy) Label(string text)
    {
        var go = new GameObject("label", typeof(RectTransform));
        var label = go.AddComponent<Text>();
        label.text = text;
        var juicy = go.AddComponent<JuicyText>();
        // Ten seconds is far longer than the gap between two counted numbers, so a pop is still
        // running when the next one begins and has to be replaced by it.
        juicy.AnimationDuration = 10f;
        return (label, juicy);
    }

    /// <summary>Steps until the count settles and returns the text of every pop, in order.</summary>
    private List<string> PopsWhileCounting(Text label, JuicyText juicy, int target, float seconds)
    {
        // A pop that started this frame shows exactly its first-frame scale; an older one has shrunk further.
        var (_, twin) = Label("");
        // Progress after one frame is (1/60) / 10, about 0.0017. The loop below compares scales
        // for equality, so the expected one comes from the component's own method and not from a
        // separate formula.
        twin.SetTextLerpView((0f + Dt) / juicy.AnimationDuration);
        var firstFrameScale = twin.transform.localScale;

        var pops = new List<string>();
        juicy.SetNumberAnimation(target, seconds, "", "", 0f);
        // The ten extra frames leave room for the closing pop: a count of 1 s is watched for 70
        // frames.
        for (var i = 0; i < (int)(seconds * 60) + 10; i++)
        {
            Host.Step();
            if (label.transform.localScale == firstFrameScale) pops.Add(label.text);
        }
        return pops;
    }

    [Fact]
    public void Counting_10_to_15_pops_each_number_and_once_more_at_the_end()
    {
        var (label, juicy) = Label("10");
        // The start value 10 gets no pop, and 15 appears twice because the end of the count pops
        // again.
        Assert.Equal(["11", "12", "13", "14", "15", "15"], PopsWhileCounting(label, juicy, 15, 1f));
    }

    [Fact]
    public void A_label_that_is_not_a_number_counts_from_zero()
    {
        var (label, juicy) = Label("x");
        Assert.Equal(["1", "2", "3", "3"], PopsWhileCounting(label, juicy, 3, 0.5f));
    }

    [Fact]
    public void Front_and_end_text_and_a_delay()
    {
        var (label, juicy) = Label("0");
        // With a count time of 0 the number jumps to its target once the delay of 0.5 s is over,
        // so the label is unchanged at 0.25 s and final at 0.75 s.
        juicy.SetNumberAnimation(2, 0f, "$", " coins", 0.5f);
        Host.StepSeconds(0.25f);
        Assert.Equal("0", label.text);
        Host.StepSeconds(0.5f);
        Assert.Equal("$2 coins", label.text);
    }

    [Fact]
    public void A_pop_starts_large_and_transparent_and_settles_at_full_size_and_opacity()
    {
        var (label, juicy) = Label("");
        juicy.AnimationDuration = 0.5f;
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0f, 0f, 0f, 0.8f);
        // The shadow colour is taken when the component is created, so make a fresh one.
        Object.DestroyImmediate(juicy);
        juicy = label.gameObject.AddComponent<JuicyText>();

        juicy.SetTextAnimation("GO", new Vector3(3f, 3f, 3f), 0.5f, EaseStyle.Linear, false);
        // Nothing has been stepped yet, so the call itself must set the text and the first look;
        // otherwise the label would show at full size for a frame.
        Assert.Equal("GO", label.text);
        Assert.True(label.color.a < 0.1f);
        Assert.True(label.transform.localScale.X > 2.9f);

        // Half of the 0.5 s has passed: the linear scale from 3 to 1 is near 2, and the shadow is
        // near half of its own opacity, 0.8 * 0.5 = 0.4.
        Host.StepSeconds(0.25f);
        Assert.InRange(label.transform.localScale.X, 1.9f, 2.1f);
        Assert.InRange(shadow.effectColor.a, 0.35f, 0.45f);

        Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, label.transform.localScale);
        Assert.Equal(1f, label.color.a);
        // The shadow goes back to the opacity it had when JuicyText was created, not to 1.
        Assert.Equal(0.8f, shadow.effectColor.a, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pop_plays_the_particle_effect_whenever_one_is_set(bool asked)
    {
        var (_, juicy) = Label("1");
        var sparkle = new GameObject("sparkle").AddComponent<ParticleSystem>();
        // Emission is stopped first, so the check at the end can only pass if the pop started it.
        sparkle.Stop();
        juicy.ParticleToPlay = sparkle;

        juicy.SetTextAnimation("2", asked);

        Assert.True(sparkle.isEmitting);
    }

    [Fact]
    public void A_second_pop_replaces_the_first_and_opacity_can_stay_full()
    {
        var (label, juicy) = Label("");
        juicy.AnimationDuration = 0.5f;
        juicy.IsChangeOpacity = false;
        juicy.SetTextAnimation("one");
        Host.Step(3);
        juicy.SetTextAnimation("two");
        // Long enough for the second pop to finish its 0.5 s, counted from its own start.
        Host.StepSeconds(0.6f);

        Assert.Equal("two", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);
        Assert.Equal(1f, label.color.a);
    }

    [Fact]
    public void PopText_pops_as_SetTextAnimation_does_replaces_any_pop_and_reuses_itself()
    {
        var (label, juicy) = Label("");
        var (twinLabel, twin) = Label("");
        juicy.AnimationDuration = twin.AnimationDuration = 0.5f;
        juicy.SetTextAnimation("one");
        Host.Step(2);
        Assert.True(juicy.PopText("NICE!"));
        // Both pops start between the same two frames, so the labels can be compared frame by
        // frame without a tolerance; 40 frames run past the 0.5 s duration.
        twin.SetTextAnimation("NICE!");
        for (var i = 0; i < 40; i++)
        {
            Host.Step();
            Assert.Equal(twinLabel.transform.localScale, label.transform.localScale);
            Assert.Equal(twinLabel.color, label.color);
        }
        Assert.Equal("NICE!", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);

        // Once warm, a pop (even over a running one) allocates nothing of its own.
        for (var i = 0; i < 2; i++)
        {
            juicy.PopText("GREAT!");
            Host.Step(2);
            juicy.PopText("NICE!");
            Host.Step(2);
        }
        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        juicy.PopText("NICE!");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Here the running pop came from PopText, which shows that SetTextAnimation replaces that
        // kind too.
        juicy.SetTextAnimation("two");
        Host.StepSeconds(0.6f);
        Assert.Equal("two", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);
    }
}
