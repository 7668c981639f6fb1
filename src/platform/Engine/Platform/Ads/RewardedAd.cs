namespace Engine;

/// <summary>A full-screen house ad that grants its reward only when watched to the end; closing it early forfeits the reward.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private Action<AdReward>? onReward;

    private RewardedAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>The reward every rewarded ad of the simulated network grants: 1 of "coins".</summary>
    public static AdReward DefaultReward => new(1, "coins");

    /// <summary>The time to watch for the reward: <see cref="AdNetworkSettings.RewardedSeconds"/>, real seconds.</summary>
    public override float Duration => AdNetwork.Settings.RewardedSeconds;

    /// <summary>Always true: a rewarded ad may be closed at any time, forfeiting the reward if the countdown has not run out.</summary>
    public override bool CanClose => true;

    /// <summary>True once the countdown ran out during the show, i.e. the reward was granted.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>
    /// Asks the network for a rewarded ad. After the network's latency (real time), <paramref name="completion"/> runs
    /// on the main thread early in a frame (after the fixed steps, before <c>Update</c>) with the ad and null, or null and the error.
    /// </summary>
    /// <param name="adUnitId">The ad unit id; empty fails with <see cref="AdError.InvalidRequest"/>.</param>
    /// <param name="request">Targeting options (ignored by the simulated network).</param>
    /// <param name="completion">Called once with the loaded ad or the error.</param>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> completion) =>
        LoadFullScreen(adUnitId, id => new RewardedAd(id), completion);

    /// <summary>
    /// Covers the screen with the ad. <paramref name="rewardCallback"/> runs with <see cref="DefaultReward"/> when the
    /// countdown runs out, before the ad closes; it never runs when the player closes the ad early or the show fails
    /// (<see cref="FullScreenAd.ShowFailed"/>).
    /// </summary>
    public void Show(Action<AdReward>? rewardCallback)
    {
        onReward = rewardCallback;
        BeginShow();
    }

    /// <inheritdoc/>
    protected override void OnCountdownDone()
    {
        RewardEarned = true;
        onReward?.Invoke(DefaultReward);
    }
}
