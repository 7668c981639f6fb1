using BriskoGames.Vistelle;

/// <summary>The win panel: stars that pop in one after another, then the tap hint.</summary>
public class UI_WinContainer : MonoBehaviour, IViewElementInjectable
{
    public List<Transform> stars = new();
    public GameObject? tapTip;

    /// <summary>
    /// Plays the star animation across frames; the caller waits for it. Runs on the game's executor, so the waits are
    /// summed from the deltas it is resumed with.
    /// </summary>
    public IEnumerator WinPerformance(int starCount)
    {
        tapTip?.SetActive(false);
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
