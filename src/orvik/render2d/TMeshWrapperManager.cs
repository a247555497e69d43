using KilnEngine;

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

    public static void SendToOpenGL(long meshPointer)
    {
        var wrapper = mw ?? throw new System.InvalidOperationException("No mesh wrapper has been prepared: prepare one before it is filled.");
        if (Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative)
            wrapper.UpdateFromNative();
    }

    public static void AMeshSentToOpenGLHasBeenDone(long meshPointer) { }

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
    }
}
