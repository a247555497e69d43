using KilnEngine;

namespace NativeScript;

/// <summary>The raw image: the texture it shows as it is and the part of it that it shows.</summary>
[Entries(Part = 16)]
static class RawImageEntries
{
    [Entry(321, "G14675")] public static Texture GetMainTexture(RawImage self) => self.MainTexture;
    [Entry(322, "G14676")] public static Texture? GetTexture(RawImage self) => self.Texture;
    [Entry(323, "G14677")] public static void SetTexture(RawImage self, Texture? value) => self.Texture = value;
    [Entry(324, "G14678")] public static Rect GetUvRect(RawImage self) => self.UvRect;
    [Entry(325, "G14679")] public static void SetUvRect(RawImage self, Rect value) => self.UvRect = value;
    [Entry(326, "G14681")] public static void SetNativeSize(RawImage self) => self.SetNativeSize();
}
