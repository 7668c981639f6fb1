namespace Buzzcut;

/// <summary>
/// The stage templates, built ahead of the Game scene: in steps while the splash loads it, a few stages a frame,
/// so the loading bar moves with the work and the frame that builds the scene stays short. The Game scene takes
/// them, or has them built on the spot when nothing prepared them.
/// </summary>
public sealed class PreparedStages
{
    private readonly IReadOnlyList<StageLayout> layouts;
    private (GameObject Root, StageData Data)? built;

    public PreparedStages(IReadOnlyList<StageLayout> layouts) => this.layouts = layouts;

    /// <summary>Time given to the templates in one frame of the load; zero builds one stage a frame.</summary>
    public TimeSpan StepBudget { get; init; } = DefaultStepBudget;

    public bool IsBuilt => built is not null;

    /// <summary>The time given to the templates in one frame of the load: most of a frame at 60 per second.</summary>
    public static readonly TimeSpan DefaultStepBudget = TimeSpan.FromMilliseconds(12);

    /// <summary>
    /// Builds the templates a few stages at a time (as many as fit in <see cref="StepBudget"/>), yielding the share
    /// built after each step; nothing when they are built already.
    /// </summary>
    public IEnumerable<float> PrepareInSteps()
    {
        if (built is not null) yield break;
        var (root, look) = GameScene.StageTemplateRoot();
        var stages = new StageController[layouts.Count];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i] = StageTemplates.BuildStage(layouts[i], i, root.transform, look);
            if (clock.Elapsed < StepBudget || i == stages.Length - 1) continue;
            yield return (i + 1) / (float)stages.Length;
            clock.Restart();
        }
        var data = ScriptableObject.CreateInstance<StageData>();
        data.name = "StageData";
        data.data = stages;
        built = (root, data);
        yield return 1f;
    }

    /// <summary>
    /// Hands the templates over to <paramref name="scene"/> (building them now if they are not yet) and forgets
    /// them, so a later Game scene gets templates of its own.
    /// </summary>
    public StageData TakeInto(Scene scene)
    {
        var (root, data) = built ?? GameScene.BuildStageTemplates(layouts);
        built = null;
        SceneManager.MoveGameObjectToScene(root, scene);
        return data;
    }
}
