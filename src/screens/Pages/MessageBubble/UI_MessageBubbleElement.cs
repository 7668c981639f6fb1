using BriskoGames.Vistelle;

/// <summary>
/// The bubble page's element. Its show and leave are the bubble's own (custom transition); they last as long as
/// the bubble's grow-in and fade-out, so the page counts as shown once the bubble has grown and does not hide the
/// bubble before the fade has played.
/// </summary>
public class UI_MessageBubbleElement : ViewElement
{
    public override float GetInDuration()
    {
        var result = base.GetInDuration();
        if (transition != TransitionType.Custom) return result;
        var bubble = GetComponent<UI_MessageBubble>();
        return bubble is null ? result : MathF.Max(result, bubble.ShowDuration);
    }

    public override float GetOutDuration() =>
        transition == TransitionType.Custom ? MathF.Max(base.GetOutDuration(), UI_MessageBubble.LeaveFadeTime) : base.GetOutDuration();
}
