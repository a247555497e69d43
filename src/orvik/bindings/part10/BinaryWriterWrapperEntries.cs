/*
 * Creates a BinaryWriterWrapper and forwards typed puts to it, covering the same five kinds of
 * value that BinaryReaderWrapperEntries reads. Values collect in the writer passed as self, so New
 * comes first and nothing is held here.
 */
using KilnEngine.Orvik3D.NetcodeExtension;

namespace NativeScript;

[Entries(Part = 10)]
static class BinaryWriterWrapperEntries
{
    [Entry(894, "G7120", NewHandle = true)] public static BinaryWriterWrapper New() => new();
    [Entry(895, "G7121")] public static void PutBool(BinaryWriterWrapper self, bool value) => self.PutBool(value);
    [Entry(896, "G7122")] public static void PutFloat(BinaryWriterWrapper self, float value) => self.PutFloat(value);
    [Entry(897, "G7123")] public static void PutInt(BinaryWriterWrapper self, int value) => self.PutInt(value);
    [Entry(898, "G7124")] public static void PutString(BinaryWriterWrapper self, string value) => self.PutString(value);
    [Entry(899, "G7125")] public static void PutChar(BinaryWriterWrapper self, char value) => self.PutChar(value);
}
