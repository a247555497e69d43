using Orvik.Rendering;

namespace NativeScript;

/// <summary>The hand-over of a mesh: prepare a wrapper, have it filled, draw it.</summary>
[Entries(Part = 16)]
static class TMeshWrapperManagerEntries
{
    [Entry(344, "G14699")] public static void SetMeshTopology(int topology) => TMeshWrapperManager.meshTopology = topology;
    [Entry(345, "G14700")] public static void SetSize(int size) => TMeshWrapperManager.size = size;
    [Entry(346, "G14701")] public static void SetColors(bool colors) => TMeshWrapperManager.colors = colors;
    [Entry(347, "G14702")] public static long PrepareMeshAndGetRealMeshSize(int topology, int size, bool colors, out int real) => TMeshWrapperManager.PrepareMeshAndGetRealMeshSize(topology, size, colors, out real);
    [Entry(348, "G14703")] public static void PrepareMesh() => TMeshWrapperManager.PrepareMesh();
    [Entry(349, "G14704")] public static void GetRealMeshSize(out int real) => TMeshWrapperManager.GetRealMeshSize(out real);
    [Entry(350, "G14705")] public static long GetPointer() => TMeshWrapperManager.GetPointer();
    [Entry(351, "G14706")] public static void SendToOpenGL(long pointer) => TMeshWrapperManager.SendToOpenGL(pointer);
    [Entry(352, "G14707")] public static void AMeshSentToOpenGLHasBeenDone(long pointer) => TMeshWrapperManager.AMeshSentToOpenGLHasBeenDone(pointer);
}
