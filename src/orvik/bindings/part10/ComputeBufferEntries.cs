/*
 * Creates, reads, names and releases ComputeBuffer objects by passing each call to the object or
 * its constructor. The three constructors differ in how many of kind and mode they pass, leaving
 * the rest to the engine. Dispose and Release make the same call.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10, Tests = KindTests.InstanceLast)]
static class ComputeBufferEntries
{
    [Entry(1279, "G7511", NewHandle = true)] public static ComputeBuffer New(int count, int stride) => new(count, stride);
    [Entry(1280, "G7512", NewHandle = true)] public static ComputeBuffer NewOfKind(int count, int stride, ComputeBufferKind kind) => new(count, stride, kind);
    [Entry(1281, "G7513", NewHandle = true)] public static ComputeBuffer NewOfKindMode(int count, int stride, ComputeBufferKind kind, ComputeBufferUpdate mode) => new(count, stride, kind, mode);
    [Entry(1282, "G7514")] public static int GetCount(ComputeBuffer self) => self.Count;
    [Entry(1283, "G7515")] public static int GetStride(ComputeBuffer self) => self.Stride;
    [Entry(1284, "G7516")] public static void SetName(ComputeBuffer self, [NoneAsEmpty] string value) => self.Name = value;
    [Entry(1285, "G7517")] public static void Dispose(ComputeBuffer self) => self.Release();
    [Entry(1286, "G7518")] public static void Release(ComputeBuffer self) => self.Release();
    [Entry(1287, "G7519")] public static bool IsValid(ComputeBuffer self) => self.IsValid;
    [Entry(1288, "G7520")] public static void SetCounterValue(ComputeBuffer self, uint value) => self.SetCounterValue(value);
    /// <summary>
    /// Static in the engine, so neither buffer acts as self; it takes an int offset, unlike the
    /// uint of the CommandBuffer counter copies.
    /// </summary>
    [Entry(1289, "G7521")] public static void CopyCount(ComputeBuffer source, ComputeBuffer destination, int offset) => GpuBuffer.CopyCount(source, destination, offset);
    /// <summary>
    /// Wraps the raw pointer in a NativeInt by setting its value field.
    /// </summary>
    [Entry(1290, "G7522")] public static NativeInt GetNativeBufferPointer(ComputeBuffer self) => new() { value = self.NativeBufferPointer };
}
