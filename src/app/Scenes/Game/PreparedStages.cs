namespace Buzzcut;

/// <summary>
/// The stage templates, built ahead of the Game scene when the start has idle time for it (the splash's still
/// logo), so the frame that builds the scene is shorter and the splash ends sooner. The Game scene takes them, or
/// has them built on the spot when nothing prepared them.
/// </summary>
public sealed class PreparedStages
{
    private readonly IReadOnlyList<StageLayout> layouts;
    private (GameObject Root, StageData Data)? built;

    public PreparedStages(IReadOnlyList<StageLayout> layouts) => this.layouts = layouts;

    public bool IsBuilt => built is not null;

    /// <summary>Builds the templates now, unless they already are.</summary>
    public void Prepare() => built ??= GameScene.BuildStageTemplates(layouts);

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
