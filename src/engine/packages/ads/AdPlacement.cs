namespace KilnEngine;

/// <summary>A placement of rewarded ads: its name and what it rewards.</summary>
public class AdPlacement(string? placementName, string? rewardName, int rewardAmount)
{
    public string? PlacementName { get; } = placementName;
    public string? RewardName { get; } = rewardName;
    public int RewardAmount { get; } = rewardAmount;

    public override string ToString() => PlacementName + " : " + RewardName + " : " + RewardAmount;
}
