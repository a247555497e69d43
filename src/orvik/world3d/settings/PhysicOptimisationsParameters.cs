using Orvik3D;
using KilnEngine;
namespace Zell3D.Build;

/// <summary>Streaming radii and switches of the 3D map code.</summary>
public static class PhysicOptimisationsParameters
{
    /// <summary>What PhysicOptimisationsParameters keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool threadedPhysic;
        public float threadedPhysicTimeStep = 1f / 30f;
        public int batchMeshWithTrianglesCountUnder = 14;
        public int useConvexTriangleMeshShapeInsteadOfBvhTriangleMeshShapeIfFinalPhysicMeshTriangleCountUnder;
        public int cullTest = 10;
        public int NumberOfChunksToLoadAroundPositionForGraphicsLeft = 2;
        public int NumberOfChunksToLoadAroundPositionForGraphicsRight = 2;
        public int NumberOfChunksToLoadAroundPositionForGraphicsUp = 3;
        public int NumberOfChunksToLoadAroundPositionForGraphicsDown = 1;
        public int NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = 3;
        public int NumberOfChunksToLoadAroundPositionForPhysics = 1;
        /// <summary>The map build places only the tiles that are not streamed; the streaming loop places the rest.</summary>
        public bool loadTilesOnDemandAsync = true;
        public bool preloadEveryInteriorsJSONsInCity = true;
        /// <summary>Off unless the settings file turns them on: chunks are then batched as the streaming loop enables them.</summary>
        public bool allowPhysicBatch;
        public bool allowGraphicBatch;
        public int loadTilesAsyncPriority;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.PhysicOptimisationsParameters;
    public static int cullTest { get => State.cullTest; set => State.cullTest = value; }
    public static bool loadTilesOnDemandAsync { get => State.loadTilesOnDemandAsync; set => State.loadTilesOnDemandAsync = value; }
    public static bool preloadEveryInteriorsJSONsInCity { get => State.preloadEveryInteriorsJSONsInCity; set => State.preloadEveryInteriorsJSONsInCity = value; }
    public static bool allowPhysicBatch { get => State.allowPhysicBatch; set => State.allowPhysicBatch = value; }
    public static bool allowGraphicBatch { get => State.allowGraphicBatch; set => State.allowGraphicBatch = value; }

    /// <summary>The two batch switches as the settings file has them, read again by every start.</summary>
    internal static void ReadSettings()
    {
        var kept = State;
        kept.allowPhysicBatch = WorldSettings.Read("physicBatch");
        kept.allowGraphicBatch = WorldSettings.Read("graphicBatch");
    }
}
