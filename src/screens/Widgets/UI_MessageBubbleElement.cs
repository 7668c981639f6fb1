using BriskoGames.Vistelle;

/// <summary>
/// The bubble page's element. Its show and leave are the bubble's own (custom transition); the leave lasts at
/// least as long as the bubble's fade-out, so the page does not hide the bubble before the fade has played.
/// </summary>
public class UI_MessageBubbleElement : ViewElement
{
    public override float GetOutDuration() =>
        transition == TransitionType.Custom ? MathF.Max(base.GetOutDuration(), UI_MessageBubble.LeaveFadeTime) : base.GetOutDuration();
}
