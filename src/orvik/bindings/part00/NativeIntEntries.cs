/*
 * Carries pointer-sized integers across the binding: entries make one from an int or a long,
 * offset it, turn it back into a number or text, and remove a stored one by handle. Plus and Minus
 * run the same calls as Add and Subtract, so a change to one pair has to be matched in the other.
 */
namespace NativeScript;

[Entries(Part = 0)]
[BoxPair(13, typeof(NativeInt))]
static class NativeIntEntries
{
    [Entry(0, "G1")] public static void Release(int handle) => Bindings.StructStore<NativeInt>.Remove(handle);
    [Entry(1, "G2")] public static NativeInt FromInt32(int value) => new(value);
    [Entry(2, "G3")] public static NativeInt FromInt64(long value) => new(value);
    [Entry(3, "G4")] public static int Size() => NativeInt.Size;
    [Entry(4, "G5")] public static NativeInt Zero() => default;
    [Entry(5, "G6")] public static int ToInt32(ref NativeInt self) => self.ToInt32();
    /// <summary>
    /// Reads value directly, where ToInt32 goes through a method.
    /// </summary>
    [Entry(6, "G7")] public static long ToInt64(ref NativeInt self) => self.value;
    [Entry(7, "G8")] public static string Text(ref NativeInt self) => self.ToString();
    [Entry(8, "G9")] public static string TextWithFormat(ref NativeInt self, string? format) => self.ToString(format);
    [Entry(9, "G10")] public static NativeInt Add(NativeInt pointer, int offset) => NativeInt.Add(pointer, offset);
    [Entry(10, "G11")] public static NativeInt Subtract(NativeInt pointer, int offset) => NativeInt.Subtract(pointer, offset);
    [Entry(11, "G12")] public static NativeInt Plus(NativeInt pointer, int offset) => NativeInt.Add(pointer, offset);
    [Entry(12, "G13")] public static NativeInt Minus(NativeInt pointer, int offset) => NativeInt.Subtract(pointer, offset);
}
