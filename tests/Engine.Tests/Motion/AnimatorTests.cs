/*
 * Covers the animator from loading controller data to playing states on an object. Controllers
 * come from JSON files in the content folder or from inline JSON given to the parser, and Element
 * builds the object most playback tests use. A host from MotionContent must exist before a
 * controller is loaded or an animator stepped, and state is read back through
 * GetCurrentAnimatorStateInfo. Faulty data must raise a ContentException that names file and
 * field.
 */
using System.Text.Json.Nodes;

namespace Engine.Tests.Motion;

public class AnimatorTests
{
    /// <summary>
    /// Built from the folder's contents, so a controller file added there is tested without
    /// touching this class. OfType drops null names and gives the non-nullable type.
    /// </summary>
    public static TheoryData<string> ContentControllers =>
        new(Directory.GetFiles(System.IO.Path.Combine(MotionContent.Path, "animation"), "*.json").Select(System.IO.Path.GetFileNameWithoutExtension).OfType<string>());

    [Theory]
    [MemberData(nameof(ContentControllers))]
    public void EveryControllerInContentLoads(string name)
    {
        using var host = MotionContent.Host();
        var c = AnimatorControllerLoader.Load(name);
        Assert.NotEmpty(c.layers);
        Assert.NotEmpty(c.animationClips);
    }

    [Fact]
    public void ViewElementControllerHasTheClipsElementsMeasure()
    {
        using var host = MotionContent.Host();
        var c = MotionContent.ElementController();
        // Assert.Single with a predicate also fails if two clips match, so each name fragment must
        // identify one clip.
        Assert.Equal(0.3f, Assert.Single(c.animationClips, k => k.name.Contains("_In")).length);
        Assert.Equal(0.3f, Assert.Single(c.animationClips, k => k.name.Contains("_Out")).length);
        Assert.True(c.layers[0].HasState("In") && c.layers[0].HasState("Out") && c.layers[0].HasState("Loop") && c.layers[0].HasState("Disable"));
        Assert.Contains(c.parameters, p => p.name == "IsLoop" && p.type == AnimatorControllerParameterType.Bool);
    }

    [Fact]
    public void ShowPopsInThenLoopsAndTheOutTriggerFadesAway()
    {
        using var host = MotionContent.Host();
        var (go, animator) = Element();
        var group = go.GetComponent<TestGroup>()!;
        animator.Play("In");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("In"));
        // One step lands partway through the 0.3-second clip, so alpha has left 0 but not reached
        // 1; a range avoids tying the test to the exact curve.
        Assert.InRange(group.alpha, 0.5f, 0.8f);
        // Four steps in all run past the end of "In", after which the controller moves on to
        // "Loop" by itself.
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Vector3.One, go.transform.localScale);

        // Clears a trigger that might still be pending, so exactly one is set for the transition.
        animator.ResetTrigger("Out");
        animator.SetTrigger("Out");
        host.Step();
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Out"));
        // A state answers to its short name and to the name qualified by its layer.
        Assert.True(info.IsName("Base.Out"));
        Assert.Equal(0.3f, info.length);
        host.Step(4);
        Assert.Equal(0f, group.alpha);
        // Normalized time keeps counting beyond 1 after the clip has ended, which the check below
        // uses: a restart would have put it back near 0.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
        // The trigger was consumed: the element stays out rather than restarting the state.
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 2f);
    }

    [Fact]
    public void FinishedStateLeavesItsPropertiesToOthers()
    {
        using var host = MotionContent.Host();
        var (go, animator) = Element();
        animator.Play("Out");
        host.Step(4);
        // Set after "Out" has run to its end. If the finished state still wrote its last values,
        // the next two steps would overwrite this scale.
        go.transform.localScale = new Vector3(2f);
        host.Step(2);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
    }

    [Fact]
    public void PlayAtNormalizedTimeAndSpeedAndUnscaledMode()
    {
        using var host = MotionContent.Host();
        var (_, animator) = Element();
        animator.Play("Loop", 0, 0.5f);
        Time.timeScale = 0f;
        host.Step();
        // Scaled time stands still at a time scale of 0, so the state stays where Play put it, at
        // half.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.speed = 2f;
        host.Step();
        // Unscaled time ignores the time scale. One step is worth 0.1 of the clip at normal speed,
        // so speed 2 adds 0.2 to 0.5.
        Assert.Equal(0.7f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    /// <summary>
    /// Goes to one state and back, so transitions out of the state entered first are covered as
    /// well as those into it.
    /// </summary>
    [Theory]
    [InlineData("Player", 1, "Win", 0, "Normal")]
    [InlineData("Head", 1, "Sad", 0, "Love")]
    public void IntStateParameterSwitchesStates(string controller, int first, string firstState, int back, string backState)
    {
        using var host = MotionContent.Host();
        var go = new GameObject("actor");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorControllerLoader.Load(controller);
        Assert.True(animator.HasParameter("State"));
        animator.SetInteger("State", first);
        host.Step();
        Assert.Equal(first, animator.GetInteger("State"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(firstState));
        animator.SetInteger("State", back);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(backState));
    }

    [Fact]
    public void UnknownNamesWarnOnceAndChangeNothing()
    {
        using var host = MotionContent.Host();
        var (_, animator) = Element();
        host.Step();
        // Six calls use two unknown names, and the count below expects one warning for each name,
        // not for each call.
        for (var i = 0; i < 3; i++)
        {
            animator.Play("Nope");
            animator.SetBool("Missing", true);
        }
        Assert.False(animator.HasParameter("Missing"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("In"));
        Assert.Equal(2, host.Log.Warnings.Count());
    }

    [Fact]
    public void ReEnablingStartsFromTheDefaultStateUnlessPlayedWhileDisabled()
    {
        using var host = MotionContent.Host();
        var (go, animator) = Element();
        animator.Play("Out");
        host.Step();
        go.SetActive(false);
        go.SetActive(true);
        // Read without a step in between: enabling the object has already put the animator into
        // its default state, discarding "Out".
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("In"));
        go.SetActive(false);
        // A Play made while the object is inactive is remembered and wins over the default state
        // on enabling.
        animator.Play("Disable");
        go.SetActive(true);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Disable"));
    }

    [Fact]
    public void ClonedAnimatorsKeepTheirOwnParameters()
    {
        using var host = MotionContent.Host();
        var go = new GameObject("actor");
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = AnimatorControllerLoader.Load("Player");
        var b = Object.Instantiate(go).GetComponent<Animator>()!;
        // Set after cloning, so the value could reach the clone only if the two shared parameter
        // storage. They share just the controller.
        a.SetInteger("State", 1);
        host.Step();
        Assert.Same(a.runtimeAnimatorController, b.runtimeAnimatorController);
        Assert.Equal(0, b.GetInteger("State"));
        Assert.True(b.GetCurrentAnimatorStateInfo(0).IsName("Normal"));
    }

    /// <summary>
    /// Each case breaks one rule: layers missing, a state using an undefined clip, a negative
    /// length, an unsupported curve property, the mode "if" on an int parameter, and a transition
    /// to an unknown state. The expected field is the path to the faulty value, with zero-based
    /// indexes.
    /// </summary>
    [Theory]
    [InlineData("""{ "clips": [] }""", "layers")]
    [InlineData("""{ "layers": [ { "name": "Base", "states": [ { "name": "A", "clip": "X" } ] } ] }""", "layers[0].states[0].clip")]
    [InlineData("""{ "clips": [ { "name": "X", "length": -1 } ], "layers": [] }""", "clips[0].length")]
    [InlineData("""{ "clips": [ { "name": "X", "length": 1, "curves": [ { "property": "color", "keys": [] } ] } ], "layers": [] }""", "clips[0].curves[0].property")]
    [InlineData("""{ "parameters": [ { "name": "P", "type": "int" } ], "layers": [ { "name": "Base", "states": [ { "name": "A", "transitions": [ { "to": "A", "conditions": [ { "parameter": "P", "mode": "if" } ] } ] } ] } ] }""", "layers[0].states[0].transitions[0].conditions[0].mode")]
    [InlineData("""{ "layers": [ { "name": "Base", "states": [ { "name": "A" } ], "anyState": [ { "to": "B", "exitTime": 1 } ] } ] }""", "layers[0].anyState[0].to")]
    public void BadControllerDataNamesFileAndField(string json, string field)
    {
        // Parse works on the node alone and opens no file; the path passed here is what the
        // exception reports.
        var e = Assert.Throws<ContentException>(() => AnimatorControllerLoader.Parse(JsonNode.Parse(json)!, "animation/Bad.json", "Bad"));
        Assert.Equal("animation/Bad.json", e.File);
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void MissingControllerFileIsAContentError()
    {
        using var host = MotionContent.Host();
        var e = Assert.Throws<ContentException>(() => AnimatorControllerLoader.Load("NoSuchController"));
        // The reported path is relative to the content folder and built from the requested name.
        Assert.Equal("animation/NoSuchController.json", e.File);
    }

    /// <summary>
    /// Creates the object with its TestGroup already in place, because the clips drive that
    /// component's alpha. Nothing is played here, so an animator left alone enters its default
    /// state, "In".
    /// </summary>
    private static (GameObject go, Animator animator) Element()
    {
        var go = new GameObject("element", typeof(TestGroup));
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = MotionContent.ElementController();
        return (go, animator);
    }
}
