using BriskoGames.Ludexa;

/// <summary>Runs the splash scene: logo, cover, version, the load of "Game", and the fade over to it.</summary>
public class LoadingManager : MonoBehaviour
{
    public const string GameSceneName = "Game";
    public const string SplashSceneName = "Splash";

    public const float sfxDuration = 0.8f;
    public const float sfxPlayTime = -1f;

    private const float LoadTolerance = 1e-4f;

    public GameObject? canvasObject;
    public CanvasGroup? Logo;
    public CanvasGroup? Cover;
    public CanvasGroup? transitionImage;
    public Text? versionText;

    /// <summary>Optional; it carries a canvas group that fades it in while the game loads.</summary>
    public Slider? progressSlider;

    /// <summary>Optional.</summary>
    public Text? percentText;

    public AsyncOperation? async_GameScene;

    private CanvasGroup? progressGroup;
    private Coroutine? endingTask;
    private int shownPercent = -1;

    private static readonly PerRun<LoadingManager?> instance = new();

    public static LoadingManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The application's version and the running platform as a player names it, e.g. "1.0.0-Linux".</summary>
    public static string versionString => Application.version + "-" + Application.platform.DisplayName();

    /// <summary>The load's progress plus 0.1 (so the bar never starts empty), without clamping; 0.1 before the load.</summary>
    public float SceneProgress => async_GameScene is null ? 0.1f : async_GameScene.progress + 0.1f;

    public float Progress => Mathf.Clamp01(SceneProgress);

    /// <summary>
    /// A load that has reached 0.9 is only waiting to build its scene, so it counts as finished. The small tolerance
    /// keeps a progress of 0.9 that carries rounding error from holding the splash forever.
    /// </summary>
    public bool IsLoadFinish => async_GameScene is not null && async_GameScene.progress + 0.1f >= 1f - LoadTolerance;

    public bool IsEnding => endingTask is not null;

    private void Awake()
    {
        if (transitionImage is not null) transitionImage.alpha = 0f;
        progressGroup = progressSlider is not null ? progressSlider.GetComponent<CanvasGroup>() : null;
        if (progressGroup is not null) progressGroup.alpha = 0f;
        Instance = this;
        if (versionText is not null) versionText.text = "Ver." + versionString;
    }

    private void Start()
    {
        if (Cover is not null) Cover.alpha = 0f;
        StartCoroutine(LoadingTask());
    }

    private void Update()
    {
        var progress = Progress;
        if (progressSlider is not null) progressSlider.value = progress;
        if (percentText is not null)
        {
            // Formatting only when the shown number changes keeps the splash from allocating every frame.
            var percent = (int)MathF.Round(progress * 100f, MidpointRounding.AwayFromZero);
            if (percent != shownPercent)
            {
                shownPercent = percent;
                percentText.text = string.Format("{0:0}", progress * 100f) + "%";
            }
        }
    }

    private void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fades over to the game and unloads the splash. Runs once; later calls are ignored.</summary>
    public void LoadingEnding()
    {
        if (endingTask is not null) return;
        endingTask = StartCoroutine(EndingTask());
    }

    private IEnumerator LoadingTask()
    {
        if (Logo is not null) Logo.alpha = 1f;
        yield return Yielders.GetWaitForSeconds(1f);

        if (progressGroup is not null) progressGroup.TweenFade(1f, 0.2f);
        if (Logo is not null)
        {
            Logo.transform.TweenScale(0.9f, 0.3f).SetDelay(0.3f);
            yield return Logo.TweenFade(0f, 0.3f).SetDelay(0.3f).WaitForCompletion();
        }

        if (Cover is not null)
        {
            Cover.transform.localScale = new Vector3(1.1f);
            Cover.transform.TweenScale(1f, 1.2f).SetEase(Ease.OutExpo);
            Cover.TweenFade(1f, 1.2f).SetEase(Ease.OutExpo);
        }
        yield return Yielders.GetWaitForSeconds(0.5f);

        async_GameScene = SceneManager.LoadSceneAsync(GameSceneName, LoadSceneMode.Additive);
        yield return new WaitUntil(() => IsLoadFinish);

        if (progressGroup is not null) progressGroup.TweenFade(0f, 0.4f);
    }

    private IEnumerator EndingTask()
    {
        if (transitionImage is not null) transitionImage.TweenFade(1f, 0.4f).SetEase(Ease.InQuad);
        yield return null;

        yield return new WaitUntil(static () => Object.IsAlive(ApplicationController.Instance));
        yield return Yielders.GetWaitForSeconds(0.1f);

        canvasObject?.SetActive(false);
        if (transitionImage is not null) transitionImage.TweenFade(0f, 0.4f);
        yield return null;

        SceneManager.UnloadSceneAsync(SplashSceneName);
    }
}
