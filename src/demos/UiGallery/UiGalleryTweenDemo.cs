namespace Buzzcut.Demos;

/// <summary>
/// Plays one looping tween sequence on a small card: it slides out while growing (joined), fades part-way
/// through the slide (inserted), waits, and comes back the same way. Shows how the three placements line up.
/// </summary>
public sealed class UiGalleryTweenDemo : MonoBehaviour
{
    public RectTransform? card;
    public CanvasGroup? group;
    public float travel = 360f;
    public float legSeconds = 0.8f;

    private Sequence? sequence;

    /// <summary>The running sequence, or null before the first frame.</summary>
    public Sequence? Running => sequence;

    private void Start()
    {
        if (card is null || group is null) return;
        var home = card.anchoredPosition.X;
        var leg = legSeconds;
        var seq = Tween.Sequence();
        seq.Append(card.TweenAnchorPosX(home + travel, leg).SetEase(Ease.InOutQuad))
            .Join(card.TweenScale(1.35f, leg).SetEase(Ease.OutBack))
            .Insert(leg * 0.5f, group.TweenFade(0.25f, leg * 0.5f))
            .AppendInterval(0.25f);
        var back = seq.TimelineLength;
        seq.Append(card.TweenAnchorPosX(home, leg).SetEase(Ease.InOutQuad))
            .Join(card.TweenScale(1f, leg))
            .Insert(back, group.TweenFade(1f, leg * 0.6f))
            .AppendInterval(0.35f);
        seq.SetLoops(-1, LoopType.Restart).SetTarget(this);
        sequence = seq;
    }

    private void OnDestroy()
    {
        sequence?.Kill();
        sequence = null;
    }
}
