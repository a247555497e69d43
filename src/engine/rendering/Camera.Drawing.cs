using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Camera
{
    const int EventCount = 25;
    // Render queues up to this one are opaque: drawn front to back; later ones are transparent: back to front.
    const int LastOpaqueQueue = 2500;

    static readonly Comparison<QueueOrder> frontToBack = FrontToBack;
    static readonly Comparison<QueueOrder> backToFront = BackToFront;
    static readonly Comparison<QueueOrder> inQueueOrder = InQueueOrder;

    readonly List<CommandBuffer>?[] eventBuffers = new List<CommandBuffer>?[EventCount];
    // Set while the camera draws straight into its target as its planned pass: then its colour clear may wait for the queue.
    bool mayDrawOverClear;
    FramePass? drawingPass;
    // The picture of the camera's own that it draws into now, if any.
    RenderTexture? drawingPicture;

    /// <summary>Whether the camera's last draw had its first draw take the place of its colour clear.</summary>
    internal bool ColourDrawnOver { get; private set; }

    [Stored] OpaqueSortMode opaqueSort;
    [Stored] TransparencySortMode transparencySort;
    [Stored] Vector3 sortAxis = new(0f, 0f, 1f);
    Shader? replacementShader;
    string replacementTag = "";

    public OpaqueSortMode OpaqueSortMode { get => opaqueSort; set => opaqueSort = value; }
    public TransparencySortMode TransparencySortMode { get => transparencySort; set => transparencySort = value; }
    public Vector3 TransparencySortAxis { get => sortAxis; set => sortAxis = value; }

    public void ResetTransparencySortSettings()
    {
        transparencySort = TransparencySortMode.Default;
        sortAxis = new Vector3(0f, 0f, 1f);
    }

    /// <summary>From now on draws every renderer with <paramref name="shader"/> instead of its own (those with the tag only, when one is given).</summary>
    public void SetReplacementShader(Shader shader, string tag)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shader.ThrowIfDestroyed();
        replacementShader = shader;
        replacementTag = tag ?? "";
    }

    public void ResetReplacementShader() => replacementShader = null;

    public int CommandBufferCount
    {
        get
        {
            int n = 0;
            foreach (var list in eventBuffers)
                n += list?.Count ?? 0;
            return n;
        }
    }

    public void AddCommandBuffer(CameraEvent at, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        (eventBuffers[EventIndex(at)] ??= []).Add(buffer);
    }

    public void RemoveCommandBuffer(CameraEvent at, CommandBuffer? buffer)
    {
        int i = EventIndex(at);
        if (buffer is not null)
            eventBuffers[i]?.Remove(buffer);
    }

    public void RemoveCommandBuffers(CameraEvent at) => eventBuffers[EventIndex(at)]?.Clear();

    public void RemoveAllCommandBuffers()
    {
        foreach (var list in eventBuffers)
            list?.Clear();
    }

    public CommandBuffer[] GetCommandBuffers(CameraEvent at) => eventBuffers[EventIndex(at)]?.ToArray() ?? [];

    static int EventIndex(CameraEvent at) =>
        (int)at is >= 0 and < EventCount ? (int)at : throw new ArgumentOutOfRangeException(nameof(at), $"{(int)at} is no camera event.");

    /// <summary>
    /// Draws one frame now, from inside a frame or an entry, as a plan of its own: the camera's pass and those of its
    /// features. The target and matrices are as before afterwards.
    /// </summary>
    public void Render()
    {
        ThrowIfDestroyed();
        GraphicsDevice.Require("Drawing a camera");
        FramePlan.RunAside(static camera => RenderPipeline.PlanCamera(camera, main: false), this);
    }

    public void RenderWithShader(Shader shader, string tag)
    {
        Shader? was = replacementShader;
        string wasTag = replacementTag;
        SetReplacementShader(shader, tag);
        try
        {
            Render();
        }
        finally
        {
            replacementShader = was;
            replacementTag = wasTag;
        }
    }

    /// <summary>
    /// The work of this camera's pass: drawn as the plan has it, with only the clears whose planes something later
    /// reads, and the passes inside it run where they belong. The pass binds back what was bound before.
    /// </summary>
    public void DrawPass(FramePass planned)
    {
        ArgumentNullException.ThrowIfNull(planned);
        if (!IsAlive)
            return;
        GraphicsDevice.Require("Drawing a camera");
        // What the camera draws into may have changed since the plan was built: the pass binds what it is now.
        if (!BindsAsPlanned(planned))
            PlanBinding(planned);
        // Probes draw cameras of their own: before this one sets anything up.
        ReflectionProbes.Prepare(this);
        DrawMatrices wasMatrices = DrawMatrices.Active;
        Camera? wasCurrent = Current;
        Current = this;
        RenderTexture? wasCameraTarget = RenderTargets.CameraTarget;
        RenderTexture? picture = null;
        PassPlanes wasPlannedClears = plannedClears;
        try
        {
            if (WantsPicture(out int samples, out bool hdr))
            {
                plannedClears = PassPlanes.All;
                // The camera draws into a picture of its own and copies it onto what it draws into at the end: a float
                // picture for HDR, a multisampled one for more samples than the screen has, or an off-screen one when
                // forced. While it draws, the picture is the camera target that command buffers reach. The pipeline
                // passes then draw on the output itself, over the copied picture.
                (int w, int h) = TargetSize();
                Rect pixels = PixelRect;
                picture = RenderTexture.GetTemporary(w, h, 24, hdr ? RenderTargetFormat.DefaultHDR : RenderTargetFormat.Default, RenderTargetColorMode.Default, samples);
                RenderTexture? output = OutputTexture();
                PassPlanes clears = FramePlan.PlanesOf(picture) & ClearPlanes();
                FramePass drawing = FramePlan.Enter(new PassRecord
                {
                    Owner = "camera",
                    What = "picture",
                    Target = picture,
                    Start = ClearsColour ? PassStart.Cleared : PassStart.Kept,
                    Clears = clears,
                    Writes = PassPlanes.All,
                    Binding = PassBinding.Target,
                    At = PicturePoint,
                });
                try
                {
                    if (!ClearsColour)
                        CopyPicture(output, picture, pixels, w, h);
                    if (TargetTexture is null)
                        RenderTargets.CameraTarget = picture;
                    drawingPicture = picture;
                    DrawInto(pixels, ProjectionMatrix, WorldToCameraMatrix, planned, afterPostProcessing: false);
                    RenderTargets.CameraTarget = wasCameraTarget;
                }
                finally
                {
                    drawingPicture = null;
                    // The depth texture keeps what the picture's depth held; the picture goes back to its own.
                    picture.KeepOwnDepth(GraphicsDevice.Device, carryOver: false);
                    FramePlan.Leave(drawing);
                }
                FramePlan.BindTarget(planned);
                CopyPicture(picture, output, pixels, w, h);
                if (FramePlan.HasInner(planned, AfterPostProcessingPoint))
                {
                    FramePlan.BindTarget(planned);
                    DrawMatrices.Set(WorldToCameraMatrix, ProjectionMatrix);
                    FramePlan.RunInner(planned, AfterPostProcessingPoint);
                }
            }
            else
            {
                // A pass planned for a picture says nothing of the clears: the camera clears all it asks for.
                plannedClears = planned.What == ScenePass ? planned.ClearsKept : PassPlanes.All;
                FramePlan.BindTarget(planned);
                drawingPass = planned;
                mayDrawOverClear = true;
                DrawInto(PixelRect, ProjectionMatrix, WorldToCameraMatrix, planned, afterPostProcessing: true);
            }
        }
        finally
        {
            mayDrawOverClear = false;
            drawingPass = null;
            plannedClears = wasPlannedClears;
            RenderTargets.CameraTarget = wasCameraTarget;
            if (picture is not null)
                RenderTexture.ReleaseTemporary(picture);
            Current = wasCurrent;
            RememberViewProjection();
            DrawMatrices.Restore(wasMatrices);
        }
    }

    /// <summary>
    /// Clears, lights and draws the queued renderers into the bound target within <paramref name="pixels"/>, with the
    /// passes of <paramref name="pass"/> planned inside it (its features', and those after post-processing when
    /// <paramref name="afterPostProcessing"/>).
    /// </summary>
    void DrawInto(Rect pixels, in Matrix4 projection, in Matrix4 view, FramePass? pass, bool afterPostProcessing)
    {
        if (pixels.width < 1f || pixels.height < 1f)
            return;
        // A temporary target that one of the camera's buffers makes stays for its later buffers while it draws.
        CommandExecutor.BeginCameraScope();
        try
        {
            DrawScene(pixels, projection, view, pass, afterPostProcessing);
        }
        finally
        {
            CommandExecutor.EndCameraScope();
        }
    }

    void DrawScene(Rect pixels, in Matrix4 projection, in Matrix4 view, FramePass? pass, bool afterPostProcessing)
    {
        Kept state = State;
        RenderTargets.SetViewport(pixels);
        bool colourWaits = ColourClearMayWait();
        mayDrawOverClear = false;
        ColourDrawnOver = false;
        bool depthInPicture = StartDepthInPicture(pixels, pass);
        Clear(pixels, colourWaits);
        CameraPassHooks.FarPlane?.Invoke(this);
        // Lighting first: the shadow maps it draws set matrices of their own.
        SceneLighting.Apply(this, projection * view);
        DrawMatrices.Set(view, projection);
        SceneLighting2D.Apply();
        ReflectionProbes.BeginCamera();
        RunEvent(CameraEvent.BeforeForwardOpaque);
        Queue(culling ?? projection * view);
        if (colourWaits && !FirstDrawOverClear())
        {
            // Lighting may have drawn shadow maps on the way: the camera's own target is bound again for its clear.
            if (drawingPass is not null)
                FramePlan.BindTarget(drawingPass);
            RenderTargets.SetViewport(pixels);
            Clear(pixels, false, onlyColour: true);
        }
        if (depthInPicture && !DepthInPictureStaysTheOpaqueScene())
        {
            depthInPicture = false;
            StopDepthInPicture(pixels);
        }
        softParticles = false;
        DrawQueued(state.opaque);
        bool soft = WantsDepthTexture();
        if (soft)
            MakeDepthTexture(pixels, state.opaque, depthInPicture);
        softParticles = soft && QualitySettings.SoftParticles;
        RunEvent(CameraEvent.AfterForwardOpaque);
        RunEvent(CameraEvent.BeforeImageEffectsOpaque);
        RunEvent(CameraEvent.AfterImageEffectsOpaque);
        RunEvent(CameraEvent.BeforeSky);
        DrawSky();
        RunEvent(CameraEvent.AfterSky);
        RunEvent(CameraEvent.BeforeForwardTransparent);
        DrawTransparent(projection);
        SceneLighting2D.DrawVolumes();
        WorldLines.Draw(this);
        RunEvent(CameraEvent.BeforeHaloAndLensFlares);
        if (!ReflectionProbes.Capturing)
            HalosAndFlares.Draw(this, pixels, projection, view);
        RunEvent(CameraEvent.AfterHaloAndLensFlares);
        CameraPassHooks.Canvases?.Invoke(this);
        RunEvent(CameraEvent.AfterForwardTransparent);
        RunEvent(CameraEvent.BeforeImageEffects);
        RunEvent(CameraEvent.AfterImageEffects);
        CameraPassHooks.NearPlane?.Invoke(this);
        if (pass is not null)
        {
            FramePlan.RunInner(pass, FeaturesPoint);
            if (afterPostProcessing)
                FramePlan.RunInner(pass, AfterPostProcessingPoint);
        }
        RunEvent(CameraEvent.AfterEverything);
    }

    /// <summary>
    /// The transparent queue: drawn with the camera's unjittered projection when one is set and the camera is told not
    /// to jitter transparent objects, so that they hold still while the opaque picture moves under the jitter.
    /// </summary>
    void DrawTransparent(in Matrix4 projection)
    {
        Kept state = State;
        if (UseJitteredProjectionMatrixForTransparentRendering || nonJittered is not { } steady || projection != ProjectionMatrix)
        {
            DrawQueued(state.transparent);
            return;
        }
        DrawMatrices was = DrawMatrices.Active;
        DrawMatrices.SetProjection(steady);
        try
        {
            DrawQueued(state.transparent);
        }
        finally
        {
            DrawMatrices.Restore(was);
        }
    }

    /// <summary>
    /// Whether the colour clear may wait until the queue is known, so that a first draw that covers the viewport and
    /// needs nothing under it can take its place: a plain transparent black clear drawn straight into the target, with
    /// nothing that could draw before the transparent queue (buffers at the events before it or at a light's events,
    /// video on the far plane, a replacement shader).
    /// </summary>
    bool ColourClearMayWait()
    {
        if (!mayDrawOverClear || clearFlags != CameraClearFlags.SolidColour || (plannedClears & PassPlanes.Colour) == 0 || replacementShader is not null
            || background.r != 0f || background.g != 0f || background.b != 0f || background.a != 0f)
            return false;
        if (CameraPassHooks.FarPlane is not null && CameraPassHooks.FarPlaneDraws?.Invoke(this) != false)
            return false;
        // The lighting runs the buffers of the lights it takes, some with this camera's target bound.
        IReadOnlyList<Light> lights = Light.AllLights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].CommandBufferCount > 0 && (lights[i].CullingMask & cullingMask) != 0)
                return false;
        }
        foreach (CameraEvent at in (ReadOnlySpan<CameraEvent>)[CameraEvent.BeforeForwardOpaque, CameraEvent.AfterForwardOpaque, CameraEvent.BeforeImageEffectsOpaque,
            CameraEvent.AfterImageEffectsOpaque, CameraEvent.BeforeSky, CameraEvent.AfterSky, CameraEvent.BeforeForwardTransparent])
        {
            if (eventBuffers[(int)at] is { Count: > 0 })
                return false;
        }
        return true;
    }

    /// <summary>
    /// With the colour clear held back: the first draw, when nothing opaque comes before it and it has a form that
    /// draws over transparent black, draws in that form in place of the clear.
    /// </summary>
    bool FirstDrawOverClear()
    {
        Kept state = State;
        if (state.opaque.Count > 0 || state.transparent.Count == 0 || state.transparent[0].Draw is not { OverCleared: { IsAlive: true } over, ShadowCasting: not ShadowCastingMode.ShadowsOnly })
            return false;
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(state.transparent)[0].Draw.Material = over;
        ColourDrawnOver = true;
        if (drawingPass is not null)
            drawingPass.ColourDrawnOver = true;
        return true;
    }

    /// <summary>The planes the camera's clear flags clear.</summary>
    PassPlanes ClearPlanes() => clearFlags switch
    {
        CameraClearFlags.Sky or CameraClearFlags.SolidColour => PassPlanes.All,
        CameraClearFlags.DepthOnly => PassPlanes.Depth | PassPlanes.Stencil,
        _ => PassPlanes.None,
    };

    void Clear(Rect pixels, bool colourWaits, bool onlyColour = false)
    {
        RenderTargetClearFlags flags = clearFlags switch
        {
            CameraClearFlags.Sky or CameraClearFlags.SolidColour => RenderTargetClearFlags.Color | RenderTargetClearFlags.Depth | RenderTargetClearFlags.Stencil,
            CameraClearFlags.DepthOnly => RenderTargetClearFlags.Depth | RenderTargetClearFlags.Stencil,
            _ => RenderTargetClearFlags.None,
        };
        flags = KeptClears(flags, plannedClears);
        if (colourWaits)
            flags &= ~RenderTargetClearFlags.Color;
        else if (onlyColour)
            flags &= RenderTargetClearFlags.Color;
        if (flags == RenderTargetClearFlags.None)
            return;
        Color colour = clearFlags == CameraClearFlags.Sky ? SceneLighting.SkyColour(background) : background;
        RenderTargets.EnableScissor(pixels);
        RenderTargets.Clear(flags, colour, 1f, 0);
        RenderTargets.DisableScissor(GraphicsDevice.Device);
    }

    /// <summary>The sky box of this camera's own sky component, else of the render settings, behind the opaque objects.</summary>
    void DrawSky()
    {
        if (SkyMaterial() is not { } sky)
            return;
        DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(PrimitiveMeshes.Of(PrimitiveShape.Cube), Matrix4.Identity, sky, 0, -1));
    }

    /// <summary>The material of the sky this camera draws behind its opaque objects; none when it draws no sky.</summary>
    Material? SkyMaterial()
    {
        if (clearFlags != CameraClearFlags.Sky)
            return null;
        Material? sky = SceneObject?.GetComponent<SkyBox>() is { IsActiveAndEnabled: true, Material: { } own } ? own : RenderSettings.SkyBox;
        return sky is { IsAlive: true } ? sky : null;
    }

    void RunEvent(CameraEvent at)
    {
        if (eventBuffers[(int)at] is not { Count: > 0 } list)
            return;
        for (int i = 0; i < list.Count; i++)
            CommandExecutor.Execute(list[i]);
    }
}
