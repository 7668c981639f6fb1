/*
 * Checks how a scene registered with a preparation is loaded, both over frames and at once. Each
 * test registers "Big" with a builder and a factory for Steps, loads it, then compares the shared
 * list of steps run with the moment the builder ran. The headless host has to exist first and is
 * what moves an async load forward.
 */
namespace Engine.Tests.Core;

/// <summary>A scene registered with a preparation: its load runs the steps one a frame, and its progress follows them.</summary>
public sealed class ScenePreparationTests
{
    /// <summary>
    /// Runs lazily: a number is added only when the loader asks for the next item, so the list
    /// shows how far the load has pulled. The cast keeps 1 / 5 at 0.2 instead of integer zero.
    /// </summary>
    private static IEnumerable<float> Steps(List<int> ran, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            ran.Add(i);
            yield return i / (float)count;
        }
    }

    [Fact]
    public void An_async_load_runs_one_step_a_frame_reports_its_share_then_builds()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        var built = 0;
        SceneManager.RegisterScene("Big", _ => built++, () => Steps(ran, 5));
        var op = SceneManager.LoadSceneAsync("Big", LoadSceneMode.Additive);

        var seen = new List<float>();
        for (var frame = 0; frame < 5; frame++)
        {
            host.Step();
            seen.Add(op.progress);
            Assert.Equal(0, built);
        }
        Assert.Equal([1, 2, 3, 4, 5], ran);
        // Preparation fills the first 0.9 of the progress: step 2 of 5 yields 0.4, reported as
        // 0.36. The build comes on the sixth frame.
        Assert.Equal([0.18f, 0.36f, 0.54f, 0.72f, 0.9f], seen.Select(p => MathF.Round(p, 2)));
        host.Step();
        Assert.Equal(1, built);
        // The build does not run the preparation a second time.
        Assert.Equal([1, 2, 3, 4, 5], ran);
        Assert.True(op.isDone);
    }

    [Fact]
    public void A_load_at_once_runs_every_step_first_and_a_plain_registration_drops_the_preparation()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        var stepsWhenBuilt = -1;
        SceneManager.RegisterScene("Big", _ => stepsWhenBuilt = ran.Count, () => Steps(ran, 3));
        SceneManager.LoadScene("Big");
        Assert.Equal(3, stepsWhenBuilt);

        ran.Clear();
        SceneManager.RegisterScene("Big", _ => { });
        var op = SceneManager.LoadSceneAsync("Big");
        host.Step(5);
        Assert.Empty(ran);
        Assert.True(op.isDone);
    }
}
