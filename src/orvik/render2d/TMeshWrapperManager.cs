using System.Collections.Generic;
using KilnEngine;
using NativeScript;

namespace Orvik.Rendering;

/// <summary>
/// The hand-over of one mesh from the native side: prepare a wrapper for a request, have it filled, draw it.
/// </summary>
static class TMeshWrapperManager
{
    /// <summary>What TMeshWrapperManager keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public TMeshWrapper? mw;
        public int size;
        public int meshTopology;
        public bool colors;
        public nint pointer;
        /// <summary>The prepared wrapper has been drawn.</summary>
        public bool used = true;
        public readonly List<long> meshWaitSendToOpenGL = new();
        public CommandBuffer? oneOff;
    }

    static Kept State => AreaState<HostRender2DState>.Current.TMeshWrapperManager;
    public static int size { get => State.size; set => State.size = value; }
    public static int meshTopology { get => State.meshTopology; set => State.meshTopology = value; }
    public static bool colors { get => State.colors; set => State.colors = value; }
    public static bool used { get => State.used; set => State.used = value; }

    public static void PrepareMesh()
    {
        var kept = State;
        if (!kept.used)
            Log.Write("NNNNNNOOOOOOOOOTTTTTTTTTTTTTTTT    USED");
        kept.mw = TMeshWrapperDictionary.GetAMeshWrapper(kept.size, (MeshTopology)kept.meshTopology, kept.colors);
        kept.pointer = kept.mw.pointer;
        kept.used = false;
    }

    public static long PrepareMeshAndGetRealMeshSize(int topology, int primitives, bool withColors, out int real)
    {
        State.meshTopology = topology;
        State.size = primitives;
        State.colors = withColors;
        PrepareMesh();
        real = State.mw!.VertexCount();
        return State.pointer;
    }

    public static void GetRealMeshSize(out int real) =>
        real = State.mw?.VertexCount() ?? TMeshWrapper.VertexCount(TMeshWrapperDictionary.GetFinalSize(State.size), (MeshTopology)State.meshTopology);

    public static long GetPointer() => State.pointer;

    // Meshes whose own upload render event has been issued and whose completion the native side has not reported.
    // The report may come from the render thread.
    static readonly object lockObject = new();

    /// <summary>
    /// Has the prepared wrapper filled: at once into its pinned arrays, or (with the native upload) by a render event
    /// of its own for the mesh, unless all meshes go up together in the late-frame upload step.
    /// </summary>
    public static void SendToOpenGL(long meshPointer)
    {
        var wrapper = State.mw ?? throw new System.InvalidOperationException("No mesh wrapper has been prepared: prepare one before it is filled.");
        if (Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative)
        {
            wrapper.UpdateFromNative();
            return;
        }
        if (Orvik2DOptimisedRenderingOption.sendAllMeshesInOneCommandBuffer)
            return;
        lock (lockObject)
            State.meshWaitSendToOpenGL.Add(meshPointer);
        var renderEvent = NativeTypedDelegates.GetRenderEventFuncWithMeshPointer();
        if (renderEvent == 0)
            return;
        var upload = State.oneOff ??= new CommandBuffer("mesh upload now");
        upload.Clear();
        upload.IssuePluginEventAndData(renderEvent, 1, (nint)meshPointer);
        Graphics.ExecuteCommandBuffer(upload);
        upload.Clear();
    }

    /// <summary>The native side's report that the upload of a mesh has finished.</summary>
    public static void AMeshSentToOpenGLHasBeenDone(long meshPointer)
    {
        if (Orvik2DOptimisedRenderingOption.sendAllMeshesInOneCommandBuffer)
            return;
        lock (lockObject)
            State.meshWaitSendToOpenGL.Remove(meshPointer);
    }

    /// <summary>The late-frame upload step starts afresh: every mesh upload issued so far counts as over.</summary>
    public static void ForgetMeshesUnderWay()
    {
        lock (lockObject)
            State.meshWaitSendToOpenGL.Clear();
    }

    /// <summary>The prepared wrapper, for a draw; one that was drawn already is drawn again.</summary>
    public static TMeshWrapper GetMeshWrapper()
    {
        if (State.used)
            Log.Write("ALREADY USED");
        return State.mw ?? throw new System.InvalidOperationException("No mesh wrapper has been prepared: prepare and fill one before it is drawn.");
    }
}
