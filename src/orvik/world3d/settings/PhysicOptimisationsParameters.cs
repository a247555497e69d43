namespace Zell3D.Build;

/// <summary>Streaming radii and switches of the 3D map code.</summary>
public static class PhysicOptimisationsParameters
{
    public static bool threadedPhysic;
    public static float threadedPhysicTimeStep;
    public static int batchMeshWithTrianglesCountUnder;
    public static int useConvexTriangleMeshShapeInsteadOfBvhTriangleMeshShapeIfFinalPhysicMeshTriangleCountUnder;
    public static int cullTest;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsLeft;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsRight;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsUp;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsDown;
    public static int NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles;
    public static int NumberOfChunksToLoadAroundPositionForPhysics;

    /// <summary>The map build places only the tiles that are not streamed; the streaming loop places the rest.</summary>
    public static bool loadTilesOnDemandAsync;
    public static bool preloadEveryInteriorsJSONsInCity;

    /// <summary>Off unless the settings file turns them on: chunks are then batched as the streaming loop enables them.</summary>
    public static bool allowPhysicBatch;
    public static bool allowGraphicBatch;
    public static int loadTilesAsyncPriority;

    static PhysicOptimisationsParameters() => Reset();

    /// <summary>Every value as a fresh engine has it, the two batch switches read again from the settings file.</summary>
    internal static void Reset()
    {
        threadedPhysic = false;
        threadedPhysicTimeStep = 1f / 30f;
        batchMeshWithTrianglesCountUnder = 14;
        useConvexTriangleMeshShapeInsteadOfBvhTriangleMeshShapeIfFinalPhysicMeshTriangleCountUnder = 0;
        cullTest = 10;
        NumberOfChunksToLoadAroundPositionForGraphicsLeft = 2;
        NumberOfChunksToLoadAroundPositionForGraphicsRight = 2;
        NumberOfChunksToLoadAroundPositionForGraphicsUp = 3;
        NumberOfChunksToLoadAroundPositionForGraphicsDown = 1;
        NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = 3;
        NumberOfChunksToLoadAroundPositionForPhysics = 1;
        loadTilesOnDemandAsync = true;
        preloadEveryInteriorsJSONsInCity = true;
        allowPhysicBatch = WorldSettings.Read("physicBatch");
        allowGraphicBatch = WorldSettings.Read("graphicBatch");
        loadTilesAsyncPriority = 0;
    }
}
