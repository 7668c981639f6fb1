using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Rules;

/// <summary>
/// The Game scene in a headless host, built from small stages made in the test: steps frames, drives the
/// pointer and reaches the rules, the references and the level in play.
/// </summary>
public sealed class GameWorld : SceneFixture
{
    public static readonly Vector2 Centre = new(270f, 480f);

    public GameWorld(IReadOnlyList<StageLayout> stages, float moveSpeed = 10f, int themeCount = 2, int storedLevel = 0, int width = 540, int height = 960, AutoplaySettings? autoplay = null, ITextMeasurer? textMeasurer = null, IAudioOutput? audio = null)
        : base(new HeadlessOptions { ContentPath = RepoPaths.Content, Width = width, Height = height, TextMeasurer = textMeasurer, AudioOutput = audio })
    {
        // With a sound device the mixer is read from the content, as the game's start-up does.
        if (audio is not null) AudioResources.Install();
        if (storedLevel != 0)
        {
            PlayerPrefs.SetInt(MainGamePlayData.LevelKey, storedLevel);
            PlayerPrefs.Save();
        }
        var themes = ScriptableObject.CreateInstance<ThemeData>();
        themes.data = Enumerable.Range(0, themeCount).Select(i => new ThemeData.ThemeItem
        {
            backgroundColor = new Color(0.1f * i, 0.5f, 0.8f, 1f),
            skinColor = Color.white,
            skinShadowColor = Color.gray,
            hairColor = Color.black,
            hairShadowColor = Color.black,
            headHair = i % 3,
        }).ToArray();
        var design = ScriptableObject.CreateInstance<DesignData>();
        design.moveSpeed = moveSpeed;
        var content = GameContent.Create(stages.ToList(), themes, design);
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, content, autoplay));
        SceneManager.LoadScene(GameScene.Name);
        Host.Step();
    }

    public ApplicationController App => ApplicationController.Instance;

    public MainGamePlayData Rules => App.GetGamePlayController().GetGamePlayData<MainGamePlayData>()!;

    public ReferencePackage Refs => App.GetMonobehaviourLifeCycle<ReferencePackage>()!;

    public bool Playing =>
        App.GetGamePlayController().isGaming && Rules.CurrentStageController != null
        && Rules.gameProgressState == MainGamePlayData.GameProgressState.InProgress;

    public bool InResult => App.CurrentGameState == ApplicationController.GameState.Result;

    /// <summary>A straight stage along the top of the head with hairs at the given (z, angle) points.</summary>
    public static StageLayout Stage(float length, IEnumerable<(float z, float angle)> hairs, params (float z, float angle)[] obstacles)
    {
        var stage = new StageLayout { name = "test", length = length };
        var group = new HairGroupLayout();
        foreach (var (z, angle) in hairs) group.points.Add(new Vector2(z, angle));
        stage.hairGroups.Add(group);
        foreach (var (z, angle) in obstacles) stage.obstacles.Add(new ObstacleLayout { z = z, angle = angle, span = 20f });
        return stage;
    }

    /// <summary>A row of hairs on the top of the head, one every 0.5 units from <paramref name="z"/>.</summary>
    public static IEnumerable<(float z, float angle)> Row(float z, int count, float angle = 0f) =>
        Enumerable.Range(0, count).Select(i => (z + i * 0.5f, angle));

    public void StepUntilPlaying() => Host.StepUntil(() => Playing, 600);

    public void StepUntilResult() => Host.StepUntil(() => InResult, 3000);

    /// <summary>Taps now and then, as a player would, until the next level plays.</summary>
    public void GoOn()
    {
        StepUntilResult();
        Host.PointerUp();
        for (var i = 0; i < 60 && !Playing; i++)
        {
            Host.Tap(Centre);
            for (var f = 0; f < 10 && !Playing; f++) Host.Step();
        }
        StepUntilPlaying();
    }
}
