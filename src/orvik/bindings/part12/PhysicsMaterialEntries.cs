/*
 * Exposes the engine's PhysicsMaterial as numbered static entries: two constructors, then a getter
 * and setter pair for each of five properties. The setters forward their value without a range
 * check, so limits on bounciness or friction are whatever the engine property enforces.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Accessor numbers rise by 2 per pair while the digits in the string key rise by 3: GetBounciness
/// is 1232 with G10390, GetDynamicFriction is 1234 with G10393. One can't be computed from the
/// other by a fixed offset.
/// </summary>
[Entries(Part = 12)]
static class PhysicsMaterialEntries
{
    [Entry(1230, "G10388", NewHandle = true)] public static PhysicsMaterial New() => new();
    [Entry(1231, "G10389", NewHandle = true)] public static PhysicsMaterial NewNamed(string name) => new(name);
    [Entry(1232, "G10390")] public static float GetBounciness(PhysicsMaterial self) => self.Bounciness;
    [Entry(1233, "G10391")] public static void SetBounciness(PhysicsMaterial self, float value) => self.Bounciness = value;
    [Entry(1234, "G10393")] public static float GetDynamicFriction(PhysicsMaterial self) => self.DynamicFriction;
    [Entry(1235, "G10394")] public static void SetDynamicFriction(PhysicsMaterial self, float value) => self.DynamicFriction = value;
    [Entry(1236, "G10396")] public static float GetStaticFriction(PhysicsMaterial self) => self.StaticFriction;
    [Entry(1237, "G10397")] public static void SetStaticFriction(PhysicsMaterial self, float value) => self.StaticFriction = value;
    [Entry(1238, "G10399")] public static PhysicsCombineMode GetFrictionCombine(PhysicsMaterial self) => self.FrictionCombine;
    [Entry(1239, "G10400")] public static void SetFrictionCombine(PhysicsMaterial self, PhysicsCombineMode value) => self.FrictionCombine = value;
    [Entry(1240, "G10402")] public static PhysicsCombineMode GetBounceCombine(PhysicsMaterial self) => self.BounceCombine;
    [Entry(1241, "G10403")] public static void SetBounceCombine(PhysicsMaterial self, PhysicsCombineMode value) => self.BounceCombine = value;
}
