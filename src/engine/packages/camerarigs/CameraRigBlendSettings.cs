using System;

namespace KilnEngine;

/// <summary>The blends to use between given pairs of virtual cameras, found by their names.</summary>
public class CameraRigBlendSettings : DataAsset
{
    /// <summary>The label that stands for any camera in a rule.</summary>
    public const string AnyCamera = "**ANY CAMERA**";

    public CameraRigCustomBlend[] customBlends = [];

    /// <summary>
    /// The blend for a change from <paramref name="fromCamera"/> to <paramref name="toCamera"/>: a rule that names
    /// both wins; else one from any camera to this one, else one from this one to any camera, else one from any
    /// to any; else <paramref name="defaultBlend"/>. Among rules of one rank the first counts.
    /// </summary>
    public CameraBlend GetBlendForVirtualCameras(string? fromCamera, string? toCamera, CameraBlend defaultBlend)
    {
        var rules = customBlends ?? [];
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < rules.Length; i++)
        {
            var rule = rules[i];
            bool fromExact = Named(rule.from, fromCamera), toExact = Named(rule.to, toCamera);
            bool fromAny = rule.from == AnyCamera, toAny = rule.to == AnyCamera;
            int rank = fromExact && toExact ? 0
                : fromAny && toExact ? 1
                : fromExact && toAny ? 2
                : fromAny && toAny ? 3
                : int.MaxValue;
            if (rank < bestRank)
            {
                best = i;
                bestRank = rank;
            }
        }
        return best < 0 ? defaultBlend : rules[best].blend;
    }

    static bool Named(string? ruleName, string? camera) => camera is not null && ruleName is not null && ruleName != AnyCamera
        && string.Equals(ruleName, camera, StringComparison.Ordinal);
}
