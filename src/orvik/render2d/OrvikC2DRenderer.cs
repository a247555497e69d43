using System;
using System.Collections.Generic;
using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

/// <summary>
/// The draw service of the 2D frame: the native side opens a frame, binds textures, sets colours, clip and
/// model matrix, draws quads and filled mesh wrappers into the current buffer, and closes the frame. The
/// logical frame counts pixels from the top left, y downwards.
/// </summary>
static partial class OrvikC2DRenderer
{
    /// <summary>What OrvikC2DRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public Material? ColTex, Tex, Col, ColArrayTex, ColTexInstanced, TexInstanced, ColInstanced;
        /// <summary>What <see cref="ColTex"/> draws, for quads that lie under a clip holding the whole target, with finite texels.</summary>
        public Material? ColTexWholeTarget;
        public Material? currentMat;
        /// <summary>Pass of the next draw: its blend mode (0 replace, 1 alpha, 2 add, 3 multiply).</summary>
        public int shaderPass = 1;
        public int texPropertyToID, configPropertyToID, configArrayPropertyToID;
        public MaterialPropertyBlock? matPros;
        /// <summary>The camera the 2D frame is drawn over: the 2D camera, or the player camera while the 3D view is on.</summary>
        public Camera? cam1;
        public RenderTexture? backBufferCam1;
        public int fakeWidth, fakeHeight;
        public Matrix4 projMatrix = Matrix4.Identity, projMatrixPosition = Matrix4.Identity, projMatrixScale = Matrix4.Identity;
        public float openGLDeviceScale = 1f;
        public Rect zoomRectSource, zoomRectDest;
        public bool useOurOwnBackBuffer = true;
        public bool usingBackBufferInsteadForThisFrame;
        public bool doSkipThisFrame;
        public bool forceDrawKilnLevelEveryFrame = true;
        public bool cameraSetupForObjectRender;
        public Matrix4 mm = Matrix4.Identity;
        // The projection the buffers were given at the frame's start: plain when the logical screen fills the target as it is.
        public bool frameProjectionIsPlain;
        public float frameLogicalWidth, frameLogicalHeight;
        public readonly List<TMeshWrapper> currentFrameMeshes = new();
        public bool debugwebgl;
        /// <summary>The quad that every simple-quad draw stretches: (0, 0) to (1, 1), texture coordinates alike.</summary>
        public TMeshWrapper? simpleQuadMeshForInstancing;
        // The frame end that AfterFrame left to the late-frame upload step, which runs it while the native side uploads.
        public bool frameEndDeferred;
        // The frame whose end showed the kept copy: the late-frame upload step comes after that end has cleared the flag.
        public int backBufferShownInFrame = -1;
        // The frame whose interface buffer ends with the copy into the kept copy.
        public int keptFrame = -1;
    }

    static Kept State => AreaState<HostRender2DState>.Current.OrvikC2DRenderer;
    public static RenderTexture? renderTexturetiles { get => State.renderTexturetiles; set => State.renderTexturetiles = value; }
    public static Texture2DWrapper? texture { get => State.texture; set => State.texture = value; }
    public static Material? ColTex { get => State.ColTex; set => State.ColTex = value; }
    public static Material? ColTexInstanced { get => State.ColTexInstanced; set => State.ColTexInstanced = value; }
    public static Camera? cam1 { get => State.cam1; set => State.cam1 = value; }
    public static RenderTexture? backBufferCam1 { get => State.backBufferCam1; set => State.backBufferCam1 = value; }
    public static int fakeWidth { get => State.fakeWidth; set => State.fakeWidth = value; }
    public static int fakeHeight { get => State.fakeHeight; set => State.fakeHeight = value; }
    public static Matrix4 projMatrix { get => State.projMatrix; set => State.projMatrix = value; }
    public static Matrix4 projMatrixPosition { get => State.projMatrixPosition; set => State.projMatrixPosition = value; }
    public static Matrix4 projMatrixScale { get => State.projMatrixScale; set => State.projMatrixScale = value; }
    public static Rect zoomRectSource { get => State.zoomRectSource; set => State.zoomRectSource = value; }
    public static Rect zoomRectDest { get => State.zoomRectDest; set => State.zoomRectDest = value; }
    public static bool doSkipThisFrame { get => State.doSkipThisFrame; set => State.doSkipThisFrame = value; }
    public static bool forceDrawKilnLevelEveryFrame { get => State.forceDrawKilnLevelEveryFrame; set => State.forceDrawKilnLevelEveryFrame = value; }
    public static List<TMeshWrapper> currentFrameMeshes => State.currentFrameMeshes;
    public static bool debugwebgl { get => State.debugwebgl; set => State.debugwebgl = value; }
    public static TMeshWrapper? simpleQuadMeshForInstancing { get => State.simpleQuadMeshForInstancing; set => State.simpleQuadMeshForInstancing = value; }

    public static bool IsInitialised => baseCommandBuffer is not null;

    /// <summary>The logical size the native side draws in; 0 follows the screen.</summary>
    public static int LogicalWidth => State.fakeWidth > 0 ? State.fakeWidth : Screen.Width;
    public static int LogicalHeight => State.fakeHeight > 0 ? State.fakeHeight : Screen.Height;

    public static void Init()
    {
        var kept = State;
        kept.configMatrix.m11 = 1f;
        if (kept.debugwebgl)
            Log.Write("Init IN");
        kept.texPropertyToID = ShaderProperties.ToId("_MainTex");
        kept.configPropertyToID = ShaderProperties.ToId("_config");
        kept.configArrayPropertyToID = ShaderProperties.ToId("_configArray");
        kept.atlasPropertyId = ShaderProperties.ToId("_MainTex0");
        kept.tintPropertyId = ShaderProperties.ToId("_Color");
        kept.topRowFirstPropertyId = ShaderProperties.ToId("_AtlasTopRowFirst");
        kept.tilesPropertyId = ShaderProperties.ToId("_Tiles");
        kept.tintPropertyIdOfBlit = ShaderProperties.ToId("_Tint");
        kept.tintTexturePropertyId = ShaderProperties.ToId("_TintTex");
        kept.tintAlphaOnlyPropertyId = ShaderProperties.ToId("_TintAlphaOnly");
        var plugin = RenderingPlugin.Instance
            ?? throw new InvalidOperationException("The 2D renderer needs its materials: the rendering plugin does not exist.");
        kept.ColTex = plugin.material_ColTex;
        kept.ColTexWholeTarget = plugin.material_ColTexWholeTarget;
        kept.Tex = plugin.material_Tex;
        kept.Col = plugin.material_Col;
        kept.ColArrayTex = plugin.material_ColArrayTex;
        kept.ColTexInstanced = plugin.material_coltex_instanced;
        kept.TexInstanced = plugin.material_tex_instanced;
        kept.ColInstanced = plugin.material_col_instanced;
        kept.currentMat = kept.ColTex;
        kept.shaderPass = 1;
        sendTexturesAndMeshesCommandBuffer = new CommandBuffer("sendTexturesAndMeshes");
        baseCommandBuffer = new CommandBuffer("base");
        tilesCommandBuffer = new CommandBuffer("tiles");
        npcsBeforePlayerCommandBuffer = new CommandBuffer("npcsBeforePlayer");
        playerCommandBuffer = new CommandBuffer("player");
        npcsAfterPlayerCommandBuffer = new CommandBuffer("npcsAfterPlayer");
        guiCommandBuffer = new CommandBuffer("gui");
        currentCommandBuffer = baseCommandBuffer;
        kept.matPros = new MaterialPropertyBlock();
        ForgetBlock();
        kept.simpleQuadMeshForInstancing = TMeshWrapperDictionary.GetAMeshWrapper(2, MeshTopology.Triangles, true);
        BuildUnitQuad(kept.simpleQuadMeshForInstancing);
        MeshDrawBatchingAndInstancing.simpleQuadMeshForInstancing = kept.simpleQuadMeshForInstancing;
        kept.cam1 = SceneObject.Find(BootScene.Camera2DName)?.GetComponent<Camera>();
        Orvik2DRenderPass.Join();
        if (kept.debugwebgl)
            Log.Write("Init OUT");
    }

    static void BuildUnitQuad(TMeshWrapper quad)
    {
        ReadOnlySpan<float> corners = [0, 0, 1, 0, 0, 1, 0, 1, 1, 0, 1, 1];
        for (var i = 0; i < 6; i++)
        {
            quad.vertices[i] = new Vector3(corners[2 * i], corners[2 * i + 1], 0f);
            quad.texcoords[i] = new Vector2(corners[2 * i], corners[2 * i + 1]);
            quad.colors![i] = new Color(1f, 1f, 1f, 1f);
        }
        quad.mesh.Name = "simpleQuadMeshForInstancing";
        quad.mesh.SetVertices(quad.vertices);
        quad.mesh.SetUVs(0, quad.texcoords);
        quad.mesh.SetColors(quad.colors!);
        // The 2D shaders read no normals, and a quad without them merges with its neighbours into one GL draw.
        quad.mesh.SetNormals(ReadOnlySpan<Vector3>.Empty);
        quad.mesh.RecalculateBounds();
        if (GraphicsDevice.HasContext)
            quad.mesh.UploadMeshData(false);
    }

    public static void BeforeFrame()
    {
        var kept = State;
        if (kept.debugwebgl)
            Log.Write("BeforeFrame IN");
        if (!kept.forceDrawKilnLevelEveryFrame)
            TileRenderer.Instance?.DisableTilesBeforeFrame();
        Texture2DWrapper.dicTexturesByNameWaitingForCommandBuffer.Clear();
        if (useZoomFactorCullingDebug)
        {
            Log.Write("useZoomFactorCulling skipped this frame=" + kept.skipthisquadcount);
            kept.skipthisquadcount = 0;
        }
        if (RenderingPlugin.Instance is { } plugin)
            plugin.SentThisFrame = false;
        if (kept.debugwebgl)
            Log.Write("BeforeFrame 1");
        for (var i = 0; i < kept.currentFrameMeshes.Count; i++)
            TMeshWrapperDictionary.Enqueue(kept.currentFrameMeshes[i]);
        kept.currentFrameMeshes.Clear();
        if (kept.debugwebgl)
            Log.Write("BeforeFrame2 ");
        kept.shaderPass = 1;
        RequireInit();
        currentCommandBuffer = baseCommandBuffer;
        if (kept.debugwebgl)
            Log.Write("BeforeFrame3 ");
        sendTexturesAndMeshesCommandBuffer!.Clear();
        var projection = Projection();
        kept.frameProjectionIsPlain = kept.projMatrixPosition.IsIdentity && kept.projMatrixScale.IsIdentity;
        kept.frameLogicalWidth = kept.fakeWidth > 0 ? kept.fakeWidth : 1f;
        kept.frameLogicalHeight = kept.fakeHeight > 0 ? kept.fakeHeight : 1f;
        for (var slot = 0; slot < 6; slot++)
        {
            var buffer = Drawing(slot)!;
            buffer.Clear();
            buffer.SetViewProjectionMatrices(Matrix4.Identity, projection);
        }
        baseCommandBuffer!.ClearRenderTarget(true, true, new Color(0f, 0f, 0f, 1f));
        ForgetTilesCameras();
        ForgetMultiply();
        if (kept.debugwebgl)
            Log.Write("BeforeFrame OUT");
        if (Orvik2DOptimisedRenderingOption.useBSPForQuadInstancingBatches)
            BSP.InitBSP(MeshDrawBatchingAndInstancing.meshDraws);
        SetupForObjectRender(useKilnCameraRenderingForBrevelObjects);
    }

    /// <summary>Logical pixel (0, 0) at the top left, y downwards; a logical size of 0 counts as 1 so that no NaN is made.</summary>
    public static Matrix4 Projection()
    {
        var kept = State;
        var ortho = Matrix4.Ortho(0f, kept.fakeWidth > 0 ? kept.fakeWidth : 1f, kept.fakeHeight > 0 ? kept.fakeHeight : 1f, 0f, -1f, 1f);
        return kept.projMatrixPosition * kept.projMatrixScale * ortho;
    }

    public static CommandBuffer? Drawing(int slot) => slot switch
    {
        0 => baseCommandBuffer,
        1 => tilesCommandBuffer,
        2 => npcsBeforePlayerCommandBuffer,
        3 => playerCommandBuffer,
        4 => npcsAfterPlayerCommandBuffer,
        _ => guiCommandBuffer,
    };

    // The native side may empty any of the seven buffers through its slots: a frame without one fails by its name.
    static void RequireInit()
    {
        if (baseCommandBuffer is null && sendTexturesAndMeshesCommandBuffer is null)
            throw new InvalidOperationException("The 2D renderer has not been started: its command buffers do not exist yet.");
        if (MissingBuffer() is { } missing)
            throw new InvalidOperationException($"The 2D frame has no {missing} command buffer: it was emptied and nothing was put in its place.");
    }

    /// <summary>The name of the first of the seven buffers that holds none, in the frame's order; null when all are there.</summary>
    public static string? MissingBuffer() =>
        sendTexturesAndMeshesCommandBuffer is null ? "upload"
        : baseCommandBuffer is null ? "base"
        : tilesCommandBuffer is null ? "tiles"
        : npcsBeforePlayerCommandBuffer is null ? "actors-before-the-player"
        : playerCommandBuffer is null ? "player"
        : npcsAfterPlayerCommandBuffer is null ? "actors-after-the-player"
        : guiCommandBuffer is null ? "interface"
        : null;

    public static void SetCommandBuffer(CommandBuffer? buffer)
    {
        currentCommandBuffer = buffer;
        State.mm = Matrix4.Identity;
    }

    public static void AfterFrame()
    {
        if (Orvik2DOptimisedRenderingOption.createCommandBufferInKilnThreadWhileUploadingMeshes)
            State.frameEndDeferred = true;
        else
            SendToCommandBuffer();
    }



    /// <summary>This frame shows the kept copy of the last one, whether or not its end has run yet.</summary>
    public static bool RepeatsBackBufferThisFrame => State.usingBackBufferInsteadForThisFrame || State.backBufferShownInFrame == Time.FrameCount;

    /// <summary>Runs the frame end that <see cref="AfterFrame"/> deferred, once; nothing when none is waiting.</summary>
    public static void RunDeferredFrameEnd()
    {
        if (!State.frameEndDeferred)
            return;
        State.frameEndDeferred = false;
        SendToCommandBuffer();
    }

    public static void SendToCommandBuffer()
    {
        var kept = State;
        RequireInit();
        if (kept.usingBackBufferInsteadForThisFrame)
        {
            kept.backBufferShownInFrame = Time.FrameCount;
            for (var slot = 0; slot < 6; slot++)
                Drawing(slot)!.Clear();
            if (kept.useOurOwnBackBuffer && kept.backBufferCam1 is { IsAlive: true })
            {
                baseCommandBuffer!.SetViewProjectionMatrices(Matrix4.Identity, Projection());
                baseCommandBuffer.Blit(kept.backBufferCam1, RenderTargetIds.CameraTarget);
            }
        }
        else
        {
            if (currentCommandBuffer is not null && Orvik2DOptimisedRenderingOption.useOurCommandBuffer)
                MeshDrawBatchingAndInstancing.SendToCommandBuffer();
            if (kept.useOurOwnBackBuffer)
                KeepFrame();
        }
        kept.usingBackBufferInsteadForThisFrame = false;
    }

    /// <summary>The finished frame is copied into the back buffer at the end of the interface buffer.</summary>
    static void KeepFrame()
    {
        var kept = State;
        int width = Screen.Width, height = Screen.Height;
        if (kept.backBufferCam1 is null || !kept.backBufferCam1.IsAlive || kept.backBufferCam1.Width != width || kept.backBufferCam1.Height != height)
        {
            if (kept.backBufferCam1 is { IsAlive: true })
                EngineObject.DestroyNow(kept.backBufferCam1);
            // A plain upright copy: a device that draws on the CPU draws it on its own threads, where a copy in the
            // window's row order would be a memory copy on this one, after the same wait for the window.
            kept.backBufferCam1 = new RenderTexture(width, height, 0) { Name = "backBufferCam1 size=" + width + "x" + height };
        }
        guiCommandBuffer!.Blit(RenderTargetIds.CameraTarget, RenderTargetIds.Of(kept.backBufferCam1));
        kept.keptFrame = Time.FrameCount;
    }


    /// <summary>This frame's buffers end by copying the frame into the kept copy.</summary>
    public static bool KeepsFrameThisFrame => State.keptFrame == Time.FrameCount && State.useOurOwnBackBuffer;

    public static void CopyFromBackBufferInsteadForThisFrame() => State.usingBackBufferInsteadForThisFrame = true;

    public static void SkipThisFrame() => State.doSkipThisFrame = true;

    /// <summary>Without the kept copy the main camera clears nothing, so what the window held stays under the next frame.</summary>
    public static void UseOurOwnBackBuffer(bool use)
    {
        var kept = State;
        kept.useOurOwnBackBuffer = use;
        if (kept.cam1 is { IsAlive: true })
            kept.cam1.ClearFlags = use ? CameraClearFlags.SolidColour : CameraClearFlags.Nothing;
        if (!use && kept.backBufferCam1 is { IsAlive: true })
        {
            EngineObject.DestroyNow(kept.backBufferCam1);
            kept.backBufferCam1 = null;
        }
    }

    public static void SwitchOpenGLDeviceScale(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale))
            throw new ArgumentOutOfRangeException(nameof(scale), $"A device scale of {scale} cannot be used: it must be a finite number above 0.");
        State.openGLDeviceScale = 1f / scale;
        State.projMatrixScale = Matrix4.Scale(new Vector3(scale, scale, 1f));
        SetCamerasSize();
    }

    public static void SetZoomRect(int offdx, int offdy, int offw, int offh, int recpointx, int recpointy, int recextentx, int recextenty)
    {
        State.zoomRectDest = new Rect(offdx, offdy, offw, offh);
        State.zoomRectSource = new Rect(offdx + recpointx, offdy + recpointy, recextentx, recextenty);
        SetCamerasSize();
    }

    public static void SetProjMatrix(Matrix4 proj)
    {
        State.projMatrix = proj;
        var translation = proj.GetColumn(3);
        State.projMatrixPosition = Matrix4.Translate(new Vector3(translation.x, translation.y, translation.z));
        State.projMatrixScale = Matrix4.Scale(new Vector3(proj.GetColumn(0).Magnitude, proj.GetColumn(1).Magnitude, proj.GetColumn(2).Magnitude));
    }

    public static void GetFPS(out float fps) => fps = KilnRender.Instance is { } display ? display.fps : 0f;

    public static void ScreenResolutionChange(int width, int height)
    {
        State.fakeWidth = width;
        State.fakeHeight = height;
        SetCamerasSize();
    }

    /// <summary>Half the logical height in 16-pixel tiles, for the tile cameras.</summary>
    public static void SetCamerasSize()
    {
        if (TileRenderer.Instance is not { } tiles)
            return;
        var size = State.openGLDeviceScale * (State.fakeHeight * 0.0625f * 0.5f);
        // A zoom factor of 0 (the start) makes the size infinite: the cameras keep theirs, and the object view's
        // camera record tells the native side so by reading 1.
        if (useKilnCameraRenderingForBrevelObjects)
            size /= OrvikObjectRenderer.zoomFactor;
        tiles.SetCamerasSize(size);
    }

    /// <summary>
    /// What the tiles camera sees: the tile and object layers 16 and 18 normally (18 alone without the 2D
    /// projection under the proxy system), all of 16 to 20 when it draws the object view by itself.
    /// </summary>
    public static void SetupForObjectRender(bool useObjectRenderer)
    {
        if (useObjectRenderer == State.cameraSetupForObjectRender)
            return;
        if (TileRenderer.Instance is { tilesCamera: { } tiles, tilesCameraLightMap: { } lightMap, TilesCameraAfterNpcs: { } afterNpcs, TilesCameraAfterLightMap: { } afterLightMap })
        {
            var alone = useObjectRenderer && !useKilnCameraRenderingForBrevelObjectsAndOurProxySystem;
            if (!useObjectRenderer)
                tiles.CullingMask = (1 << 16) | (1 << 18);
            else if (!alone)
                tiles.CullingMask = use2DProjection ? (1 << 16) | (1 << 18) : 1 << 18;
            else
                tiles.CullingMask = 0x1F << 16;
            afterNpcs.CullingMask = alone ? 0 : 1 << 19;
            afterLightMap.CullingMask = alone ? 0 : 1 << 20;
            lightMap.CullingMask = alone ? 0 : 1 << 17;
            if (useObjectRenderer)
                ForgetLightMapTargets();
        }
        State.cameraSetupForObjectRender = useObjectRenderer;
    }

    public static void ChangeCommandBufferToChangeCommandBufferTo3DCamera() => SwitchMainCamera(Camera3DName);

    public static void ChangeCommandBufferToChangeCommandBufferTo2DCamera() => SwitchMainCamera(BootScene.Camera2DName);

    /// <summary>The scene object whose camera draws the 3D view, and the 2D frame over it while that view is on.</summary>
    public const string Camera3DName = "TPlayerCamera";

    static void SwitchMainCamera(string name)
    {
        RequireInit();
        MoveFrameTo(name);
    }

    /// <summary>
    /// The 2D frame follows the pass onto the named camera; the camera it leaves is switched off. Only an active
    /// object can draw: an inactive one of that name, such as the template the player camera is placed from, is none.
    /// The view switch of the 3D world moves the frame this way also before the renderer has started.
    /// </summary>
    internal static Camera MoveFrameTo(string name)
    {
        var next = SceneObject.FindActive(name)?.GetComponent<Camera>()
            ?? throw new InvalidOperationException($"There is no camera on a scene object named {name}.");
        for (var slot = 0; slot < 6; slot++)
            Drawing(slot)?.Clear();
        if (State.cam1 is { IsAlive: true } was)
        {
            was.RemoveAllCommandBuffers();
            was.Enabled = false;
        }
        State.cam1 = next;
        next.Enabled = true;
        return next;
    }
}
