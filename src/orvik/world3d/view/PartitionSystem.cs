using KilnEngine.Orvik3D.Tiles;
using Zell3D.Client;

namespace KilnEngine.Orvik3D;

/// <summary>The streaming facade of the 3D world: the loop's radii, its followed object, and the tile nearest a position.</summary>
public class PartitionSystem
{
    public static void SetPartitionLoopNumberOfChunks(int left, int right, int up, int down, int others) =>
        PartitionLoop.SetPartitionLoopNumberOfChunks(left, right, up, down, others);

    /// <summary>The current level's nearest simple tile of the chunk holding the position; none without a level or outside its grid.</summary>
    public static Tile? GetNearestTile(Vector3 position) =>
        global::Orvik3D.MapLoadingManager.Instance?.currentLevel is { IsAlive: true, buildTilesToMap.partitionSystem: { } grid } ? grid.GetNearestTile(position) : null;

    public static void SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(Camera? cam, bool doset) =>
        PartitionLoop.SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(cam, doset);

    public static void SetPartitionLoopObjectToFollow(SceneObject? target) => PartitionLoop.SetObjectToFollow(target);

    public static void UnsetPartitionLoopObjectToFollow() => PartitionLoop.SetObjectToFollow(null);
}
