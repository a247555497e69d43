/*
 * Creates GpuTexture objects from a descriptor, reads their state and releases them; the active
 * texture is a static property of the type, so SetActive affects every reader of it, and null is
 * accepted.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class GpuTextureEntries
{
    [Entry(1129, "G7362", NewHandle = true)] public static GpuTexture New(GpuTextureDesc desc) => new(desc);
    [Entry(1130, "G7363")] public static GpuTextureDesc GetDescriptor(GpuTexture self) => self.Descriptor;
    [Entry(1131, "G7364")] public static GpuTextureState GetState(GpuTexture self) => self.State;
    [Entry(1132, "G7365")] public static GpuTexture? GetActive() => GpuTexture.Active;
    [Entry(1133, "G7366")] public static void SetActive(GpuTexture? value) => GpuTexture.Active = value;
    [Entry(1134, "G7368")] public static void Release(GpuTexture self) => self.Release();
}
