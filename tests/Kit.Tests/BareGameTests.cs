using System.Reflection;
using Brisko.Kit;
using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace Kit.Tests;

/// <summary>
/// A second game takes every package and none of Buzzcut: with all their assemblies loaded, its start-up scan finds
/// no service of theirs, and games with an interstitial between them run without an error logged.
/// </summary>
public sealed class BareGameTests : IDisposable
{
    private static readonly Assembly[] Packages =
    [
        typeof(Engine.Object).Assembly,
        typeof(Engine.Desktop.DesktopHost).Assembly,
        typeof(SimpleSFXPlayer).Assembly,
        typeof(ApplicationController).Assembly,
        typeof(ViewController).Assembly,
        typeof(AdFactory).Assembly,
        typeof(QV_APIController).Assembly,
        typeof(OrvikCollections.DataEditor.QueryableData).Assembly,
        typeof(UiKit).Assembly,
    ];

    private readonly SceneFixture game = new(new HeadlessOptions { ProductName = "Bare", Identifier = "com.example.bare" });

    public void Dispose() => game.Dispose();

    [Fact]
    public void No_package_carries_a_start_up_service()
    {
        var services = Packages.SelectMany(static a => a.GetTypes())
            .Where(static t => t.GetCustomAttribute<ResolveTargetAttribute>(inherit: true) is not null)
            .Select(static t => t.FullName)
            .ToList();
        Assert.Empty(services);
    }

    [Fact]
    public void Games_with_an_interstitial_between_them_log_no_error()
    {
        Assert.Equal(Packages.Length, Packages.Distinct().Count());
        AdSetup.Start(new AdUnitIds("bare-interstitial", "bare-banner"), new PageLoadingOverlay("Loading"));
        var rules = ScriptableObject.CreateInstance<BareRules>();
        game.Load("Bare", _ =>
        {
            var go = new GameObject("ApplicationController");
            go.SetActive(false);
            go.AddComponent<ApplicationController>().gamePlayData = rules;
            go.SetActive(true);
        });

        game.StepUntil(() => BareRules.GamesEnded >= 3, 5_000);

        Assert.Empty(game.LoggedErrors);
        Assert.True(BareRules.AdsEnded >= 2, $"{BareRules.AdsEnded} interstitials ended");
        // Without a page controller the overlay says once what it cannot do, instead of erring per ad.
        Assert.Single(game.Log.Warnings, w => w.Message.Contains("[PageLoadingOverlay]", StringComparison.Ordinal));
    }

    /// <summary>Overrides only the play and the result: a short play that wins, then an interstitial.</summary>
    public sealed class BareRules : SimpleGamePlayData
    {
        private readonly InterstitialPacer pacer = new(0);

        public static int GamesEnded { get; private set; }

        public static int AdsEnded { get; private set; }

        public override void Init() => GamesEnded = AdsEnded = 0;

        public override void OnEnterLobby() => applicationController.StartGame();

        public override IEnumerator GamePlay()
        {
            for (var i = 0; i < 10; i++) yield return null;
            gamePlayController.SuccessGamePlay();
        }

        public override IEnumerator GameResult()
        {
            yield return pacer.ShowIfDue(_ => AdsEnded++);
        }

        public override void OnGameEnd() => GamesEnded++;
    }
}
