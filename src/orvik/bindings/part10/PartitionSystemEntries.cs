using KilnEngine;
using KilnEngine.Orvik3D;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The streaming facade of the 3D world.</summary>
[Entries(Part = 10)]
static class PartitionSystemEntries
{
    [Entry(0, "G6116", NewHandle = true)] public static PartitionSystem New() => new();
    [Entry(1, "G6117")] public static void SetPartitionLoopNumberOfChunks(int left, int right, int up, int down, int others) => PartitionSystem.SetPartitionLoopNumberOfChunks(left, right, up, down, others);
    [Entry(2, "G6118")] public static Tile? GetNearestTile(Vector3 position) => PartitionSystem.GetNearestTile(position);
    [Entry(3, "G6119")] public static void SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(Camera? cam, bool on) => PartitionSystem.SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(cam, on);
    [Entry(4, "G6120")] public static void SetPartitionLoopObjectToFollow(SceneObject? target) => PartitionSystem.SetPartitionLoopObjectToFollow(target);
    [Entry(5, "G6121")] public static void UnsetPartitionLoopObjectToFollow() => PartitionSystem.UnsetPartitionLoopObjectToFollow();
}
