using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// The play bar: stage numbers, progress along the track, the three stars filled by the shaved share and the hearts
/// left, where the eye already is during play, with a word of praise popping under the stars when one fills and
/// at the milestones of a streak of shaved hairs.
/// </summary>
public class UI_PlayContainer : MonoBehaviour, IViewElementInjectable, IPlayPage
{
    private const int StarCount = 3;

    public Text? currentStageText;
    public Text? nextStageText;
    public Slider? slider;

    /// <summary>Kept for layouts that show the raw score; the bar itself never writes it.</summary>
    public Text? scoreText;

    public List<Image> stars = new();

    /// <summary>The full hearts, left to right; an empty slot stays under each one that pops out.</summary>
    public List<RectTransform> hearts = new();

    private int shownHearts = -1;

    // One kept pop per star, restarted each time it fills, so a level's pops make no garbage.
    private readonly Tween?[] starPops = new Tween?[StarCount];
    public CanvasGroup? canvasGroup;

    /// <summary>Pops a word of praise under the stars the moment one fills.</summary>
    public JuicyText? scorePop;

    /// <summary>Seconds the praise stays before it clears.</summary>
    public float scorePopSeconds = 1.1f;

    private static readonly string[] Praise = ["NICE!", "GREAT!", "PERFECT!"];

    /// <summary>Praise for a streak, one a milestone; the last serves every milestone past the list.</summary>
    private static readonly string[] StreakPraise = ["SMOOTH!", "GREAT RUN!", "ON FIRE!", "UNSTOPPABLE!"];

    private float clearPraiseAt = float.PositiveInfinity;
    private Action<int>? onStreak;

    private void OnEnable()
    {
        // One delegate for the page's life: a method group would make a new one at every subscription.
        onStreak ??= PraiseStreak;
        GameFeel.StreakReached += onStreak;
    }

    private void OnDisable()
    {
        if (onStreak is not null) GameFeel.StreakReached -= onStreak;
    }

    private void Update()
    {
        // A timer rather than a routine per pop, so a long streak's pops make no garbage.
        if (Time.time < clearPraiseAt) return;
        clearPraiseAt = float.PositiveInfinity;
        if (Object.IsAlive(scorePop)) scorePop!.ClearTextInstant();
    }

    /// <summary>Stage numbers are shown from 1: the current stage and the one after it.</summary>
    public void SetStage(int index)
    {
        if (currentStageText is not null) currentStageText.text = string.Format("{0}", (long)index + 1);
        if (nextStageText is not null) nextStageText.text = string.Format("{0}", (long)index + 2);
        if (Object.IsAlive(scorePop)) scorePop!.ClearTextInstant();
    }

    public void SetProgress(float progress)
    {
        if (slider is not null) slider.value = progress;
    }

    /// <summary>Each star covers a third of the ratio, so they fill one after another as hairs are shaved.</summary>
    public void SetScore(float ratio)
    {
        for (var i = 0; i < stars.Count && i < StarCount; i++)
        {
            var star = stars[i];
            if (!Object.IsAlive(star)) continue;
            var fill = StarFill(ratio, i);
            var wasFull = star.fillAmount >= 1f;
            star.fillAmount = fill;
            // A small pop the moment a star completes makes the reward readable mid-drag.
            if (fill >= 1f && !wasFull)
            {
                var pop = starPops[i];
                if (pop is null || !pop.IsActive || !ReferenceEquals(pop.Target, star.transform))
                {
                    star.transform.KillTweens(true);
                    starPops[i] = star.transform.TweenPunchScale(new Vector3(0.35f, 0.35f, 0f), 0.35f, 4, 0.6f).SetAutoKill(false);
                }
                else
                {
                    pop.Restart();
                }
                PopPraise(i);
            }
        }
    }

    private void PopPraise(int star) => Pop(Praise[Math.Min(star, Praise.Length - 1)]);

    /// <summary>The praise for a streak that reached <paramref name="count"/> hairs in a row.</summary>
    public static string StreakWord(int count)
    {
        var milestones = GameFeel.StreakMilestones;
        var i = 0;
        while (i < milestones.Length - 1 && count >= milestones[i + 1]) i++;
        return StreakPraise[Math.Min(i, StreakPraise.Length - 1)];
    }

    private void PraiseStreak(int count) => Pop(StreakWord(count));

    private void Pop(string word)
    {
        if (!Object.IsAlive(scorePop) || !scorePop!.gameObject.activeInHierarchy) return;
        scorePop.PopText(word);
        clearPraiseAt = Time.time + scorePopSeconds;
    }

    /// <summary>
    /// Shows <paramref name="count"/> hearts. One lost since the last call grows, then shrinks away, so a hit reads at
    /// a glance; a new level's full count puts every heart back at once.
    /// </summary>
    public void SetHearts(int count)
    {
        for (var i = 0; i < hearts.Count; i++)
        {
            var heart = hearts[i];
            if (!Object.IsAlive(heart)) continue;
            if (i < count)
            {
                heart.KillTweens();
                heart.localScale = Vector3.One;
                heart.gameObject.SetActive(true);
            }
            else if (heart.gameObject.activeSelf && (shownHearts < 0 || i < shownHearts))
            {
                heart.KillTweens();
                var pop = Tween.Sequence();
                pop.Append(heart.TweenScale(1.5f, 0.12f).SetEase(Ease.OutQuad));
                pop.Append(heart.TweenScale(0f, 0.25f).SetEase(Ease.InBack));
                pop.AppendCallback(() => heart.gameObject.SetActive(false));
                pop.SetTarget(heart);
                pop.Play();
            }
        }
        shownHearts = count;
    }

    public void Show() => SetAlpha(1f);

    public void Hide() => SetAlpha(0f);

    /// <summary>Fill of star <paramref name="index"/> for the shaved share <paramref name="ratio"/>.</summary>
    public static float StarFill(float ratio, int index)
    {
        var lower = index / 3f;
        var upper = (index + 1) / 3f;
        if (ratio < lower) return 0f;
        if (ratio > upper) return 1f;
        return (ratio - lower) * 3f;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.alpha = alpha;
    }
}
