/*
 * Creates a SphereCollider and reads or writes its centre and radius, forwarding each call to the
 * collider given as self.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class SphereColliderEntries
{
    [Entry(626, "G12521", NewHandle = true)] public static SphereCollider New() => new();
    [Entry(627, "G12522")] public static Vector3 GetCenter(SphereCollider self) => self.Center;
    [Entry(628, "G12523")] public static void SetCenter(SphereCollider self, Vector3 value) => self.Center = value;
    [Entry(629, "G12524")] public static float GetRadius(SphereCollider self) => self.Radius;
    /// <summary>
    /// The radius is passed on unchanged, including zero or negative values.
    /// </summary>
    [Entry(630, "G12525")] public static void SetRadius(SphereCollider self, float value) => self.Radius = value;
}
