namespace Zell3D.Build;

/// <summary>Streaming radii and switches of the 3D map code.</summary>
public static class PhysicOptimisationsParameters
{
    public static bool threadedPhysic;
    public static float threadedPhysicTimeStep = 1f / 30f;
    public static int batchMeshWithTrianglesCountUnder = 14;
    public static int useConvexTriangleMeshShapeInsteadOfBvhTriangleMeshShapeIfFinalPhysicMeshTriangleCountUnder;
    public static int cullTest = 10;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsLeft = 2;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsRight = 2;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsUp = 3;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsDown = 1;
    public static int NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = 3;
    public static int NumberOfChunksToLoadAroundPositionForPhysics = 1;

    /// <summary>The map build places only the tiles that are not streamed; the streaming loop places the rest.</summary>
    public static bool loadTilesOnDemandAsync = true;
    public static bool preloadEveryInteriorsJSONsInCity = true;

    /// <summary>Off unless the settings file turns them on: chunks are then batched as the streaming loop enables them.</summary>
    public static bool allowPhysicBatch = WorldSettings.Read("physicBatch");
    public static bool allowGraphicBatch = WorldSettings.Read("graphicBatch");
    public static int loadTilesAsyncPriority;
}
