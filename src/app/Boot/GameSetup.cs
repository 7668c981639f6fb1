using BriskoGames;

namespace Buzzcut;

/// <summary>
/// Registers the content-backed resources and platform services, and reads every content file once, so bad
/// content stops the run with its file and field before any window opens.
/// </summary>
public static class GameSetup
{
    /// <summary>Sets the services up and returns the content the Game scene plays.</summary>
    public static GameContent Configure(AppOptions options)
    {
        options.Ads.HouseAd = AdUnitIds.LoadHouseAd();
        AdNetwork.Configure(options.Ads);
        GlobalTimerSetting.RegisterResource();
        AudioResources.Install();
        AnimatorControllerLoader.RegisterResources();
        DesktopNativePlugin.Register();
        AdMobIds.Use(AdUnitIds.Load());
        var content = GameContent.Load();
        ContentCheck.VerifyAll();
        if (options.StressHairs is { } hairs) return StressStage.Content(hairs, content);
        if (options.Stage is { } stage) return OneStage(content, stage);
        return content;
    }

    /// <summary>
    /// The content with only stage <paramref name="stage"/> (1-based) and only that stage's own theme: every level
    /// then plays the stage as it looks in the full list, and reports name its place and theme there.
    /// </summary>
    public static GameContent OneStage(GameContent content, int stage)
    {
        if (stage > content.Stages.Count) throw new FormatException($"--stage {stage}: the content has {content.Stages.Count} stages");
        var index = stage - 1;
        var source = content.Themes.data;
        var themes = ScriptableObject.CreateInstance<ThemeData>();
        themes.name = content.Themes.name;
        themes.firstIndex = source.Length == 0 ? 0 : index % source.Length;
        themes.data = source.Length == 0 ? [] : [source[themes.firstIndex]];
        return GameContent.Create([content.Stages[index]], themes, content.Design, index);
    }
}
