/*
 * Builds a placement from its name, reward name and reward amount, then reads them back. There are
 * no setters, so a different reward takes a new placement. Both names may be null.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>A rewarded-ad placement.</summary>
[Entries(Part = 10)]
static class AdPlacementEntries
{
    [Entry(997, "G7223", NewHandle = true)] public static AdPlacement New(string? placementName, string? rewardName, int rewardAmount) => new(placementName, rewardName, rewardAmount);
    [Entry(998, "G7224")] public static string? GetRewardName(AdPlacement self) => self.RewardName;
    [Entry(999, "G7225")] public static int GetRewardAmount(AdPlacement self) => self.RewardAmount;
    [Entry(1000, "G7226")] public static string? GetPlacementName(AdPlacement self) => self.PlacementName;
    [Entry(1001, "G7227")] public static string ToText(AdPlacement self) => self.ToString();
}
