using BriskoGames.Vistelle;

/// <summary>
/// The win panel: the level's number, a headline and a line chosen by the stars earned (the texts are content,
/// terms "Result/Headline{stars}" and "Result/Line{stars}"), the share shaved, a badge for the stage's best, stars
/// that pop in one after another, then the tap hint and the button that goes on.
/// </summary>
public class UI_WinContainer : MonoBehaviour, IViewElementInjectable
{
    public const string HeadlineTerm = "Result/Headline";
    public const string LineTerm = "Result/Line";

    public List<Transform> stars = new();
    public GameObject? tapTip;
    public Text? headline;
    public Text? line;
    public Text? levelText;
    public Text? shavedText;
    /// <summary>The badge at the card's corner: "NEW BEST!" when the stage's best was beaten, else the best to beat.</summary>
    public GameObject? bestBadge;
    public Text? bestText;
    public Graphic? bestFace;
    public Button? nextButton;

    public static readonly Color NewBestColor = new(1f, 0.31f, 0.6f, 1f);
    public static readonly Color BestColor = new(0.18f, 0.23f, 0.42f, 1f);

    /// <summary>"LEVEL 12": a level's number as the cards show it.</summary>
    public static string LevelCaption(int levelNumber) =>
        "LEVEL " + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the level's number, the share shaved and the best on the card. The badge reads "NEW BEST!" when this
    /// level beat the stage's stored best, shows that best when it was not beaten, and stays hidden on a stage's
    /// first win.
    /// </summary>
    public void ShowSummary(LevelSummary summary)
    {
        if (levelText is not null) levelText.text = LevelCaption(summary.LevelNumber);
        if (shavedText is not null) shavedText.text = summary.ShavedPercent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "% SHAVED";
        if (bestBadge is null) return;
        bestBadge.SetActive(summary.PreviousBest >= 0);
        if (bestText is not null)
        {
            bestText.text = summary.NewBest
                ? "NEW\nBEST!"
                : "BEST\n" + summary.PreviousBest.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        if (bestFace is not null) bestFace.color = summary.NewBest ? NewBestColor : BestColor;
    }

    /// <summary>Puts the texts for this many stars on the panel; a term the content lacks leaves its text as it is.</summary>
    public void SetVerdict(int starCount)
    {
        var n = Math.Clamp(starCount, 0, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (headline is not null && Localization.TryGetTerm(HeadlineTerm + n, out var h)) headline.text = h;
        if (line is not null && Localization.TryGetTerm(LineTerm + n, out var l)) line.text = l;
    }

    /// <summary>
    /// Plays the star animation across frames; the caller waits for it. Runs on the game's executor, so the waits are
    /// summed from the deltas it is resumed with.
    /// </summary>
    public IEnumerator WinPerformance(int starCount)
    {
        tapTip?.SetActive(false);
        SetVerdict(starCount);
        foreach (var star in stars)
        {
            if (Object.IsAlive(star)) star.gameObject.SetActive(false);
        }

        yield return Yielders.GetWaitForSeconds(0.2f);

        // More stars than slots would index past the list; show what the panel has.
        var count = Math.Clamp(starCount, 0, stars.Count);
        for (var i = 0; i < count; i++)
        {
            var star = stars[i];
            if (!Object.IsAlive(star)) continue;
            star.KillTweens();
            star.localScale = Vector3.Zero;
            star.localRotation = Quaternion.Identity;
            star.gameObject.SetActive(true);
            var sequence = Tween.Sequence();
            sequence.Append(star.TweenPunchRotation(new Vector3(0f, 0f, 30f), 0.5f, 2, 1f));
            sequence.Join(star.TweenScale(1.5f, 0.2f));
            sequence.Insert(0.2f, star.TweenScale(1f, 0.1f));
            sequence.SetTarget(star);
            sequence.SetDelay(i * 0.15f);
            sequence.Play();
        }

        yield return Yielders.GetWaitForSeconds(0.5f);
        tapTip?.SetActive(true);
    }
}
