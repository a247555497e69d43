using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Orvik3D;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>
/// Keeps the streamed tiles of one built map loaded only in the chunks near the followed position: plain
/// tiles in the graphics set (four radii), the other kinds in the other-tiles set (one radius). A step in
/// the same chunk costs one grid lookup; a full pass adds the chunks that enter a set before it removes
/// those that leave, so that a tile shared by neighbouring chunks is never unloaded and loaded again.
/// </summary>
public partial class PartitionLoop : ScriptComponent
{
    public static int NumberOfChunksToLoadAroundPositionForGraphicsLeft;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsRight;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsUp;
    public static int NumberOfChunksToLoadAroundPositionForGraphicsDown;
    public static int NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles;
    public static bool PartitionLoopNumberOfChunksChanged;
    public static Camera? frustrumCam;
    public static bool useFrustrumCam;
    public static SceneObject? objectToFollow;

    /// <summary>Maps started since the engine started: each start counts one.</summary>
    public static int batchPhysicNumber;

    static PartitionLoop() => ResetShared();

    /// <summary>The class-wide radii, camera, followed object and count as a fresh engine has them.</summary>
    internal static void ResetShared()
    {
        NumberOfChunksToLoadAroundPositionForGraphicsLeft = NumberOfChunksToLoadAroundPositionForGraphicsRight = 10;
        NumberOfChunksToLoadAroundPositionForGraphicsUp = NumberOfChunksToLoadAroundPositionForGraphicsDown = 10;
        NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = 10;
        PartitionLoopNumberOfChunksChanged = useFrustrumCam = false;
        frustrumCam = null;
        objectToFollow = null;
        batchPhysicNumber = 0;
    }

    public List<ZellBoundsContainer> graphicsEnabledBounds = [];
    public List<ZellBoundsContainer> effectsEnabledBounds = [];
    public ZellBoundsContainer? lastPlayerBound;
    public BuildTilesToMap? buildTilesToMap;
    public CityMapObjectAbstract? cityMapObject;
    public Vector3 startPosition;
    public bool firstTimeUseStartPosition;
    public bool now;
    public bool batch;
    public bool onlyGraphics;
    public bool debug;
    public ResumableTask? ActivationOnProximityTask;
    public bool forceActivatePartitionLoop;
    public bool isInBackGround;
    public OnLoadATile? onLoadATile;
    public OnUnloadATile? onUnloadATile;
    public List<ZellBoundsContainer> boundsToBatch = [];
    public SceneObject? batchedGraphicsGO;
    public int batchedMeshNumber;

    /// <summary>The asset archive the loop's tiles come from: a hidden level streams from its own, not the one shown.</summary>
    public AssetArchive? archive;

    public delegate void OnLoadATile(Tile tile);
    public delegate void OnUnloadATile(Tile tile);

    StreamingTask? task;

    // The sets a full pass builds, swapped with the enabled sets; and the scratch lists of its bound queries.
    List<ZellBoundsContainer> nextGraphics = [], nextEffects = [];
    readonly List<ZellBoundsContainer> covered = [];
    readonly HashSet<ZellBoundsContainer> before = new(ReferenceEqualityComparer.Instance);

    /// <summary>Full passes and tile loads so far; what the streaming benchmark and tests count.</summary>
    public int FullPasses { get; private set; }
    public int TilesLoaded { get; private set; }
    public int TilesUnloaded { get; private set; }

    public static void SetPartitionLoopNumberOfChunks(int left, int right, int up, int down, int others)
    {
        NumberOfChunksToLoadAroundPositionForGraphicsLeft = left;
        NumberOfChunksToLoadAroundPositionForGraphicsRight = right;
        NumberOfChunksToLoadAroundPositionForGraphicsUp = up;
        NumberOfChunksToLoadAroundPositionForGraphicsDown = down;
        NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = others;
        PartitionLoopNumberOfChunksChanged = true;
    }

    /// <summary>All five radii at once; the change takes effect at the next full pass something else causes.</summary>
    public static void SetPartitionLoopNumberOfChunks(int n)
    {
        NumberOfChunksToLoadAroundPositionForGraphicsLeft = n;
        NumberOfChunksToLoadAroundPositionForGraphicsRight = n;
        NumberOfChunksToLoadAroundPositionForGraphicsUp = n;
        NumberOfChunksToLoadAroundPositionForGraphicsDown = n;
        NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = n;
    }

    public static void SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(Camera? camera, bool on)
    {
        frustrumCam = camera;
        useFrustrumCam = on;
    }

    public static void SetObjectToFollow(SceneObject? target) => objectToFollow = target;

    public void StartPartitionLoop(BuildTilesToMap builder, CityMapObjectAbstract mapObject, Vector3 start, bool now, bool onlyGraphics, bool batch)
    {
        batchPhysicNumber++;
        if (debug)
            Log.Write("ActivationOnProximity PartitionLoop.StartPartitionLoop startPosition=" + Zell3D.Bounding.ZellBounds.Text(start));
        (this.batch, buildTilesToMap, cityMapObject, this.onlyGraphics, this.now, startPosition) = (batch, builder, mapObject, onlyGraphics, now, start);
        firstTimeUseStartPosition = true;
        lastPlayerBound = null;
        task = new StreamingTask(this);
        Zell3DEditorCategoriesManager.UnLoad();
        ActivationOnProximityTask = StartTask(task);
        ForceActivationOnProximityTaskSteps();
    }

    public void StopPartitionLoop()
    {
        StopTask(ActivationOnProximityTask);
        var unloaded = new HashSet<Tile>(ReferenceEqualityComparer.Instance);
        foreach (var chunk in graphicsEnabledBounds)
        {
            RemoveGraphicBatchedGo(chunk);
            UnloadBound(chunk, false, unloaded);
        }
        foreach (var chunk in effectsEnabledBounds)
            UnloadBound(chunk, true, unloaded);
        ForgetBatches();
        if (batchedGraphicsGO is { IsAlive: true })
            EngineObject.Destroy(batchedGraphicsGO);
        graphicsEnabledBounds.Clear();
        effectsEnabledBounds.Clear();
        lastPlayerBound = null;
    }

    public void ActivatePartitionLoop()
    {
        forceActivatePartitionLoop = true;
        ForceActivationOnProximityTaskSteps();
    }

    /// <summary>
    /// Shown, the loop streams at full rate; hidden, in the background. The batch objects stand at the top of the
    /// scene, outside the map object that hiding the level switches off, so they are hidden and shown with it here.
    /// </summary>
    public void SetActive(bool active)
    {
        isInBackGround = !active;
        if (batchedGraphicsGO is { IsAlive: true } root)
            root.SetActive(active);
        if (active)
            Zell3DEditorCategoriesManager.UnLoad();
    }

    internal void ForceActivationOnProximityTaskSteps()
    {
        if (task is null)
            return;
        for (var i = 0; i < 10; i++)
            task.MoveNext();
    }
}
