/*
 * Creates a SkyBox and reads or replaces its Material, forwarding directly to the object; the
 * material may be null.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class SkyBoxEntries
{
    [Entry(969, "G12957", NewHandle = true)] public static SkyBox New() => new();
    [Entry(970, "G12958")] public static Material? GetMaterial(SkyBox self) => self.Material;
    [Entry(971, "G12959")] public static void SetMaterial(SkyBox self, Material? value) => self.Material = value;
}
