using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Immediate drawing: meshes drawn now or submitted for the frame's draw step, textures drawn into rectangles,
/// blits and copies between textures, render targets, command-buffer execution and fences. All of it needs the
/// OpenGL context and fails cleanly off the main thread.
/// </summary>
public static partial class Graphics
{
    /// <summary>What Graphics keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Material? blitMaterial;
        public Material? multiTapMaterial;
        public Material? equirectMaterial;
        public Mesh? fullScreen;
        public uint readFramebuffer, drawFramebuffer;
        public Gpu? copyOwner;
        public bool CopyByImages = true;
        // Draws submitted during the frame, drawn at the frame's draw step by render queue (stable within a queue).
        public readonly List<DrawRecord> submitted = [];
        public readonly List<int> order = [];
        public Material? textureMaterial;
        public Mesh? textureMesh;
        public readonly Vector3[] sliceVertices = new Vector3[16];
        public readonly Vector2[] sliceUvs = new Vector2[16];
        public readonly Color[] sliceColors = new Color[16];
        public Material? passMaterial;
        public int passIndex;
        public GraphicsTier ActiveTier = GraphicsTier.Tier3;
        public Action<Gpu>? WhileWindowDraws;
    }

    static Kept State => AreaState<RenderingState>.Current.Graphics;

    /// <summary>
    /// Work that needs nothing of the device, run while a copy of the window waits for the device to draw it: the
    /// main thread then does it beside the drawing instead of after it.
    /// </summary>
    internal static Action<Gpu>? WhileWindowDraws { get => State.WhileWindowDraws; set => State.WhileWindowDraws = value; }

    /// <summary>The graphics tier reported to content; tier 3 for a desktop device.</summary>
    public static GraphicsTier ActiveTier { get => State.ActiveTier; set => State.ActiveTier = value; }

    public static ColorGamut ActiveColorGamut => default;

    /// <summary>The window's frame buffer has an alpha channel that content can rely on.</summary>
    public static bool PreserveFramebufferAlpha => false;

    /// <summary>Forgets every graphics setting that outlives a frame: a fresh engine starts from none.</summary>
    internal static void ResetState()
    {
        ShaderGlobals.Reset();
        RenderTargets.ForgetActive();
        RenderTargets.ForgetWindowContents();
        RenderTargets.CameraTarget = null;
        Texture.ResetGlobals();
        GraphicsDevice.ForgetState();
    }

    /// <summary>Makes pass <paramref name="pass"/> of <paramref name="material"/> the one that <see cref="DrawMeshNow(Mesh, Matrix4, int)"/> draws with.</summary>
    public static bool SetPass(Material material, int pass)
    {
        Kept state = State;
        ArgumentNullException.ThrowIfNull(material);
        material.ThrowIfDestroyed();
        material.Shader.RequirePass(pass);
        Gpu gl = GraphicsDevice.Require("Setting a material pass");
        material.Bind(gl, pass, null, Matrix4.Identity);
        state.passMaterial = material;
        state.passIndex = pass;
        // A shader above its maximum level of detail draws nothing, as the answer says.
        return material.Shader.IsWithinLod;
    }

    /// <summary>Draws sub-mesh <paramref name="subMesh"/> (all for -1) now, with the pass set last by <see cref="SetPass"/>.</summary>
    public static void DrawMeshNow(Mesh mesh, Matrix4 matrix, int subMesh = -1)
    {
        Kept state = State;
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.ThrowIfDestroyed();
        if (state.passMaterial is not { IsAlive: true } material)
            throw new InvalidOperationException("DrawMeshNow draws with the pass set by SetPass; no material pass has been set.");
        Gpu gl = GraphicsDevice.Require("Drawing a mesh");
        var draw = DrawRecord.Of(mesh, matrix, material, subMesh, state.passIndex);
        DrawExecutor.Validate(draw);
        DrawExecutor.Draw(gl, draw);
    }

    public static void DrawMeshNow(Mesh mesh, Vector3 position, Quaternion rotation, int subMesh = -1) =>
        DrawMeshNow(mesh, Matrix4.TRS(position, rotation, Vector3.One), subMesh);

    /// <summary>Draws one record into the active target now, after checking it.</summary>
    public static void Draw(in DrawRecord draw)
    {
        DrawExecutor.Validate(draw);
        DrawExecutor.Draw(GraphicsDevice.Require("Drawing"), draw);
    }

    /// <summary>Procedural geometry now, with the pass set last by <see cref="SetPass"/>: the shader makes the vertices from their number.</summary>
    public static void DrawProceduralNow(MeshTopology topology, int vertexCount, int instanceCount = 1)
    {
        DrawExecutor.RequireProceduralCounts(vertexCount, instanceCount);
        DrawExecutor.DrawProcedural(BindPassForProcedural(), topology, 0, vertexCount, instanceCount);
    }

    /// <summary>Runs the commands of <paramref name="buffer"/> now; the active target afterwards is the one before.</summary>
    public static void ExecuteCommandBuffer(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        CommandExecutor.Execute(buffer);
    }

    /// <summary>
    /// Runs the buffer's commands but the <paramref name="skippedCount"/> from <paramref name="skippedCommand"/> on,
    /// which a caller draws in another way.
    /// </summary>
    public static void ExecuteCommandBuffer(CommandBuffer buffer, int skippedCommand, int skippedCount = 1)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        CommandExecutor.Execute(buffer, skippedCommand, skippedCount);
    }

    /// <summary>There are no asynchronous queues on this device: the commands run now, on the main thread.</summary>
    public static void ExecuteCommandBufferAsync(CommandBuffer buffer, ComputeQueueKind queue) => ExecuteCommandBuffer(buffer);

    public static void SetRenderTarget(RenderTexture? target, int mipLevel = 0, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0) =>
        RenderTargets.SetTarget(target, mipLevel, face, depthSlice);

    /// <summary>A colour and a depth buffer of the same render texture, or the camera target's buffers.</summary>
    public static void SetRenderTarget(RenderBuffer color, RenderBuffer depth, int mipLevel = 0, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        RenderTexture? colorTexture = OwnerOf(color);
        RenderTexture? depthTexture = OwnerOf(depth);
        if (colorTexture is not null && depthTexture is not null && colorTexture != depthTexture)
        {
            RenderTargets.SetTargets([colorTexture], depthTexture, mipLevel, face, depthSlice);
            return;
        }
        RenderTargets.SetTarget(colorTexture ?? depthTexture, mipLevel, face, depthSlice);
    }

    /// <summary>
    /// Several colour buffers with one depth buffer. One colour buffer is the single form's, so that the buffers read
    /// from the camera target name it again.
    /// </summary>
    public static void SetRenderTarget(RenderBuffer[] colors, RenderBuffer depth)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 1)
        {
            SetRenderTarget(colors[0], depth);
            return;
        }
        var textures = new RenderTexture[colors.Length];
        for (int i = 0; i < colors.Length; i++)
            textures[i] = OwnerOf(colors[i]) ?? throw new ArgumentException($"Colour buffer {i} belongs to no live render texture.", nameof(colors));
        RenderTargets.SetTargets(textures, OwnerOf(depth), 0, CubeMapFace.Unknown, 0);
    }

    /// <summary>The colour buffers and depth buffer of a setup record, at its level, face and slice.</summary>
    public static void SetRenderTarget(in RenderTargetSetup setup)
    {
        RenderBuffer[] colors = setup.colorBuffers ?? [];
        if (colors.Length <= 1)
        {
            SetRenderTarget(colors.Length == 1 ? colors[0] : setup.depthBuffer, setup.depthBuffer, setup.mipLevel, setup.cubeFace, setup.depthSlice);
            return;
        }
        var textures = new RenderTexture[colors.Length];
        for (int i = 0; i < colors.Length; i++)
            textures[i] = OwnerOf(colors[i]) ?? throw new ArgumentException($"Colour buffer {i} of the setup belongs to no live render texture.");
        RenderTargets.SetTargets(textures, OwnerOf(setup.depthBuffer), setup.mipLevel, setup.cubeFace, setup.depthSlice);
    }

    /// <summary>The render texture a render buffer belongs to; null for the camera target's buffers.</summary>
    internal static RenderTexture? OwnerOf(RenderBuffer buffer)
    {
        if (buffer.renderTextureInstanceId == 0)
            return null;
        return Texture.FindByInstanceId(buffer.renderTextureInstanceId) as RenderTexture
            ?? throw new ArgumentException($"Render buffer of instance {buffer.renderTextureInstanceId} belongs to no live render texture.");
    }

    public static RenderBuffer ActiveColorBuffer =>
        RenderTargets.ActiveTexture is { } rt ? rt.ColorBuffer : new RenderBuffer { bufferPointer = RenderTargets.ColorBufferTag };

    public static RenderBuffer ActiveDepthBuffer =>
        RenderTargets.ActiveTexture is { } rt ? rt.DepthBuffer : new RenderBuffer { bufferPointer = RenderTargets.DepthBufferTag };

    /// <summary>A fence after every command sent so far; it passes once the device has finished them.</summary>
    public static GraphicsFence CreateFence(GraphicsFenceKind kind = default, SynchronisationStageFlags stages = default)
    {
        Gpu gl = GraphicsDevice.Require("Creating a fence");
        return new GraphicsFence { kind = kind, version = 1, pointer = Fences.Place(gl) };
    }

    /// <summary>An asynchronous-queue fence at one stage.</summary>
    public static GraphicsFence CreateAsyncFence(SynchronisationStage stage) => CreateFence(GraphicsFenceKind.AsyncQueueSynchronisation, FlagOf(stage));

    public static void WaitOnFence(GraphicsFence fence, SynchronisationStage stage) => WaitOnFence(fence, FlagOf(stage));

    /// <summary>A single stage as the set of stages that holds only it.</summary>
    internal static SynchronisationStageFlags FlagOf(SynchronisationStage stage) => (SynchronisationStageFlags)(1 << (int)stage);

    /// <summary>True once the device has finished what came before the fence; a recorded fence whose buffer has not run has not passed.</summary>
    public static bool HasFencePassed(GraphicsFence fence) => Fences.HasPassed(GraphicsDevice.Require("Asking a fence"), (int)fence.pointer);

    /// <summary>Commands sent from now on wait on the device until the fence has passed.</summary>
    public static void WaitOnFence(GraphicsFence fence, SynchronisationStageFlags stages = default) => Fences.Wait(GraphicsDevice.Require("Waiting on a fence"), (int)fence.pointer);

    /// <summary>
    /// Random-write (image and storage) targets need compute support, which is beyond the 3.3 baseline. A buffer
    /// bound without <paramref name="keepCounter"/> starts its append counter again at 0.
    /// </summary>
    public static void SetRandomWriteTarget(int index, object? target, bool keepCounter = false)
    {
        RequireRandomWriteIndex(index);
        GraphicsDevice.Require("Setting a random-write target");
        if (!GraphicsDevice.SupportsRandomWrite)
            throw new NotSupportedException("Random-write targets need OpenGL 4.3, which this device does not offer.");
        if (target is GpuBuffer buffer && !keepCounter)
            buffer.SetCounterValue(0);
    }

    internal static void RequireRandomWriteIndex(int index)
    {
        if (index < 0 || index >= GraphicsDevice.RandomWriteTargetSlots)
            throw new ArgumentOutOfRangeException(nameof(index), $"A random-write target index is 0 to {GraphicsDevice.RandomWriteTargetSlots - 1}, not {index}.");
    }

    public static void ClearRandomWriteTargets() => GraphicsDevice.Require("Clearing random-write targets");
}
