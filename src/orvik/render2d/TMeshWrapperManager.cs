using System.Collections.Generic;
using KilnEngine;
using NativeScript;

namespace Orvik.Rendering;

/// <summary>
/// The hand-over of one mesh from the native side: prepare a wrapper for a request, have it filled, draw it.
/// </summary>
static class TMeshWrapperManager
{
    public static TMeshWrapper? mw;
    public static int size;
    public static int meshTopology;
    public static bool colors;
    public static nint pointer;
    /// <summary>The prepared wrapper has been drawn.</summary>
    public static bool used = true;

    public static void PrepareMesh()
    {
        if (!used)
            Log.Write("NNNNNNOOOOOOOOOTTTTTTTTTTTTTTTT    USED");
        mw = TMeshWrapperDictionary.GetAMeshWrapper(size, (MeshTopology)meshTopology, colors);
        pointer = mw.pointer;
        used = false;
    }

    public static long PrepareMeshAndGetRealMeshSize(int topology, int primitives, bool withColors, out int real)
    {
        meshTopology = topology;
        size = primitives;
        colors = withColors;
        PrepareMesh();
        real = mw!.VertexCount();
        return pointer;
    }

    public static void GetRealMeshSize(out int real) =>
        real = mw?.VertexCount() ?? TMeshWrapper.VertexCount(TMeshWrapperDictionary.GetFinalSize(size), (MeshTopology)meshTopology);

    public static long GetPointer() => pointer;

    // Meshes whose own upload render event has been issued and whose completion the native side has not reported.
    // The report may come from the render thread.
    static readonly object lockObject = new();
    static readonly List<long> meshWaitSendToOpenGL = new();
    static CommandBuffer? oneOff;

    /// <summary>
    /// Has the prepared wrapper filled: at once into its pinned arrays, or (with the native upload) by a render event
    /// of its own for the mesh, unless all meshes go up together in the late-frame upload step.
    /// </summary>
    public static void SendToOpenGL(long meshPointer)
    {
        var wrapper = mw ?? throw new System.InvalidOperationException("No mesh wrapper has been prepared: prepare one before it is filled.");
        if (Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative)
        {
            wrapper.UpdateFromNative();
            return;
        }
        if (Orvik2DOptimisedRenderingOption.sendAllMeshesInOneCommandBuffer)
            return;
        lock (lockObject)
            meshWaitSendToOpenGL.Add(meshPointer);
        var renderEvent = NativeTypedDelegates.GetRenderEventFuncWithMeshPointer();
        if (renderEvent == 0)
            return;
        var upload = oneOff ??= new CommandBuffer("mesh upload now");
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
            meshWaitSendToOpenGL.Remove(meshPointer);
    }

    /// <summary>The late-frame upload step starts afresh: every mesh upload issued so far counts as over.</summary>
    public static void ForgetMeshesUnderWay()
    {
        lock (lockObject)
            meshWaitSendToOpenGL.Clear();
    }

    /// <summary>The prepared wrapper, for a draw; one that was drawn already is drawn again.</summary>
    public static TMeshWrapper GetMeshWrapper()
    {
        if (used)
            Log.Write("ALREADY USED");
        return mw ?? throw new System.InvalidOperationException("No mesh wrapper has been prepared: prepare and fill one before it is drawn.");
    }

    public static void Reset()
    {
        mw = null;
        size = meshTopology = 0;
        colors = false;
        pointer = 0;
        used = true;
        oneOff = null;
        ForgetMeshesUnderWay();
    }
}
