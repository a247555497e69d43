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
    /// <summary>What PartitionLoop keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public int NumberOfChunksToLoadAroundPositionForGraphicsLeft = 10;
        public int NumberOfChunksToLoadAroundPositionForGraphicsRight = 10;
        public int NumberOfChunksToLoadAroundPositionForGraphicsUp = 10;
        public int NumberOfChunksToLoadAroundPositionForGraphicsDown = 10;
        public int NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = 10;
        public bool PartitionLoopNumberOfChunksChanged;
        public Camera? frustrumCam;
        public bool useFrustrumCam;
        public SceneObject? objectToFollow;
        /// <summary>Maps started since the engine started: each start counts one.</summary>
        public int batchPhysicNumber;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.PartitionLoop;
    public static SceneObject? objectToFollow { get => State.objectToFollow; set => State.objectToFollow = value; }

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
        var kept = State;
        kept.NumberOfChunksToLoadAroundPositionForGraphicsLeft = left;
        kept.NumberOfChunksToLoadAroundPositionForGraphicsRight = right;
        kept.NumberOfChunksToLoadAroundPositionForGraphicsUp = up;
        kept.NumberOfChunksToLoadAroundPositionForGraphicsDown = down;
        kept.NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = others;
        kept.PartitionLoopNumberOfChunksChanged = true;
    }

    /// <summary>All five radii at once; the change takes effect at the next full pass something else causes.</summary>
    public static void SetPartitionLoopNumberOfChunks(int n)
    {
        State.NumberOfChunksToLoadAroundPositionForGraphicsLeft = n;
        State.NumberOfChunksToLoadAroundPositionForGraphicsRight = n;
        State.NumberOfChunksToLoadAroundPositionForGraphicsUp = n;
        State.NumberOfChunksToLoadAroundPositionForGraphicsDown = n;
        State.NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles = n;
    }

    public static void SetPartitionLoopNumberOfChunksAutomaticFromCameraFrustrum(Camera? camera, bool on)
    {
        State.frustrumCam = camera;
        State.useFrustrumCam = on;
    }

    public static void SetObjectToFollow(SceneObject? target) => State.objectToFollow = target;

    public void StartPartitionLoop(BuildTilesToMap builder, CityMapObjectAbstract mapObject, Vector3 start, bool now, bool onlyGraphics, bool batch)
    {
        State.batchPhysicNumber++;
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
