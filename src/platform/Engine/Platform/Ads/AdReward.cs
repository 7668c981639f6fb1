namespace Engine;

/// <summary>The reward a rewarded ad grants when it was watched to the end.</summary>
/// <param name="Amount">How much of the reward (the simulated network always grants 1).</param>
/// <param name="Type">What the reward is, as the network names it ("coins" in the simulation); a game usually grants its own reward and ignores this.</param>
public readonly record struct AdReward(double Amount, string Type);
