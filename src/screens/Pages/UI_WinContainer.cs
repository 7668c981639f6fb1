using BriskoGames.Vistelle;

/// <summary>
/// The win panel: a headline and a line chosen by the stars earned (the texts are content, terms
/// "Result/Headline{stars}" and "Result/Line{stars}"), stars that pop in one after another, then the tap hint.
/// </summary>
public class UI_WinContainer : MonoBehaviour, IViewElementInjectable
{
    public const string HeadlineTerm = "Result/Headline";
    public const string LineTerm = "Result/Line";

    public List<Transform> stars = new();
    public GameObject? tapTip;
    public Text? headline;
    public Text? line;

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
