/*
 * Maps the numbers held by the native side to actor nodes and runs the frame in which those actors
 * collect draws. OnCreate must come first: it registers the instance and builds the parent nodes.
 * A frame then goes BeforeFrame, nested Push and Pop pairs with DrawMesh calls among them, and
 * AfterFrame. The sorting counters pass from the renderer to an actor at Push and come back at
 * Pop. The number table, the actor cache and the view matrix sit in Kept, while the per-frame
 * tables belong to the component.
 */
using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// With object rendering on, turns the game's 2D draws into scene objects: one actor node per game object, opened
/// with <see cref="Push"/> and closed with <see cref="Pop"/> each frame, under which every draw becomes a pooled
/// sprite draw with a sorting layer and order. The tiles camera draws them; actors not opened in a frame are
/// hidden at its end.
/// </summary>
sealed partial class OrvikObjectRenderer : ScriptComponent
{
    public static OrvikObjectRenderer? Instance { get => State.Instance; private set => State.Instance = value; }

    public const string NormalSortingLayerName = Backdrop.NormalSortingLayer, TopSortingLayerName = Backdrop.TopSortingLayer;

    public Transform? levelNpcsTransform, npcsTransform, serverPlayersTransform, levelObjectTransform;
    public int normalLayer = 18, topLayer = 18;
    public string normalSortingLayer = NormalSortingLayerName, topSortingLayer = TopSortingLayerName;
    /// <summary>Draws for the buffers up to this number (base to NPCs after the player) sort normally; the interface on top.</summary>
    public int maxCommandBufferForNormalLayer = 4;
    /// <summary>
    /// Owner of the draws made while no actor is open. It is not in actorsFromNative, so Push, Pop
    /// and Destroy cannot reach it; BeforeFrame and AfterFrame open and close it instead.
    /// </summary>
    public OrvikObjectRendererActor? noParentProxy;
    /// <summary>Parent of idle sprite draws; inactive, so that they draw nothing.</summary>
    public Transform? queueTransform;
    public bool useActorCache = true;
    /// <summary>
    /// With makeTree, Pop returns to the enclosing actor that Push recorded; without it, Pop leaves
    /// no actor open, even after a nested one. makeSceneTree also moves the node under the
    /// enclosing actor.
    /// </summary>
    public bool makeTree = true, makeSceneTree;
    public bool reuseRenderCommends = true;
    public bool RENDERQUADS = true, RENDERMESHES = true;
    public bool FORCEOBJECTRENDERING;
    public int baseSortingOrder, baseSortingOrderTop, tilesSortingOrder = -30000;
    public float zNormal, zTop, zscale = 1f;
    public bool bypassSimpleQuadInstancing;
    public bool DEBUGPUSHPOPTHISFRAME;

    /// <summary>What OrvikObjectRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public OrvikObjectRenderer? Instance;
        public readonly Dictionary<int, OrvikObjectRendererActor> actorsFromNative = new();
        public int uniqueIDForNativeCurrent;
        public readonly Dictionary<int, OrvikObjectRendererActor> actorsCache = new();
        /// <summary>A frame of the object view is open, between its BeforeFrame and AfterFrame.</summary>
        public bool useThisObjectRenderer;
        /// <summary>The view's camera for the native side: m00, m01 logical size; m02 orthographic size, m12 twice it; m10, m11 camera position; m22 zoom.</summary>
        public Matrix4 proxyMatrix;
        /// <summary>Zoom of the object view; 0 until the native side sets it, which collapses every quad to nothing.</summary>
        public float zoomFactor;
    }

    static Kept State => AreaState<HostRender2DState>.Current.OrvikObjectRenderer;
    public static Dictionary<int, OrvikObjectRendererActor> actorsFromNative => State.actorsFromNative;
    public static Matrix4 proxyMatrix { get => State.proxyMatrix; set => State.proxyMatrix = value; }
    public static float zoomFactor { get => State.zoomFactor; set => State.zoomFactor = value; }

    /// <summary>
    /// frameActors holds the actors pushed in this frame; toDisableActors holds those of the frame
    /// before that have not been pushed again yet. Both use the actor's hash code as key.
    /// </summary>
    public readonly Dictionary<int, OrvikObjectRendererActor> frameActors = new(), toDisableActors = new();
    public OrvikObjectRendererActor? currentParent;
    public int currentNpcRenderOrder;
    /// <summary>
    /// Orders from which the next pushed actor counts on. Draws with no actor open take them
    /// directly, one apart: from a base of 0 they get 0, 1, 2, while the draws of an actor without
    /// sorting groups get 2, 4, 6.
    /// </summary>
    public int currentSortNumber, currentSortNumberTop;
    public readonly Queue<OrvikObjectRendererSpriteDraw> queue = new();
    public readonly List<TMeshWrapper> currentFrameMeshes = new();
    public bool bypassSimpleQuadInstancingPerMesh;
    /// <summary>
    /// AfterFrame copies toDisableActors here, so that Hide does not run inside an enumeration of
    /// the dictionary.
    /// </summary>
    readonly List<OrvikObjectRendererActor> hiding = new();

    protected override void OnCreate()
    {
        State.Instance = this;
        SortingLayers.Add(NormalSortingLayerName);
        SortingLayers.Add(TopSortingLayerName);
        levelNpcsTransform = Node("Level NPCs");
        npcsTransform = Node("NPCs");
        serverPlayersTransform = Node("Server players");
        levelObjectTransform = Node("Level objects");
        queueTransform = Node("Idle sprite draws");
        queueTransform.SceneObject!.SetActive(false);
        noParentProxy = MakeActor("No parent", OrvikObjectRendererType.SHOWIMG, -1, Transform);
    }

    Transform Node(string name)
    {
        var node = new SceneObject(name) { SurvivesSceneLoads = true };
        node.Transform.SetParent(Transform, keepWorldPose: false);
        return node.Transform;
    }

    protected override void OnDestroy()
    {
        var kept = State;
        // An instance that is no longer the registered one must not wipe the state of its
        // replacement.
        if (kept.Instance != this)
            return;
        kept.Instance = null;
        kept.useThisObjectRenderer = false;
        kept.actorsFromNative.Clear();
        kept.actorsCache.Clear();
        kept.uniqueIDForNativeCurrent = 0;
        kept.proxyMatrix = default;
        kept.zoomFactor = 0f;
    }

    static OrvikObjectRenderer Renderer => State.Instance ?? throw new InvalidOperationException("There is no object renderer: the boot scene has not been built.");

    static OrvikObjectRendererActor Actor(int number) =>
        State.actorsFromNative.TryGetValue(number, out var actor) ? actor : throw new ArgumentException($"There is no renderer actor {number}.", nameof(number));

    OrvikObjectRendererActor MakeActor(string name, OrvikObjectRendererType type, int id, Transform parent)
    {
        var made = new SceneObject(name) { Layer = normalLayer, SurvivesSceneLoads = true };
        made.Transform.SetParent(parent, keepWorldPose: false);
        var actor = made.AddComponent<OrvikObjectRendererActor>();
        actor.type = type;
        actor.id = id;
        return actor;
    }

    /// <summary>
    /// Returns the number by which later calls name the actor. With the cache on, NPC, PLAYER and
    /// SERVERPLAYER actors are shared by id: two calls for NPC 7 give one number and a count of 2,
    /// so the first Destroy only lowers the count and the second removes the node.
    /// </summary>
    public static int CreateRendererActor(string? name, OrvikObjectRendererType type, int id)
    {
        var renderer = Renderer;
        var shared = renderer.useActorCache && type is OrvikObjectRendererType.NPC or OrvikObjectRendererType.PLAYER or OrvikObjectRendererType.SERVERPLAYER;
        if (shared && State.actorsCache.TryGetValue(id, out var cached))
        {
            // The cache key is the id alone, without the type. On a mismatch the caller still gets
            // the cached actor, with its old type, name and parent.
            if (cached.type != type)
                Log.Error("type in cache=" + cached.type + " whereas new type=" + type);
            cached.references++;
            return cached.uniqueIDForNative;
        }
        var parent = type switch
        {
            OrvikObjectRendererType.LEVELNPC => renderer.levelNpcsTransform!,
            OrvikObjectRendererType.NPC => renderer.npcsTransform!,
            OrvikObjectRendererType.PLAYER => renderer.Transform,
            OrvikObjectRendererType.SERVERPLAYER => renderer.serverPlayersTransform!,
            _ => renderer.levelObjectTransform!,
        };
        var actor = renderer.MakeActor(name ?? "", type, id, parent);
        if (shared)
        {
            actor.references = 1;
            State.actorsCache[id] = actor;
        }
        actor.uniqueIDForNative = State.uniqueIDForNativeCurrent++;
        State.actorsFromNative[actor.uniqueIDForNative] = actor;
        return actor.uniqueIDForNative;
    }

    /// <summary>
    /// Makes the actor the owner of the draws that follow. The number and the coordinates are
    /// checked before anything changes, so a rejected call leaves the frame as it was.
    /// </summary>
    public static void Push(int number, float x, float y)
    {
        var renderer = Renderer;
        var actor = Actor(number);
        if (!float.IsFinite(x) || !float.IsFinite(y))
            throw new ArgumentException($"Actor {number} cannot be placed at ({x}, {y}): both must be finite.");
        var open = renderer.currentParent;
        if (renderer.makeTree)
            actor.parent = open;
        if (renderer.makeSceneTree)
            actor.Transform.SetParent(open is not null ? open.Transform : renderer.Transform, keepWorldPose: false);
        actor.Open(renderer.DEBUGPUSHPOPTHISFRAME);
        actor.npcRenderOrder = renderer.currentNpcRenderOrder++;
        // Also numbers the actor's leading sorting groups, so it has to come before the first draw
        // asks for an order.
        actor.SetCurrentSortingOrders(renderer.currentSortNumber, renderer.currentSortNumberTop);
        actor.Show();
        var key = actor.GetHashCode();
        renderer.frameActors[key] = actor;
        // Leaving this table is what keeps the actor from being hidden by AfterFrame.
        renderer.toDisableActors.Remove(key);
        renderer.currentParent = actor;
        // Set after SetParent above, because this is a world position and a later change of parent
        // with keepWorldPose off would move the node. The y axis is flipped: a push at (3, 4)
        // lands at (3, -4, 0).
        actor.Transform.Position = new Vector3(x, -y, 0f);
        if (renderer.DEBUGPUSHPOPTHISFRAME)
            Log.Write("PUSH=" + actor.SceneObject!.Name);
    }

    /// <summary>
    /// Pops must mirror the pushes in reverse order, since the actor to return to is read from the
    /// popped one, not from the one now open.
    /// </summary>
    public static void Pop(int number)
    {
        var renderer = Renderer;
        var actor = Actor(number);
        // Trailing groups are numbered before the counters are copied back, so the next actor
        // starts beyond them: after a last draw at 4, one trailing group gets 106, and the first
        // draw of a next actor without groups gets 108.
        actor.SetCurrentSortingOrderAfter();
        renderer.currentSortNumber = actor.normalSortingOrderCurrent;
        renderer.currentSortNumberTop = actor.topSortingOrderCurrent;
        actor.Close(renderer.DEBUGPUSHPOPTHISFRAME);
        renderer.currentParent = renderer.makeTree ? actor.parent : null;
        if (renderer.DEBUGPUSHPOPTHISFRAME)
            Log.Write("POP=" + actor.SceneObject!.Name + " pushed=" + actor.pushed);
    }

    public static void Destroy(int number)
    {
        var renderer = Renderer;
        var actor = Actor(number);
        if (renderer.useActorCache)
        {
            if (--actor.references > 0)
                return;
            if (actor.type is OrvikObjectRendererType.NPC or OrvikObjectRendererType.PLAYER or OrvikObjectRendererType.SERVERPLAYER
                && State.actorsCache.TryGetValue(actor.id, out var cached) && cached == actor)
                State.actorsCache.Remove(actor.id);
        }
        // The actor leaves both frame tables before its node is destroyed; otherwise AfterFrame
        // would call Hide on a destroyed actor.
        var key = actor.GetHashCode();
        renderer.frameActors.Remove(key);
        renderer.toDisableActors.Remove(key);
        if (renderer.currentParent == actor)
            renderer.currentParent = renderer.makeTree ? actor.parent : null;
        actor.Clear();
        EngineObject.DestroyNow(actor.SceneObject!);
        State.actorsFromNative.Remove(number);
    }

    public static SceneObject GetObjectRendererActorSceneObject(int number) => Actor(number).SceneObject!;

    public static void BeforeFrame()
    {
        var renderer = Renderer;
        for (var i = 0; i < renderer.currentFrameMeshes.Count; i++)
            TMeshWrapperDictionary.Enqueue(renderer.currentFrameMeshes[i]);
        renderer.currentFrameMeshes.Clear();
        renderer.currentNpcRenderOrder = 0;
        renderer.currentSortNumber = renderer.baseSortingOrder;
        renderer.currentSortNumberTop = renderer.baseSortingOrderTop;
        TileRenderer.Instance?.SetSortingOrder(renderer.tilesSortingOrder);
        // Has to be done before the first draw, since Place scales quads by this matrix.
        WriteProxyMatrix();
        State.useThisObjectRenderer = true;
        renderer.noParentProxy!.Open(false);
    }

    /// <summary>The view's camera as the native side sees it; an infinite orthographic size reads as 1.</summary>
    static void WriteProxyMatrix()
    {
        var kept = State;
        kept.proxyMatrix.m00 = OrvikC2DRenderer.fakeWidth;
        kept.proxyMatrix.m01 = OrvikC2DRenderer.fakeHeight;
        var tiles = TileRenderer.Instance;
        kept.proxyMatrix.m10 = tiles?.cameraWithZoomPosition.x ?? 0f;
        kept.proxyMatrix.m11 = tiles?.cameraWithZoomPosition.y ?? 0f;
        // A size of 5 gives m02 = 5 and m12 = 10. With no tile renderer the size is 0, so Place
        // gives quads no width or height.
        var size = tiles?.cameraSize ?? 0f;
        kept.proxyMatrix.m02 = float.IsInfinity(size) ? 1f : size;
        kept.proxyMatrix.m12 = float.IsInfinity(size) ? 1f : 2f * size;
        kept.proxyMatrix.m22 = kept.zoomFactor;
    }

    /// <summary>
    /// Leftovers in toDisableActors are hidden first, and only then do this frame's actors replace
    /// them. An actor pushed in frame 1 but not in frame 2 is thus hidden at the end of frame 2.
    /// </summary>
    public static void AfterFrame()
    {
        var renderer = Renderer;
        // Actors opened last frame but not in this one are hidden now.
        renderer.hiding.Clear();
        foreach (var actor in renderer.toDisableActors.Values)
            renderer.hiding.Add(actor);
        for (var i = 0; i < renderer.hiding.Count; i++)
            renderer.hiding[i].Hide();
        renderer.toDisableActors.Clear();
        foreach (var pair in renderer.frameActors)
            renderer.toDisableActors[pair.Key] = pair.Value;
        renderer.frameActors.Clear();
        renderer.DEBUGPUSHPOPTHISFRAME = false;
        State.useThisObjectRenderer = false;
        renderer.noParentProxy!.Close(false);
    }

    public static bool isActive() => State.useThisObjectRenderer && Orvik2D.useKilnCameraRenderingForBrevelObjects;

    /// <summary>
    /// Answers false when there is no renderer, unlike the calls that go through Renderer, which
    /// throw.
    /// </summary>
    public static bool BypasSimpleQuadInstancing() => State.Instance is { } r && (r.bypassSimpleQuadInstancing || r.bypassSimpleQuadInstancingPerMesh);

    public static void SetZoomFactor(float zoom)
    {
        // NaN needs its own test, because zoom < 0f is false for it.
        if (float.IsNaN(zoom) || float.IsInfinity(zoom) || zoom < 0f)
            throw new ArgumentOutOfRangeException(nameof(zoom), $"A zoom factor of {zoom} cannot be used: it must be a finite number, 0 or more.");
        State.zoomFactor = zoom;
        OrvikC2DRenderer.SetCamerasSize();
    }

    public void SetEnabled(bool enable)
    {
        FORCEOBJECTRENDERING = enable;
        if (!enable)
            currentParent = null;
    }

    /// <summary>
    /// FORCEOBJECTRENDERING is the master value: SetEnabled reaches the Orvik2D switch only through
    /// this copy, and a change made straight to that switch is overwritten here.
    /// </summary>
    protected override void OnFrame()
    {
        if (FORCEOBJECTRENDERING != Orvik2D.useKilnCameraRenderingForBrevelObjects)
            Orvik2D.useKilnCameraRenderingForBrevelObjects = FORCEOBJECTRENDERING;
    }

    /// <summary>Puts an idle sprite draw back in the pool, under the inactive queue node.</summary>
    public void Release(OrvikObjectRendererSpriteDraw draw)
    {
        // The caller also has to drop the draw from its owner's renderCommands, which this does
        // not touch, and release it only once: DrawMesh hands out queue entries to new owners, so
        // a second entry would give one draw to two of them.
        draw.isUsedThisFrame = false;
        draw.datas.owner = null;
        draw.Transform.SetParent(queueTransform, keepWorldPose: false);
        queue.Enqueue(draw);
    }
}
