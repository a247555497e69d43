using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Runs a command buffer: resolves target ids, switches targets, clears, draws (merging what can be merged),
/// blits, copies, sets globals and keywords, calls native render events and reads back. A command on an object
/// destroyed since it was recorded is skipped. Afterwards the active target and the matrices are those before.
/// </summary>
static class CommandExecutor
{
    /// <summary>What CommandExecutor keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        // Temporary targets of the running buffers by property id; what a run made is released when it ends, or,
        // for the buffers a camera runs as it draws, when the camera has drawn.
        public readonly Dictionary<int, RenderTexture> temporaries = [];
        public int depth;
        // Set while the last target set named a destroyed texture: what follows was meant for it and is skipped.
        public bool targetGone;
        // Scope: the camera draw that keeps the temporary, as its place in scopeDepths; -1 for none.
        public readonly List<(int NameId, RenderTexture Texture, int Depth, int Scope)> madeHere = [];
        // The run depth at which each camera draw now under way began, innermost last.
        public readonly List<int> scopeDepths = [];
        public long commandsRun;
    }

    static Kept State => AreaState<RenderingState>.Current.CommandExecutor;

    /// <summary>How many recorded commands have run: while it stays, no buffer has drawn or called native code.</summary>
    internal static long CommandsRun => State.commandsRun;

    internal static void Execute(CommandBuffer buffer, int skipped = -1, int skippedCount = 1)
    {
        Kept state = State;
        Gpu gl = GraphicsDevice.Require("Executing a command buffer");
        RenderTargets.BeforeDrawing();
        RenderTexture? savedTarget = RenderTargets.ActiveTexture;
        RenderTexture[]? savedTargets = RenderTargets.ActiveTargets;
        RenderTexture? savedTargetsDepth = RenderTargets.ActiveTargetsDepth;
        int savedMip = RenderTargets.ActiveMipLevel, savedSlice = RenderTargets.ActiveSlice;
        CubeMapFace savedFace = RenderTargets.ActiveFace;
        DrawMatrices savedMatrices = DrawMatrices.Active;
        // Culling, fill and depth bias that the buffer records hold for its own commands alone.
        Gpu.RasterSettings savedRaster = gl.Raster;
        state.depth++;
        state.targetGone = false;
        try
        {
            Run(gl, buffer, skipped, skippedCount, savedRaster.FrontFaceClockwise);
        }
        finally
        {
            DrawBatcher.Flush(gl);
            for (int i = state.madeHere.Count - 1; i >= 0; i--)
            {
                if (state.madeHere[i].Depth == state.depth && state.madeHere[i].Scope < 0)
                    Forget(state, i);
            }
            state.depth--;
            DrawMatrices.Restore(savedMatrices);
            gl.SetRaster(savedRaster);
            RenderTargets.SetAgain(savedTarget, savedTargets, savedTargetsDepth, savedMip, savedFace, savedSlice);
        }
    }

    /// <summary>
    /// A camera begins to draw: the temporary targets that the buffers it runs make without releasing them stay for
    /// its later buffers, until <see cref="EndCameraScope"/>.
    /// </summary>
    internal static void BeginCameraScope() => State.scopeDepths.Add(State.depth);

    /// <summary>The camera has drawn: the temporaries its buffers kept are released.</summary>
    internal static void EndCameraScope()
    {
        Kept state = State;
        int scope = state.scopeDepths.Count - 1;
        if (scope < 0)
            return;
        for (int i = state.madeHere.Count - 1; i >= 0; i--)
        {
            if (state.madeHere[i].Scope == scope)
                Forget(state, i);
        }
        state.scopeDepths.RemoveAt(scope);
    }

    // Releases the temporary made at madeHere[index] and drops it from the name it is known by.
    static void Forget(Kept state, int index)
    {
        (int nameId, RenderTexture texture, _, _) = state.madeHere[index];
        if (state.temporaries.TryGetValue(nameId, out RenderTexture? t) && t == texture)
            state.temporaries.Remove(nameId);
        RenderTexture.ReleaseTemporary(texture);
        state.madeHere.RemoveAt(index);
    }

    // frontClockwise: the winding the run began with, which inverted culling turns round.
    static void Run(Gpu gl, CommandBuffer buffer, int skipped, int skippedCount, bool frontClockwise)
    {
        List<RecordedCommand> commands = buffer.Commands;
        Kept state = State;
        for (int i = 0; i < commands.Count; i++)
        {
            if (i >= skipped && i - skipped < skippedCount)
                continue;
            RecordedCommand c = commands[i];
            state.commandsRun++;
            if (c.Kind != CommandKind.DrawMesh)
                DrawBatcher.Flush(gl);
            if (State.targetGone && DrawsIntoTarget(c.Kind))
                continue;
            switch (c.Kind)
            {
                case CommandKind.DrawMesh: DrawMesh(gl, buffer, c, commands, i); break;
                case CommandKind.DrawRenderer: DrawRenderer(gl, buffer, c); break;
                case CommandKind.DrawInstanced: DrawInstanced(gl, buffer, c); break;
                case CommandKind.DrawProcedural: DrawProcedural(gl, buffer, c); break;
                case CommandKind.DrawQuads: QuadRuns.Draw(gl, buffer.ObjectAt(c.Object1) as Material, c.B, buffer.SheetAt(c.C), buffer.DataAt(c.Data, c.DataCount)); break;
                case CommandKind.SetTarget: SetTarget(gl, c); break;
                case CommandKind.SetTargets: SetTargets(buffer, c); break;
                case CommandKind.Clear:
                    RenderTargets.ClearEach((RenderTargetClearFlags)c.A, MemoryMarshal.Cast<float, Color>(buffer.DataAt(c.Data, c.DataCount)), c.X, (uint)c.B);
                    break;
                case CommandKind.Viewport: RenderTargets.SetViewport(new Rect { x = c.X, y = c.Y, width = c.Z, height = c.W }); break;
                case CommandKind.Scissor: RenderTargets.EnableScissor(new Rect { x = c.X, y = c.Y, width = c.Z, height = c.W }); break;
                case CommandKind.NoScissor: RenderTargets.DisableScissor(gl); break;
                case CommandKind.ViewProjection: DrawMatrices.Set(MatrixAt(buffer, c.Data), MatrixAt(buffer, c.Data + 16)); break;
                case CommandKind.CameraProperties:
                    if (buffer.ObjectAt(c.Object0) is Camera { IsAlive: true } camera)
                        DrawMatrices.Set(camera.WorldToCameraMatrix, camera.ProjectionMatrix);
                    break;
                case CommandKind.View: DrawMatrices.SetView(MatrixAt(buffer, c.Data)); break;
                case CommandKind.Projection: DrawMatrices.SetProjection(MatrixAt(buffer, c.Data)); break;
                case CommandKind.GlobalFloat: ShaderGlobals.Values.SetFloat(c.A, c.X); break;
                case CommandKind.GlobalInt: ShaderGlobals.Values.SetInt(c.A, c.B); break;
                case CommandKind.GlobalVector:
                    if (c.B == 1)
                        ShaderGlobals.Values.SetColor(c.A, new Color(c.X, c.Y, c.Z, c.W));
                    else
                        ShaderGlobals.Values.SetVector(c.A, new Vector4(c.X, c.Y, c.Z, c.W));
                    break;
                case CommandKind.GlobalMatrix: ShaderGlobals.Values.SetMatrix(c.A, MatrixAt(buffer, c.Data)); break;
                case CommandKind.GlobalTexture: SetGlobalTexture(c.A, Resolve(c.Target0), (RenderTextureSubElement)c.B); break;
                case CommandKind.GlobalBuffer:
                    if (c.B != 0)
                        ShaderGlobals.Values.SetConstantBuffer(c.A, buffer.ObjectAt(c.Object0), c.C, c.D);
                    else
                        ShaderGlobals.Values.SetBuffer(c.A, buffer.ObjectAt(c.Object0));
                    break;
                case CommandKind.GlobalFloatArray: ShaderGlobals.Values.SetFloatArray(c.A, buffer.DataAt(c.Data, c.DataCount)); break;
                case CommandKind.GlobalVectorArray: ShaderGlobals.Values.SetVectorArray(c.A, MemoryMarshal.Cast<float, Vector4>(buffer.DataAt(c.Data, c.DataCount))); break;
                case CommandKind.GlobalMatrixArray: ShaderGlobals.Values.SetMatrixArray(c.A, MemoryMarshal.Cast<float, Matrix4>(buffer.DataAt(c.Data, c.DataCount))); break;
                case CommandKind.EnableKeyword: ShaderGlobals.EnableKeyword((string)buffer.ObjectAt(c.Object0)!); break;
                case CommandKind.DisableKeyword: ShaderGlobals.DisableKeyword((string)buffer.ObjectAt(c.Object0)!); break;
                case CommandKind.MaterialKeyword:
                    if (buffer.ObjectAt(c.Object1) is Material { IsAlive: true } keyed)
                        keyed.SetKeyword((string)buffer.ObjectAt(c.Object0)!, c.A != 0);
                    break;
                case CommandKind.Blit: Blit(buffer, c); break;
                case CommandKind.CopyTexture: Copy(c); break;
                case CommandKind.ConvertTexture:
                    if (Resolve(c.Target0) is { } from && Resolve(c.Target1) is { } to)
                        Graphics.ConvertTexture(from, c.A, to, c.B);
                    break;
                case CommandKind.GenerateMips:
                    if (Resolve(c.Target0) is RenderTexture mipped)
                        mipped.GenerateMips();
                    break;
                case CommandKind.Resolve:
                    if (buffer.ObjectAt(c.Object0) is RenderTexture { IsAlive: true } sampled)
                        Graphics.ResolveAntiAliasedSurface(sampled, buffer.ObjectAt(c.Object1) as RenderTexture);
                    break;
                case CommandKind.GetTemporary: GetTemporary(c); break;
                case CommandKind.ReleaseTemporary: ReleaseTemporary(c.A); break;
                case CommandKind.RenderEvent: RenderEvent(gl, c, withData: false); break;
                case CommandKind.RenderEventAndData: RenderEvent(gl, c, withData: true); break;
                case CommandKind.CustomBlit: CustomBlit(gl, buffer, c); break;
                case CommandKind.CustomTextureUpdate: CustomTextureUpdate(gl, buffer, c); break;
                case CommandKind.ReadBack: ReadBack(buffer, c); break;
                case CommandKind.Fence: Fences.Place(gl, c.A); break;
                case CommandKind.WaitFence: Fences.Wait(gl, c.A); break;
                case CommandKind.DepthBias:
                    if (c.X == 0f && c.Y == 0f)
                    {
                        gl.ClearDepthBias();
                    }
                    else
                    {
                        gl.SetDepthBias(c.Y, c.X);
                    }
                    break;
                case CommandKind.InvertCulling: gl.SetFrontFaceClockwise((c.A != 0) != frontClockwise); break;
                case CommandKind.Wireframe: gl.SetWireframe(c.A != 0); break;
                case CommandKind.CopyCounter:
                    if (buffer.ObjectAt(c.Object0) is GpuBuffer { Released: false } from2 && buffer.ObjectAt(c.Object1) is GpuBuffer { Released: false } to2)
                        GpuBuffer.CopyCount(from2, to2, c.A);
                    break;
                case CommandKind.SetCounter:
                    if (buffer.ObjectAt(c.Object0) is GpuBuffer { Released: false } counted)
                        counted.SetCounterValue(unchecked((uint)c.A));
                    break;
                case CommandKind.CopyBuffer:
                    if (buffer.ObjectAt(c.Object0) is GpuBuffer { Released: false } from3 && buffer.ObjectAt(c.Object1) is GpuBuffer { Released: false } to3)
                        GpuBuffer.Copy(from3, to3);
                    break;
                case CommandKind.IncrementUpdateCount: Resolve(c.Target0)?.IncrementUpdateCount(); break;
                case CommandKind.ShadowSampling:
                    if (Resolve(c.Target0) is RenderTexture { IsAlive: true } shadowMap)
                        shadowMap.ShadowSamplingMode = (ShadowSampling)c.A;
                    break;
            }
        }
    }

    static bool DrawsIntoTarget(CommandKind kind) => kind is CommandKind.Clear or CommandKind.DrawMesh or CommandKind.DrawRenderer or CommandKind.DrawInstanced or CommandKind.DrawQuads
        or CommandKind.DrawProcedural or CommandKind.Viewport or CommandKind.Scissor;

    static Matrix4 MatrixAt(CommandBuffer buffer, int start) => MemoryMarshal.Read<Matrix4>(MemoryMarshal.AsBytes(buffer.DataAt(start, 16)));

    // A render texture is sampled in the part of it that the binding names; any other texture is bound whole.
    static void SetGlobalTexture(int id, Texture? texture, RenderTextureSubElement element)
    {
        if (texture is RenderTexture target)
            ShaderGlobals.Values.SetTexture(id, target, element);
        else
            ShaderGlobals.Values.SetTexture(id, texture);
    }

    /// <summary>The texture an id names now: a live texture, a temporary or global texture by property id, or the camera target (null).</summary>
    internal static Texture? Resolve(in RenderTargetId id)
    {
        switch (id.kind)
        {
            case BuiltinTargetKind.Texture or BuiltinTargetKind.RenderTexture or BuiltinTargetKind.RenderBuffer:
                return Texture.FindByInstanceId(id.instanceNumber);
            case BuiltinTargetKind.ShaderProperty:
                return State.temporaries.TryGetValue(id.propertyNumber, out RenderTexture? t) && t.IsAlive ? t : ShaderGlobals.Values.GetTexture(id.propertyNumber);
            case BuiltinTargetKind.CurrentActive:
                return RenderTargets.ActiveTexture ?? RenderTargets.CameraTarget;
            case BuiltinTargetKind.CameraTarget:
                return RenderTargets.CameraTarget;
            default:
                return null;
        }
    }

    static bool IsGone(in RenderTargetId id) =>
        id.kind is BuiltinTargetKind.Texture or BuiltinTargetKind.RenderTexture or BuiltinTargetKind.RenderBuffer && Texture.FindByInstanceId(id.instanceNumber) is null
        || id.kind == BuiltinTargetKind.ShaderProperty && Resolve(id) is null
        || id.kind == BuiltinTargetKind.None;

    static void SetTarget(Gpu gl, in RecordedCommand c)
    {
        Kept state = State;
        if (c.Target0.kind == BuiltinTargetKind.CurrentActive)
            return;
        state.targetGone = IsGone(c.Target0);
        if (state.targetGone)
            return;
        Texture? target = Resolve(c.Target0);
        if (target is not null and not RenderTexture)
            throw new InvalidOperationException($"{target} is not a render texture and cannot be rendered into.");
        var rt = (RenderTexture?)target;
        if (c.A == 1 && !IsGone(c.Target1) && Resolve(c.Target1) is RenderTexture depthTarget && depthTarget != rt && rt is not null)
            RenderTargets.SetTargets([rt], depthTarget, c.Target0.mipLevel, c.Target0.cubeFace, c.Target0.depthSlice);
        else
            RenderTargets.SetTarget(rt, c.Target0.mipLevel, c.Target0.cubeFace, c.Target0.depthSlice);
    }

    static void SetTargets(CommandBuffer buffer, in RecordedCommand c)
    {
        var ids = (RenderTargetId[])buffer.ObjectAt(c.Object0)!;
        var textures = new RenderTexture[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            if (Resolve(ids[i]) is not RenderTexture rt)
                return;
            textures[i] = rt;
        }
        RenderTargets.SetTargets(textures, Resolve(c.Target1) as RenderTexture, c.A, (CubeMapFace)c.B, c.C);
    }

    static void DrawMesh(Gpu gl, CommandBuffer buffer, in RecordedCommand c, List<RecordedCommand> commands, int index)
    {
        if (buffer.ObjectAt(c.Object0) is not Mesh { IsAlive: true } mesh || buffer.ObjectAt(c.Object1) is not Material { IsAlive: true } material)
            return;
        if (c.A >= mesh.SubMeshCount)
            return;
        Matrix4 matrix = MatrixAt(buffer, c.Data);
        PropertySheet? sheet = buffer.SheetAt(c.C);
        if (DrawBatcher.IsOpen && (DrawBatcher.Repeats(mesh, c.A, material, c.B, sheet)
            || (DrawBatcher.Matches(mesh, material, c.B, sheet) && DrawBatcher.CanBatch(mesh, c.A, material, c.B))))
        {
            DrawBatcher.Add(gl, mesh, c.A, matrix, c.B);
            return;
        }
        DrawBatcher.Flush(gl);
        // A run of two or more mergeable draws goes into a batch; a lone draw goes straight to GL.
        if (DrawBatcher.CanBatch(mesh, c.A, material, c.B) && index + 1 < commands.Count && commands[index + 1].Kind == CommandKind.DrawMesh
            && SameDraw(buffer, c, commands[index + 1]))
        {
            DrawBatcher.Begin(gl, mesh, material, c.B, sheet);
            DrawBatcher.Add(gl, mesh, c.A, matrix, c.B);
            return;
        }
        DrawExecutor.Draw(gl, new DrawRecord
        {
            Mesh = mesh,
            SubMesh = c.A,
            Material = material,
            Pass = c.B,
            Matrix = matrix,
            Properties = sheet,
            Instances = 1,
        });
    }

    // The renderer as it stands now: the geometry it draws (a mesh filter's mesh, the skinned mesh, the sprite's quad)
    // at its placement, with its own values over the material.
    static void DrawRenderer(Gpu gl, CommandBuffer buffer, in RecordedCommand c)
    {
        if (buffer.ObjectAt(c.Object0) is not Renderer { IsAlive: true } renderer || buffer.ObjectAt(c.Object1) is not Material { IsAlive: true } material)
            return;
        if (!renderer.DrawnGeometry(c.A, out Mesh? drawn, out PropertySheet? values) || drawn is not { IsAlive: true } mesh || c.A >= mesh.SubMeshCount
            || c.B >= material.PassCount)
            return;
        DrawExecutor.Draw(gl, new DrawRecord
        {
            Mesh = mesh,
            SubMesh = c.A,
            Material = material,
            Pass = c.B,
            Matrix = renderer.LocalToWorldMatrix,
            Properties = values,
            Instances = 1,
        });
    }

    static bool SameDraw(CommandBuffer buffer, in RecordedCommand a, in RecordedCommand b)
    {
        if (!ReferenceEquals(buffer.ObjectAt(a.Object1), buffer.ObjectAt(b.Object1)) || a.B != b.B)
            return false;
        PropertySheet? x = buffer.SheetAt(a.C), y = buffer.SheetAt(b.C);
        return x is null ? y is null : x.SameAs(y);
    }

    static void DrawInstanced(Gpu gl, CommandBuffer buffer, in RecordedCommand c)
    {
        if (buffer.ObjectAt(c.Object0) is not Mesh { IsAlive: true } mesh || buffer.ObjectAt(c.Object1) is not Material { IsAlive: true } material)
            return;
        if (c.E == 1)
        {
            int instances = c.D, firstInstance = 0;
            MeshIndexRange? range = null;
            if (buffer.ObjectAt(c.Object2) is GpuBuffer { Released: false } arguments)
            {
                // The command's index range, read as it runs; one that does not fit the sub-mesh draws nothing.
                Graphics.DrawArguments command = Graphics.ReadArguments(arguments, c.F, indexed: true);
                instances = command.Instances;
                firstInstance = command.FirstInstance;
                range = new MeshIndexRange(command.First, command.Count, command.BaseVertex);
            }
            DrawExecutor.Draw(gl, new DrawRecord { Mesh = mesh, SubMesh = c.A, Material = material, Pass = c.B, Matrix = Matrix4.Identity, Properties = buffer.SheetAt(c.C), Instances = instances, FirstInstance = firstInstance, IndexRange = range });
            return;
        }
        ReadOnlySpan<Matrix4> matrices = MemoryMarshal.Cast<float, Matrix4>(buffer.DataAt(c.Data, c.DataCount));
        DrawExecutor.DrawInstanced(gl, new DrawRecord { Mesh = mesh, SubMesh = c.A, Material = material, Pass = c.B, Properties = buffer.SheetAt(c.C), Instances = 1 }, matrices);
    }

    static void DrawProcedural(Gpu gl, CommandBuffer buffer, in RecordedCommand c)
    {
        if (buffer.ObjectAt(c.Object1) is not Material { IsAlive: true } material)
            return;
        var indices = buffer.ObjectAt(c.Object0) as GraphicsBuffer;
        var command = new Graphics.DrawArguments(c.D, c.E, 0, 0);
        if (buffer.ObjectAt(c.Object2) is GpuBuffer { Released: false } arguments)
            command = Graphics.ReadArguments(arguments, c.F, indices is not null);
        DrawExecutor.Draw(gl, new DrawRecord
        {
            Material = material,
            Pass = c.B,
            Matrix = MatrixAt(buffer, c.Data),
            Properties = buffer.SheetAt(c.C),
            ProceduralTopology = (MeshTopology)c.A,
            ProceduralVertexCount = command.Count,
            ProceduralIndices = indices,
            ProceduralFirst = command.First,
            ProceduralBaseVertex = command.BaseVertex,
            Instances = command.Instances,
            FirstInstance = command.FirstInstance,
            SubMesh = -1,
        });
    }

    static void Blit(CommandBuffer buffer, in RecordedCommand c)
    {
        if (IsGone(c.Target0) && c.Target0.kind != BuiltinTargetKind.CameraTarget || IsGone(c.Target1) && c.Target1.kind != BuiltinTargetKind.CameraTarget)
            return;
        object? m = buffer.ObjectAt(c.Object1);
        if (m is Material { IsAlive: false })
            return;
        Texture? destination = Resolve(c.Target1);
        if (destination is not null and not RenderTexture)
            throw new InvalidOperationException($"{destination} is not a render texture and cannot be blitted into.");
        bool fromWindow = NamesWindow(c.Target0);
        // A plain copy of the window into a picture goes straight across, without a second texture.
        if (fromWindow && m is null && destination is RenderTexture { ColorFormat: not PixelFormat.None, Dimension: TextureShape.Tex2D } into
            && c.C == 0 && c.X == 1f && c.Y == 1f && c.Z == 0f && c.W == 0f)
        {
            Graphics.CopyWindowInto(into);
            return;
        }
        RenderTexture? window = fromWindow ? Graphics.CopyOfWindow() : null;
        try
        {
            // The destination's identifier names the mip level and cube face drawn into; the active target keeps its own.
            bool active = c.Target1.kind == BuiltinTargetKind.CurrentActive && ReferenceEquals(destination, RenderTargets.ActiveTexture);
            int mip = destination is null ? 0 : active ? RenderTargets.ActiveMipLevel : c.Target1.mipLevel;
            CubeMapFace face = destination is null ? CubeMapFace.Unknown : active ? RenderTargets.ActiveFace : c.Target1.cubeFace;
            Graphics.BlitCore(window ?? Resolve(c.Target0), (RenderTexture?)destination, m as Material, c.A, new Vector4(c.X, c.Y, c.Z, c.W), c.B, c.C, mip, face);
        }
        finally
        {
            if (window is not null)
                RenderTexture.ReleaseTemporary(window);
        }
    }

    /// <summary>True when a source id names the camera target while cameras draw straight to the window.</summary>
    static bool NamesWindow(in RenderTargetId id) =>
        RenderTargets.CameraTarget is not { IsAlive: true }
        && (id.kind == BuiltinTargetKind.CameraTarget || id.kind == BuiltinTargetKind.CurrentActive && RenderTargets.ActiveTexture is null);

    static void Copy(in RecordedCommand c)
    {
        RenderTexture? window = NamesWindow(c.Target0) ? Graphics.CopyOfWindow() : null;
        try
        {
            CopyFrom(window ?? Resolve(c.Target0), c);
        }
        finally
        {
            if (window is not null)
                RenderTexture.ReleaseTemporary(window);
        }
    }

    static void CopyFrom(Texture? source, in RecordedCommand c)
    {
        if (source is null)
            return;
        if (Resolve(c.Target1) is not { } destination)
        {
            // A whole copy onto the window draws it there, since the window is no texture to copy into.
            if (c.Data != -1 && c.A < 0 && NamesWindow(c.Target1))
                Graphics.Blit(source, (RenderTexture?)null);
            return;
        }
        if (c.Data == -1)
        {
            Graphics.CopyTexture(source, c.A, c.B, (int)c.X, (int)c.Y, (int)c.Z, (int)c.W, destination, c.C, c.D, c.E, c.F);
            return;
        }
        if (c.A < 0)
            Graphics.CopyTexture(source, destination);
        else if (c.B < 0)
            Graphics.CopyTexture(source, c.A, destination, c.C);
        else
            Graphics.CopyTexture(source, c.A, c.B, destination, c.C, c.D);
    }

    static void GetTemporary(in RecordedCommand c)
    {
        Kept state = State;
        int width = c.C, height = c.D;
        if (width < 0 || height < 0)
        {
            (int w, int h) = RenderTargets.CameraTarget is { IsAlive: true } camera ? (camera.Width, camera.Height) : RenderTargets.ActiveSize();
            if (width < 0)
                width = Math.Max(1, w / -width);
            if (height < 0)
                height = Math.Max(1, h / -height);
        }
        ReleaseTemporary(c.A);
        var desc = new RenderTargetDesc
        {
            width = width,
            height = height,
            graphicsFormat = (PixelFormat)c.E,
            depthStencilFormat = (PixelFormat)c.F,
            sampleCount = (int)c.X,
            volumeDepth = (int)c.Y,
            dimension = (TextureShape)(int)c.Z,
            flags = (RenderTargetCreationFlags)(int)c.W,
            mipCount = 1,
            shadowSampling = ShadowSampling.None,
        };
        RenderTexture t = RenderTexture.GetTemporary(desc);
        t.FilterMode = (TextureFilter)c.B;
        state.temporaries[c.A] = t;
        int scope = state.scopeDepths.Count - 1;
        state.madeHere.Add((c.A, t, state.depth, scope >= 0 && state.scopeDepths[scope] == state.depth - 1 ? scope : -1));
    }

    static void ReleaseTemporary(int nameId)
    {
        Kept state = State;
        if (!state.temporaries.Remove(nameId, out RenderTexture? t))
            return;
        for (int i = state.madeHere.Count - 1; i >= 0; i--)
        {
            if (state.madeHere[i].Texture == t)
                state.madeHere.RemoveAt(i);
        }
        RenderTexture.ReleaseTemporary(t);
    }

    static unsafe void RenderEvent(Gpu gl, in RecordedCommand c, bool withData)
    {
        Exception? outer = BeforeNative(gl);
        try
        {
            if (withData)
                ((delegate* unmanaged[Cdecl]<int, nint, void>)c.Target0.bufferPointer)(c.A, c.Target1.bufferPointer);
            else
                ((delegate* unmanaged[Cdecl]<int, void>)c.Target0.bufferPointer)(c.A);
        }
        finally
        {
            AfterNative(gl, outer);
        }
    }

    static unsafe void CustomBlit(Gpu gl, CommandBuffer buffer, in RecordedCommand c)
    {
        if (!NativeName(c.Target0, out uint source) || !NativeName(c.Target1, out uint destination))
            return;
        var blit = new NativeCustomBlit { Command = (uint)c.A, Source = source, Destination = destination, CommandParam = (uint)c.B, CommandFlags = (uint)c.C };
        var callback = (delegate* unmanaged[Cdecl]<int, NativeCustomBlit*, void>)(nint)buffer.ObjectAt(c.Object0)!;
        Exception? outer = BeforeNative(gl);
        try
        {
            callback(CommandBuffer.CustomBlitEvent, &blit);
        }
        finally
        {
            // The destination was written out of the engine's sight.
            if (Resolve(c.Target1) is { } written)
                written.RaiseUpdateCount();
            AfterNative(gl, outer);
        }
    }

    // The GL texture name a custom blit hands over: 0 for the window, false for a texture destroyed since.
    static bool NativeName(in RenderTargetId id, out uint name)
    {
        name = 0;
        Texture? texture = Resolve(id);
        if (texture is { IsAlive: true })
            name = (uint)texture.NativeTexturePointer;
        else if (id.kind is BuiltinTargetKind.Texture or BuiltinTargetKind.RenderTexture or BuiltinTargetKind.RenderBuffer or BuiltinTargetKind.ShaderProperty)
            return false;
        return true;
    }

    static unsafe void CustomTextureUpdate(Gpu gl, CommandBuffer buffer, in RecordedCommand c)
    {
        // A texture destroyed, or reshaped into one that takes no native pixels, since the command was recorded is skipped.
        if (buffer.ObjectAt(c.Object0) is not Texture { IsAlive: true } texture || !NativeTextureUpdate.CanWrite(texture))
            return;
        FormatInfo row = TextureFormats.Of(texture.GraphicsFormat);
        uint name = (uint)texture.NativeTexturePointer;
        var update = new NativeTextureUpdate
        {
            Texture = name,
            UserData = (uint)c.A,
            Format = (int)texture.GraphicsFormat,
            Width = (uint)texture.Width,
            Height = (uint)texture.Height,
            BytesPerPixel = (uint)row.BytesPerPixel,
        };
        var callback = (delegate* unmanaged[Cdecl]<int, NativeTextureUpdate*, void>)c.Target0.bufferPointer;
        Exception? outer = BeforeNative(gl);
        try
        {
            callback(CommandBuffer.TextureUpdateBeginsEvent, &update);
            try
            {
                if (update.Pixels != 0)
                    texture.TakeNativePixels(gl, name, row, update.Pixels);
            }
            finally
            {
                callback(CommandBuffer.TextureUpdateEndsEvent, &update);
            }
        }
        finally
        {
            AfterNative(gl, outer);
        }
    }

    // Native code draws into whatever is bound, the window too: a frame waiting to be shown is shown first, and a
    // depth waiting for its first use is made, since native code may test, write or read it.
    static Exception? BeforeNative(Gpu gl)
    {
        Window.Main?.ShowWaitingFrame();
        RenderTargets.MakeWaitingDepth(gl);
        // It may test the window's depth or stencil too: the clears they owe are sent first.
        RenderTargets.PayWindowDepth(gl);
        return CommandBuffer.RenderEventBegin?.Invoke();
    }

    // The native side may have changed any GL state: bind everything afresh from here on.
    static void AfterNative(Gpu gl, Exception? outer)
    {
        GraphicsDevice.ForgetState();
        // The winding, fill and depth bias are set, not cached: they are sent again as the engine had them.
        gl.SetRaster(gl.Raster);
        RenderTargets.Rebind(gl);
        CommandBuffer.RenderEventEnd?.Invoke(outer);
    }

    static void ReadBack(CommandBuffer buffer, in RecordedCommand c)
    {
        if (c.C == -1)
        {
            GpuReadback.Request(buffer.ObjectAt(c.Object0) as GpuBuffer, c.A, c.B, buffer.ObjectAt(c.Object1) as ActionGpuReadbackCallback);
            return;
        }
        // A texture destroyed since is read all the same: the callback hears of the failure rather than nothing at all.
        var texture = (Texture)buffer.ObjectAt(c.Object0)!;
        var done = buffer.ObjectAt(c.Object1) as ActionGpuReadbackCallback;
        if (c.Z != 0f)
            GpuReadback.Request(texture, c.A, c.B, c.C, c.D, c.E, (int)c.X, (int)c.Y, (TextureDataFormat)(int)c.Z, done);
        else
            GpuReadback.Request(texture, c.A, c.B, c.C, c.D, c.E, (int)c.X, (int)c.Y, (PixelFormat)c.F, done);
    }
}
