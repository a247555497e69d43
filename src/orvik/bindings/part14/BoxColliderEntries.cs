/*
 * Exposes a 3D box collider as flat static entries: New creates one, and the rest move Center or
 * Size, both Vector3, to or from the instance passed as self, unchecked.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class BoxColliderEntries
{
    [Entry(621, "G12516", NewHandle = true)] public static BoxCollider New() => new();
    [Entry(622, "G12517")] public static Vector3 GetCenter(BoxCollider self) => self.Center;
    [Entry(623, "G12518")] public static void SetCenter(BoxCollider self, Vector3 value) => self.Center = value;
    [Entry(624, "G12519")] public static Vector3 GetSize(BoxCollider self) => self.Size;
    [Entry(625, "G12520")] public static void SetSize(BoxCollider self, Vector3 value) => self.Size = value;
}
