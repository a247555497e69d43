/*
 * Accumulates light in a SphericalHarmonics9 and evaluates it by direction. Clear and the two
 * light entries change the record passed by ref, while Scale and Add leave their operands alone
 * and return a new value.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 6)]
[BoxPair(7, typeof(SphericalHarmonics9))]
static class SphericalHarmonics9Entries
{
    [Entry(0, "G4008")] public static void Release(int handle) => Bindings.StructStore<SphericalHarmonics9>.Remove(handle);
    [Entry(1, "G4009")] public static void Clear(ref SphericalHarmonics9 self) => self.Clear();
    [Entry(2, "G4010")] public static void AddAmbientLight(ref SphericalHarmonics9 self, Color color) => self.AddAmbientLight(color);
    [Entry(3, "G4011")] public static void AddDirectionalLight(ref SphericalHarmonics9 self, Vector3 direction, Color color, float intensity) => self.AddDirectionalLight(direction, color, intensity);
    /// <summary>
    /// Both arrays go through Arg.Given, directions first, before the evaluation starts. Nothing is
    /// returned: the colors come back in the caller's results array.
    /// </summary>
    [Entry(4, "G4012")] public static void Evaluate(ref SphericalHarmonics9 self, Vector3[]? directions, Color[]? results) => self.Evaluate(Arg.Given(directions, nameof(directions)), Arg.Given(results, nameof(results)));
    [Entry(5, "G4013")] public static SphericalHarmonics9 Scale(SphericalHarmonics9 lhs, float rhs) => lhs * rhs;
    [Entry(6, "G4014")] public static SphericalHarmonics9 Add(SphericalHarmonics9 lhs, SphericalHarmonics9 rhs) => lhs + rhs;
}
