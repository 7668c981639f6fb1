namespace Engine;

/// <summary>
/// What the simulated network's house ads say. The game hands its own lines over (from its content); the engine
/// knows no product, so the defaults are plain placeholders.
/// </summary>
public sealed record HouseAdTexts
{
    /// <summary>The one line of a banner.</summary>
    public string Banner { get; init; } = "Sponsored";

    /// <summary>The big word on a full-screen ad's card.</summary>
    public string Title { get; init; } = "AD";

    /// <summary>The line under the title of an interstitial.</summary>
    public string Line { get; init; } = "A message from our sponsor";

    /// <summary>The line under the title of a rewarded ad.</summary>
    public string RewardedLine { get; init; } = "Watch to the end for your reward";

    /// <summary>The small prompt at the foot of the card.</summary>
    public string CallToAction { get; init; } = "Tap to learn more";
}
