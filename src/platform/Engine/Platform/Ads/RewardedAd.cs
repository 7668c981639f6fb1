namespace Engine;

/// <summary>A full-screen house ad that grants its reward only when watched to the end; closing it early forfeits the reward.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private Action<AdReward>? onReward;

    private RewardedAd(string adUnitId) : base(adUnitId)
    {
    }

    public static AdReward DefaultReward => new(1, "coins");

    public override float Duration => AdNetwork.Settings.RewardedSeconds;

    public override bool CanClose => true;

    public bool RewardEarned { get; private set; }

    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> completion) =>
        LoadFullScreen(adUnitId, id => new RewardedAd(id), completion);

    public void Show(Action<AdReward>? rewardCallback)
    {
        onReward = rewardCallback;
        BeginShow();
    }

    protected override void OnCountdownDone()
    {
        RewardEarned = true;
        onReward?.Invoke(DefaultReward);
    }
}
